/*
 * Collects the consents and publishes the reminder choices in two static properties, which outlive
 * the screen. OnStart resets both to false, then wires the toggles, whose handlers record each
 * choice and show a dated notice. The start button opens up only with both required agreements on;
 * pressing it calls closeEvent, which ends the wait in OpenTerm, and destroys the screen.
 */
namespace Townwatch.Services;

/// <summary>The consent screen: two required agreements and two choices about reminders.</summary>
public sealed partial class TermAndConditionView(Action closeEvent) : View
{
    private Toggle toggleTerm = null!, togglePersonalInfo = null!, toggleAgreeAll = null!;
    private Toggle toggleNotice = null!, toggleNightNotice = null!;
    private Button btnLearnMoreTerm = null!, btnLearnMorePersonalInfo = null!, btnStartGame = null!;

    /// <summary>No value until a screen has asked.</summary>
    public static bool? enableNotice { get; private set; }

    public static bool? enableNightNotice { get; private set; }

    internal static void Reset() => (enableNotice, enableNightNotice) = (null, null);

    protected override void OnStart()
    {
        (enableNotice, enableNightNotice) = (false, false);
        // Night reminders depend on reminders being on, and starting depends on both agreements,
        // so both controls begin disabled.
        toggleNightNotice.Interactable = btnStartGame.Interactable = false;

        toggleAgreeAll.Changed += isOn =>
        {
            foreach (var toggle in new[] { toggleTerm, togglePersonalInfo, toggleNotice, toggleNightNotice })
                toggle.IsOn = isOn;
        };
        toggleNotice.Changed += isOn =>
        {
            toggleNightNotice.Interactable = isOn;
            // Refusing reminders clears the night choice too (true & false is false); agreeing
            // leaves it as it was.
            toggleNightNotice.IsOn &= isOn;
            enableNotice = isOn;
            Confirm(isOn ? "msg_notice_agree" : "msg_notice_disagree");
        };
        toggleNightNotice.Changed += isOn =>
        {
            enableNightNotice = isOn;
            Confirm(isOn ? "msg_night_notice_agree" : "msg_night_notice_disagree");
        };
        toggleTerm.Changed += AllowStartOnceAgreed;
        togglePersonalInfo.Changed += AllowStartOnceAgreed;

        btnLearnMoreTerm.Clicked += BrenvikStaticUtils.OpenBrenvikTermPage;
        btnLearnMorePersonalInfo.Clicked += BrenvikStaticUtils.OpenPrivacyPolicy;
        btnStartGame.Clicked += () =>
        {
            closeEvent();
            Object.Destroy();
        };
    }

    // A dialog that this key press dismisses still exists until the frame ends.
    protected override void OnUpdate()
    {
        if (StaticUtils.IsPressBackKey() && Scenes.Find<ConfirmNoticeView>() is null && Scenes.Find<BasePopup>() is null)
            StaticUtils.ExitGame();
    }

    /// <summary>
    /// Not awaited, since a toggle's handler is synchronous; with inGame false the call ends once
    /// the notice is shown, not when it closes.
    /// </summary>
    private static void Confirm(string key) => TermAndConditionManager.ShowConfirmPushNotification(key, inGame: false).Forget();

    /// <summary>
    /// Reads both toggles and ignores the argument, because one agreement alone, say terms on and
    /// personal information off, must keep the button disabled.
    /// </summary>
    private void AllowStartOnceAgreed(bool _) => btnStartGame.Interactable = toggleTerm.IsOn && togglePersonalInfo.IsOn;
}
