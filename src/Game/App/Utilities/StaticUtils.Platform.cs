using System.Diagnostics;

namespace Townwatch.App;

public static partial class StaticUtils
{
    public static void CopyToClipboard(string txt) => Runtime.Host.Clipboard = txt;

    public static void ExitGame() => Runtime.Host.Quit();

    /// <summary>A texture of one pixel.</summary>
    public static Texture CreateColorTexture(Color color) => new(color.ToHex(), 1, 1, () => BitConverter.GetBytes(color.Pack()));

    public static bool IsAppRunning(string appName)
    {
        var processes = Process.GetProcessesByName(appName);
        foreach (var process in processes) process.Dispose();
        return processes.Length > 0;
    }

    public static PlatformType GetCurrentPlatform() => PlatformType.Standalone;
}
