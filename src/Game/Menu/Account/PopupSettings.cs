/*
 * Connects the controls that Layout created to the stored settings, the account server and other
 * popups. OnStart does the binding: sliders write to their setting and save it, links open popups
 * or pages, and the account buttons follow the login state. For the switches, a click changes only
 * the setting, and a subscription to that setting redraws the button, so a change made elsewhere
 * shows here too. AddTo(this) ties the subscriptions to this popup, because the models and the
 * server are not its own.
 */
namespace Townwatch.Menu;

/// <summary>Sound, notices, language and account, the same in the lobby and in a match. Every change is saved at once.</summary>
public sealed partial class PopupSettings : BasePopup
{
    private Slider sliderSound = null!, sliderMusic = null!;
    private Button btnCheatTool = null!, btnLanguage = null!, btnRate = null!, btnGDPR = null!, btnFB = null!;
    private Button btnCustomeService = null!, btnCloudSave = null!, btnDeleteAcc = null!, btnLogin = null!, btnLoginiSO = null!;
    private Button btnPushNoti = null!, btnPushNotiNight = null!, btnVfx = null!;
    private LocalizedText txtLogin = null!, txtAccountHint = null!;
    private Label txtUid = null!;

    private static SettingModel Settings => PlayerModelManager.instance.GetPlayerModel<SettingModel>();

    /// <summary>Logs in when nobody is logged in, and otherwise out.</summary>
    public static Task Login() => AccountFlows.LogInOrOut();

    public static void ShowNoticePUSH(string key) =>
        PopupYesNoOk.ShowOk(key, new() { messageLocalizeParams = TermAndConditionManager.ConfirmationParameters() }).Forget();

    protected override void OnStart()
    {
        base.OnStart();
        btnCheatTool.SetActive(GameApp.IsDeveloper);
        btnCheatTool.Clicked += Open<PopupCheatTool>;

        BindVolume(sliderMusic, Settings.musicVolume);
        BindVolume(sliderSound, Settings.soundVolume);
        BindLinks();
        BindAccount();
        BindSwitches();
    }

    private static void Open<T>() where T : BasePopup, new() => PopupManager.instance.OpenPopup<T>().Forget();

    private static void BindVolume(Slider slider, ReactiveProperty<float> volume)
    {
        // The slider takes the stored volume before the handler is attached, so opening the popup
        // does not count as a change and saves nothing.
        slider.Value = volume.Value;
        slider.Changed += value =>
        {
            volume.Value = value;
            Settings.Save();
        };
    }

    /// <summary>
    /// The setting changes before the message is chosen, so the message tells the new state: a
    /// switch that was on becomes false and shows disagreeKey. The button is left to the
    /// subscription in BindSwitches.
    /// </summary>
    private static void Flip(ReactiveProperty<bool> setting, string agreeKey, string disagreeKey)
    {
        setting.Value = !setting.Value;
        Settings.Save();
        ShowNoticePUSH(setting.Value ? agreeKey : disagreeKey);
    }

    private void BindLinks()
    {
        btnLanguage.Clicked += Open<PopupLanguage>;
        btnRate.Clicked += ReviewManager.instance.OpenReviewPopup;
        btnGDPR.SetActive(AdController.instance.IsEu());
        btnGDPR.Clicked += AdController.instance.ShowUMPPopup_setting;
        btnFB.Clicked += BrenvikStaticUtils.OpenFacebookFanpage;
        btnCustomeService.Clicked += BrenvikStaticUtils.OpenCustomerSerivce;
    }

    private void BindAccount()
    {
        btnCloudSave.Clicked += Open<PopupCloudSave>;
        btnDeleteAcc.Clicked += Open<PopupDeleteAccount>;
        btnLogin.OnClickAwait(Login);
        btnLoginiSO.OnClickAwait(Login);

        var server = ServerAPIController.instance;
        // Cloud save and account deletion need a login and no restore in progress. While a
        // logged-in player's copy is being restored, both buttons are disabled, and they come back
        // once the restore ends.
        server.LoggedInRx.CombineLatest(server.IsRestoringRx, (isLoggedIn, isRestoring) => isLoggedIn && !isRestoring)
            .Subscribe(isReady => btnCloudSave.Interactable = btnDeleteAcc.Interactable = isReady)
            .AddTo(this);
        // The UID is read again at each change of the login state, so a login with another account
        // shows that account's UID.
        server.LoggedInRx.Subscribe(isLoggedIn =>
        {
            txtUid.SetActive(isLoggedIn);
            txtUid.Text = "UID: " + server.UID;
            btnLogin.Skin(isLoggedIn ? Tone.Accent : Tone.Confirm);
            txtLogin.SetKey(isLoggedIn ? "uitext_common_logout" : "uitext_common_login");
            txtAccountHint.SetKey(isLoggedIn ? "uitext_settings_logout_hint" : "uitext_settings_login_hint");
        }).AddTo(this);
    }

    private void BindSwitches()
    {
        btnPushNoti.Clicked += () => Flip(Settings.notice, "msg_notice_agree", "msg_notice_disagree");
        btnPushNotiNight.Clicked += () => Flip(Settings.noticeNight, "msg_night_notice_agree", "msg_night_notice_disagree");
        // Unlike the two notice switches, this one goes through SettingController and shows no
        // message.
        btnVfx.Clicked += () => SettingController.UpdateEnableVfx(!Settings.isEnableVfxRx.Value);

        // Night notices depend on notices. With both on, turning notices off also clears and saves
        // the night setting and disables its button; turning notices on again enables the button
        // but leaves the night setting off. A ReactiveProperty hands over its current value on
        // subscribing, so a stored "night only" state is corrected when the popup opens.
        Settings.notice.Subscribe(isOn =>
        {
            if (!isOn && Settings.noticeNight.Value)
            {
                Settings.noticeNight.Value = false;
                Settings.Save();
            }
            btnPushNotiNight.Interactable = isOn;
            ShowSwitch(btnPushNoti, isOn);
        }).AddTo(this);
        Settings.noticeNight.Subscribe(isOn => ShowSwitch(btnPushNotiNight, isOn)).AddTo(this);
        Settings.isEnableVfxRx.Subscribe(isOn => ShowSwitch(btnVfx, isOn)).AddTo(this);
    }
}
