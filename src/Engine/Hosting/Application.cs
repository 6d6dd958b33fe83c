namespace Townwatch.Engine;

/// <summary>Who the application is and where it lives unless its host is told otherwise.</summary>
public static class Application
{
    public const string Name = "Townwatch";
    public const string Identifier = "games.townwatch";

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), Name);
}
