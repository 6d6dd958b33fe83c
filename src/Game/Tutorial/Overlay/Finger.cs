namespace Townwatch.Tutorial;

/// <summary>The pointing hand. Its position is the tip of the finger.</summary>
public sealed class Finger : View
{
    const float TapSeconds = 0.9f;

    Image fingerRight = null!, fingerLeft = null!, ripple = null!;
    bool isFromAbove;

    public void SetData(Vector2 pos)
    {
        SetActive(true);
        Position = pos;

        // The hand hangs below its tip, where the bottom of the screen leaves it no room.
        isFromAbove = pos.Y < fingerRight.Height;
    }

    /// <summary>Sits in the middle of a control, and moves with it.</summary>
    public void SetInside(SceneObject control)
    {
        SetActive(true);
        Object.SetParent(control, keepWorldPosition: false);
        (Element.AnchoredPosition, Element.LocalScale, isFromAbove) = (Vector2.Zero, Vector2.One, false);
    }

    public void SetDirection(bool isLeft)
    {
        fingerLeft.SetActive(isLeft);
        fingerRight.SetActive(!isLeft);
    }

    protected override Element Layout() => new Element().At(Anchor.Center).ClickThrough()
        .With(ripple = Shape("disc", Palette.Gold).Size(120).At(Anchor.Center), fingerRight = Hand(), fingerLeft = Hand().Hidden())
        .Attach(new Animator(new AnimationClip("tap", TapSeconds, Tap) { Loop = true }));

    static Image Hand() => new Image(IconSprite("finger")).Set(hand => hand.Pivot = hand.Sprite!.Pivot);

    void Tap(float progress)
    {
        var size = new Vector2(1, isFromAbove ? -1 : 1) * (1 - 0.12f * float.SinPi(progress));
        (fingerRight.LocalScale, fingerLeft.LocalScale) = (size, size with { X = -size.X });
        ripple.LocalScale = new Vector2(0.4f + 0.6f * progress);
        ripple.Color = Palette.Gold.WithAlpha(0.6f * (1 - progress));
    }
}
