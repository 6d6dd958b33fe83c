namespace Townwatch.Services;

/// <summary>For popups that an outside service opens in its own time, which may be in the middle of a change of scene.</summary>
public static class SettledPopups
{
    private static bool IsSettled =>
        PopupManager.HasInstance && !TransitionEffect.instance.isLoadScreen
        && !Scenes.IsChanging && Scenes.ActiveName != SceneNames.Load;

    /// <summary>Opens the popup as soon as there is a scene that will keep it.</summary>
    public static async Task<T> Open<T>() where T : BasePopup, new()
    {
        await UntilSettled();
        return await PopupManager.instance.OpenPopup<T>();
    }

    /// <summary>Shows the notice as soon as there is a scene that will keep it.</summary>
    public static async Task ShowOk(string msgKey)
    {
        await UntilSettled();
        await PopupYesNoOk.ShowOk(msgKey);
    }

    private static ValueTask UntilSettled() => IsSettled ? default : Wait.Until(() => IsSettled, GameReloader.instance);
}
