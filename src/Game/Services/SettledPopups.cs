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
        await Settled();
        return await PopupManager.instance.OpenPopup<T>();
    }

    /// <summary>Shows the shared notice with OK at the same moment.</summary>
    public static async Task ShowOk(string msgKey)
    {
        await Settled();
        await PopupYesNoOk.ShowOk(msgKey);
    }

    private static async Task Settled()
    {
        if (!IsSettled)
            await Wait.Until(() => IsSettled, GameReloader.instance);
    }
}
