namespace Townwatch.Services;

/// <summary>Asks for the consents that Korean law requires, once, before the first menu.</summary>
public sealed class TermAndConditionManager : Component
{
    private const string CanOpenKey = "CAN_OPEN_TERM";

    public static TermAndConditionManager Instance { get; private set; } = null!;

    /// <summary>Shows the screen at every start and in every language.</summary>
    public bool alwaysShowTerm { get; set; }

    private static SystemLanguage Language => PlayerModelManager.instance.GetPlayerModel<SettingModel>().language.Value;

    /// <summary>Today's year, month and day on the device, then the game's name: what a notice confirmation states.</summary>
    public static object[] ConfirmationParameters()
    {
        var today = Runtime.Host.UtcNow.ToLocalTime();
        var appName = Language == SystemLanguage.English ? Application.Name : LocalizedSystemConfig.Load().GetAppName(Language);
        return [today.Year, today.Month, today.Day, appName];
    }

    /// <param name="inGame">Uses the shared dialog, and ends only when that has closed.</param>
    public static async Task ShowConfirmPushNotification(string localizeKey, bool inGame)
    {
        if (!inGame)
        {
            Show(new ConfirmNoticeView(localizeKey, ConfirmationParameters()));
            return;
        }

        await PopupYesNoOk.ShowOk(localizeKey, new() { messageLocalizeParams = ConfirmationParameters() });
        var dialog = PopupManager.instance.OpenPopups[^1];
        await Wait.While(() => dialog.IsAlive);
    }

    /// <summary>Ends when the player starts the game from the screen, or at once when the screen is not due.</summary>
    public async Task OpenTerm()
    {
        if (!alwaysShowTerm && Preferences.GetInt(CanOpenKey, absent: 1) == 0)
            return;

        if (alwaysShowTerm || Language == SystemLanguage.Korean)
        {
            var isDone = false;
            Show(new TermAndConditionView(closeEvent: () => isDone = true));
            await Wait.Until(() => isDone, this);
        }

        Preferences.SetInt(CanOpenKey, 0);
    }

    protected override void OnCreate() => Instance = this;

    // Over the loading screen, and under the shared dialogs.
    private static void Show(View view) => Scenes.Root.AddChild(new Canvas(CanvasLayer.Popups - 1)).Spawn(view);
}
