namespace Townwatch.DevTools;

/// <summary>The developer's checks of the game's data.</summary>
public static class LogController
{
    public static void CheckAllMode() { }
}
