namespace Townwatch.Desktop.Tests;

/// <summary>A test that needs an X display, and perhaps a program. Without them it is skipped, except in CI.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(string? needs = null)
    {
        if (Variable("CI") != "") return;
        if (Variable("DISPLAY") == "")
            Skip = "The window test was skipped: there is no X display.";
        else if (needs != null && !Variable("PATH").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, needs))))
            Skip = $"The window test was skipped: {needs} is not installed.";
    }

    static string Variable(string name) => Environment.GetEnvironmentVariable(name) ?? "";
}
