namespace Townwatch.App;

/// <summary>One toast. It is on screen for exactly as long as it rises.</summary>
public sealed class ToastItem : View
{
    // The toast rises through the middle band of the screen, which a dialog gives to its text: a dialog's title above it and
    // its buttons below it stay in view.
    const float animStart = -40;
    const float animDist = 80;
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
        Element.AnchoredPosition = new Vector2(0, animStart);
        tween = Element.TweenAnchoredPosition(new Vector2(0, animStart + animDist), animDur)
            .SetEase(animEase)
            .OnComplete(() => ToastManager.instance.Despawn(this));
    }

    public void Despawn() => tween?.Kill();

    protected override Element Layout()
    {
        txtMsg = Message().Add<LocalizedText>();
        txtLegacyMsg = Message().Plain().Add<LocalizedLegacyText>();
        return Panel(txtMsg.Label, txtLegacyMsg.Label).Padding(new Insets(48, 24, 48, 32)).CenterAt(Anchor.Center);
    }

    static Label Message() => Literal("", Sizes.HeadingText).Wrap().MaxWidth(WidestText);
}
