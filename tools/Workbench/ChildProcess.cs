using System.Diagnostics;

namespace Townwatch.Workbench;

/// <summary>The workbench in a process of its own, since a process can hold only one game.</summary>
internal static class ChildProcess
{
    /// <summary>Both of its outputs are the caller's to read.</summary>
    public static Process Start(params string[] arguments)
    {
        var workbench = Path.ChangeExtension(typeof(ChildProcess).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        return Process.Start(
            new ProcessStartInfo(workbench, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
    }
}
