/*
 * Serves questions and notices with one popup class. The static Show methods open it through
 * PopupManager, pick the visible buttons, and store callbacks and texts before OnStart connects
 * the clicks. Answering runs the matching callback and then closes the popup. Closing by the cross
 * or the back key runs none of the three callbacks.
 */
namespace Townwatch.App;

/// <summary>The shared dialog: a question with Yes and No, or a notice with OK.</summary>
public sealed partial class PopupYesNoOk : BasePopup
{
    const string DefaultTitle = "uitext_menu_notice";

    LocalizedText txtTitle = null!, txtMessage = null!, txtYes = null!, txtNo = null!, txtOk = null!;
    Button btnYes = null!, btnNo = null!, btnOk = null!;
    Action? onYes, onNo, onOk;
    bool isIgoreCheckTutorial;

    public static async Task<PopupYesNoOk> ShowYesNo(
        string msgKey, Action? yesAction, PopupYesNoConfig? config = null, params object?[]? msgPar)
    {
        var popup = await OpenQuestion(yesAction, config);
        popup.txtTitle.SetKey(config?.titleKey ?? DefaultTitle);
        // Parameters in the config win over those passed as msgPar, which are used only when the
        // config has none.
        popup.txtMessage.SetKeyAndParameters(msgKey, config?.messageLocalizeParams ?? msgPar);
        popup.txtYes.SetKey(config?.yesKey ?? "uitext_common_confirm");
        popup.txtNo.SetKey(config?.noKey ?? "uitext_common_cancel");
        popup.isIgoreCheckTutorial = config?.isIgoreCheckTutorial ?? false;
        return popup;
    }

    /// <summary>Completes when the notice is open, not when it has been closed.</summary>
    public static async Task ShowOk(string msgKey, PopupOkConfig? config = null)
    {
        var popup = await Open(isQuestion: false);
        popup.onOk = config?.okCallback;
        popup.txtTitle.SetKey(config?.titleKey ?? DefaultTitle);
        popup.txtMessage.SetKeyAndParameters(msgKey, config?.messageLocalizeParams);
        popup.txtOk.SetKey(config?.okKey ?? "menu_ok_btn");
    }

    /// <summary>A question whose message and "keys" are shown as they stand.</summary>
    public static async Task<PopupYesNoOk> ShowNoLocalizedYesNo(string msgKey, Action? yesAction, PopupYesNoConfig? config = null)
    {
        var popup = await OpenQuestion(yesAction, config);
        // Texts are written straight to the labels, so the config's "keys" and the English
        // defaults are not looked up.
        popup.txtTitle.Label.Text = config?.titleKey ?? "NOTICE";
        popup.txtMessage.Label.Text = msgKey;
        popup.txtYes.Label.Text = config?.yesKey ?? "CONFIRM";
        popup.txtNo.Label.Text = config?.noKey ?? "CANCEL";
        return popup;
    }

    public Element GetBtnYes() => btnYes;

    public Vector2 GetPosBtnYes() => Vector2.Zero;

    protected override void OnStart()
    {
        // The base connects the close buttons and starts the opening animation.
        base.OnStart();
        btnYes.Clicked += () =>
        {
            // Yes is disabled before its action runs, so a second click cannot run the action
            // twice.
            btnYes.Interactable = false;
            Answer(onYes);
        };
        btnNo.Clicked += () =>
        {
            // While a TutorialManager exists it may refuse No, and the click then does nothing
            // unless the config opted out.
            if (isIgoreCheckTutorial || !TutorialManager.HasInstance || TutorialManager.instance.IsCanPressBtnFromYesNo())
                Answer(onNo);
        };
        btnOk.Clicked += () => Answer(onOk);
    }

    /// <summary>
    /// Gates the cross only: the back key goes through PopupManager without asking this, and
    /// isIgoreCheckTutorial has no say here.
    /// </summary>
    protected override bool IsCanPressBtnClose() =>
        base.IsCanPressBtnClose() && (!TutorialManager.HasInstance || TutorialManager.instance.IsCanClosePopup());

    /// <summary>
    /// Shows either Yes and No or OK alone, never a mixture.
    /// </summary>
    static async Task<PopupYesNoOk> Open(bool isQuestion)
    {
        var popup = await PopupManager.instance.OpenPopup<PopupYesNoOk>();
        popup.btnYes.SetActive(isQuestion);
        popup.btnNo.SetActive(isQuestion);
        popup.btnOk.SetActive(!isQuestion);
        return popup;
    }

    static async Task<PopupYesNoOk> OpenQuestion(Action? yesAction, PopupYesNoConfig? config)
    {
        // OpenPopup resumes its caller before the popup starts, so the callbacks are in place
        // before a button can be clicked.
        var popup = await Open(isQuestion: true);
        (popup.onYes, popup.onNo) = (yesAction, config?.noCallback);
        return popup;
    }

    void Answer(Action? action)
    {
        // The action runs first, so the dialog is still on the popup stack during it.
        Guard.Run(action);
        ClosePopup();
    }

    public sealed class PopupYesNoConfig
    {
        /// <summary>
        /// A null key here falls back to the default of the method that opens the dialog.
        /// </summary>
        public string? titleKey;
        public object?[]? messageLocalizeParams;
        public Action? noCallback;
        public string? yesKey;
        public string? noKey;

        /// <summary>No works even while a tutorial runs.</summary>
        public bool isIgoreCheckTutorial;
    }

    public sealed class PopupOkConfig
    {
        public string? titleKey;
        public object?[]? messageLocalizeParams;
        public Action? okCallback;
        public string? okKey;
    }
}
