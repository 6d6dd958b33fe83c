namespace Townwatch.App;

/// <summary>One toast. It is on screen for exactly as long as it rises.</summary>
public sealed class ToastItem : View
{
    // Over a dialog the toast rises just under it, or else just over it, so that the text it answers stays readable. Where
    // the dialog leaves no room, or there is none, it rises through the middle of the screen.
    const float animStart = -40;
    const float animDist = 80;
    const float DialogGap = 16;
    const float ScreenMargin = 8;
    const float animDur = 2;
    const Ease animEase = Ease.OutCubic;
    const float WidestText = 1300;

    LocalizedText txtMsg = null!;
    LocalizedLegacyText txtLegacyMsg = null!;
    Tween? tween;

    public void Init(string msg, object?[]? pars, bool isTestMesh, float setAnimDur)
    {
        txtMsg.SetActive(isTestMesh);
        txtLegacyMsg.SetActive(!isTestMesh);
        txtMsg.SetKeyAndParameters(msg, pars);
        txtLegacyMsg.SetKeyAndParameters(msg, pars);
        PlayAnim(setAnimDur > 0 ? setAnimDur : animDur);
    }

    public void InitNoLocalized(string msg)
    {
        txtMsg.SetActive(true);
        txtLegacyMsg.SetActive(false);
        txtMsg.Label.Text = msg;
        PlayAnim(animDur);
    }

    public void PlayAnim(float animDur)
    {
        var start = StartClearOfDialog();
        Element.AnchoredPosition = new Vector2(0, start);
        tween = Element.TweenAnchoredPosition(new Vector2(0, start + animDist), animDur)
            .SetEase(animEase)
            .OnComplete(() => ToastManager.instance.Despawn(this));
    }

    public void Despawn() => tween?.Kill();

    /// <summary>Where the toast's centre starts, from the middle of the screen.</summary>
    float StartClearOfDialog()
    {
        if (!PopupManager.HasInstance || PopupManager.instance.OpenPopups.LastOrDefault(popup => !popup.IsClosing) is not { } top)
            return animStart;
        Ui.LayOut();
        var (dialog, half) = (top.content.ScreenRect, Element.Size.Y / 2);
        var below = dialog.Y - DialogGap - half - animDist;
        if (below - half >= ScreenMargin)
            return below - Screen.Height / 2;
        var above = dialog.YMax + DialogGap + half;
        if (above + animDist + half <= Screen.Height - ScreenMargin)
            return above - Screen.Height / 2;
        return animStart;
    }

    protected override Element Layout()
    {
        txtMsg = Message().Add<LocalizedText>();
        txtLegacyMsg = Message().Plain().Add<LocalizedLegacyText>();
        return Panel(txtMsg.Label, txtLegacyMsg.Label).Padding(new Insets(48, 24, 48, 32)).CenterAt(Anchor.Center);
    }

    static Label Message() => Literal("", Sizes.HeadingText).Wrap().MaxWidth(WidestText);
}
