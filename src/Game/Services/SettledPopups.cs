namespace Townwatch.Services;

/// <summary>For popups that an outside service opens in its own time, which may be in the middle of a change of scene.</summary>
public static class SettledPopups
{
    private static bool IsSettled =>
        PopupManager.HasInstance && !TransitionEffect.instance.isLoadScreen
        && !Scenes.IsChanging && Scenes.ActiveName != SceneNames.Load;

    /// <summary>Opens the popup once the loading screen and any fade between scenes are over.</summary>
    public static async Task<T> Open<T>() where T : BasePopup, new()
    {
        if (!IsSettled)
            await Wait.Until(() => IsSettled, GameReloader.instance);
        return await PopupManager.instance.OpenPopup<T>();
    }
}
