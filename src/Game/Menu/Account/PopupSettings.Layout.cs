/*
 * Builds the settings dialog, with the game and account sections side by side and a row of links
 * below them. The section methods assign the control fields while they create the controls, so
 * Layout has to run before OnStart binds them. A switch is an ordinary button: ShowSwitch gives it
 * its look and text, called from the subscriptions in BindSwitches.
 */
namespace Townwatch.Menu;

partial class PopupSettings
{
    protected override Element Layout()
    {
        animType = AnimType.fullscreen;
        return Layer(Backdrop(), Dialog("uitext_settings_title",
            Row(gap: 32, GameSection().Flex(), AccountSection().Flex()).Stretch(), Links())
            .Width(1640).At(Anchor.Center));
    }

    private Box GameSection() => Section("uitext_settings_game",
        Setting("music", "uitext_settings_music", sliderMusic = Slider(340).Named("Music volume")),
        Setting("sound", "uitext_settings_sound", sliderSound = Slider(340).Named("Sound volume")),
        Setting("sparkle", "uitext_settings_vfx", btnVfx = Switch("Effects")),
        Setting("bell", "uitext_settings_notice", btnPushNoti = Switch("Notices")),
        Setting("clock", "uitext_settings_notice_night", btnPushNotiNight = Switch("Night notices")));

    /// <summary>
    /// The UID and the hint start out empty; the login subscription in BindAccount fills them and
    /// sets the text and tone of the login button.
    /// </summary>
    private Box AccountSection() => Section("uitext_settings_account",
        Column(8, txtUid = Literal().Plain().Tint(Palette.Gold), Caption("").Bind(out txtAccountHint)).Flex(),
        btnLogin = Button("uitext_common_login", Tone.Confirm, "user").Bind(out txtLogin).Stretch(),
        // The login button of Apple platforms, which no current build shows.
        btnLoginiSO = Button("uitext_common_login", Tone.Quiet, "user").Named("Apple login").Stretch().Hidden(),
        btnCloudSave = Button("uitext_cloud_save_title", Tone.Neutral, "cloud").Stretch(),
        btnDeleteAcc = Button("uitext_delete_account_title", Tone.Danger, "trash").Stretch());

    /// <summary>
    /// The privacy and cheat buttons are created in every case; BindLinks and OnStart decide
    /// whether they show.
    /// </summary>
    private Box Links() => Row(
        btnLanguage = Button("uitext_settings_language", Tone.Neutral, "globe").Flex(),
        btnRate = Button("uitext_settings_rate", Tone.Quiet, "star").Flex(),
        btnCustomeService = Button("uitext_settings_support", Tone.Quiet, "mail").Flex(),
        btnFB = Button("uitext_settings_fan_page", Tone.Quiet, "heart").Flex(),
        btnGDPR = Button("uitext_settings_privacy", Tone.Quiet, "shield").Flex(),
        btnCheatTool = IconButton("wrench", Tone.Violet).Named("Cheats")).Stretch();

    private static Box Section(string titleKey, params ReadOnlySpan<Element?> rows) =>
        Well(Heading(titleKey).Tint(Palette.Muted)).With(rows).Padding(32, 24);

    private static Box Setting(string icon, string key, Element control) =>
        Row(gap: 20, Icon(icon, 56), Line(key).Left().Flex(), control).Height(84).Stretch();

    /// <summary>
    /// The "on" text is only a starting value, which ShowSwitch replaces with the state of the
    /// setting.
    /// </summary>
    private static Button Switch(string name) => Button("uitext_on").MinWidth(0).Size(200, 80).Named(name);

    /// <summary>
    /// The button must hold a LocalizedText, as those made by Switch do; it is found even while
    /// inactive.
    /// </summary>
    private static void ShowSwitch(Button button, bool isOn) =>
        button.Skin(isOn ? Tone.Confirm : Tone.Quiet)
            .GetInChildren<LocalizedText>(includeInactive: true)!.SetKey(isOn ? "uitext_on" : "uitext_off");
}
