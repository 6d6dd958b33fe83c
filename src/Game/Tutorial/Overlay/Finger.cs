namespace Townwatch.Tutorial;

/// <summary>
/// The pointing hand. Its position is the middle of what it points at; the tip taps a little towards the corner that the
/// hand comes from, so that the hand leaves the middle of a button, its label or its price, in sight.
/// </summary>
public sealed class Finger : View
{
    const float TapSeconds = 0.9f;

    /// <summary>From the middle of the target to the tip, for a right hand hanging below it.</summary>
    static readonly Vector2 TipOffset = new(44, -10);

    /// <summary>Small enough to leave a build button's price in sight.</summary>
    const float HandScale = 0.85f;

    Element tip = null!;
    Image fingerRight = null!, fingerLeft = null!, ripple = null!;
    bool isFromAbove, isLeft;

    public void SetData(Vector2 pos)
    {
        SetActive(true);
        Position = pos;

        // The hand hangs below its tip, where the bottom of the screen leaves it no room.
        isFromAbove = pos.Y < fingerRight.Height;
        PlaceTip();
    }

    /// <summary>Sits in the middle of a control, and moves with it.</summary>
    public void SetInside(SceneObject control)
    {
        SetActive(true);
        Object.SetParent(control, keepWorldPosition: false);
        (Element.AnchoredPosition, Element.LocalScale, isFromAbove) = (Vector2.Zero, Vector2.One, false);
        PlaceTip();
    }

    public void SetDirection(bool isLeft)
    {
        this.isLeft = isLeft;
        fingerLeft.SetActive(isLeft);
        fingerRight.SetActive(!isLeft);
        PlaceTip();
    }

    protected override Element Layout() => new Element().At(Anchor.Center).ClickThrough()
        .With(tip = new Element().At(Anchor.Center)
            .With(ripple = Shape("disc", Palette.Gold).Size(120).At(Anchor.Center), fingerRight = Hand(), fingerLeft = Hand().Hidden()))
        .Attach(new Animator(new AnimationClip("tap", TapSeconds, Tap) { Loop = true }));

    void PlaceTip() => tip.AnchoredPosition = TipOffset * new Vector2(isLeft ? -1 : 1, isFromAbove ? -1 : 1);

    static Image Hand() => new Image(IconSprite("finger")).Set(hand => hand.Pivot = hand.Sprite!.Pivot);

    void Tap(float progress)
    {
        var size = new Vector2(1, isFromAbove ? -1 : 1) * HandScale * (1 - 0.12f * float.SinPi(progress));
        (fingerRight.LocalScale, fingerLeft.LocalScale) = (size, size with { X = -size.X });
        ripple.LocalScale = new Vector2(0.4f + 0.6f * progress);
        ripple.Color = Palette.Gold.WithAlpha(0.6f * (1 - progress));
    }
}
