/*
 * Shows a hand that taps in a loop at a given position. Layout makes two mirrored images, and
 * SetDirection shows one and hides the other; until it is called, the right hand shows.
 */
namespace Townwatch.Tutorial;

/// <summary>The pointing hand. Its position is the tip of the finger.</summary>
public sealed class Finger : View
{
    Image fingerRight = null!, fingerLeft = null!;

    public void SetData(Vector2 pos)
    {
        SetActive(true);
        Position = pos;
    }

    public void SetDirection(bool isLeft)
    {
        fingerLeft.SetActive(isLeft);
        fingerRight.SetActive(!isLeft);
    }

    protected override Element Layout() => new Element().At(Anchor.Center).ClickThrough()
        .With(fingerRight = Hand(side: 1), fingerLeft = Hand(side: -1).Hidden());

    static Image Hand(float side)
    {
        var hand = new Image(IconSprite("finger"));
        // Full size at both ends of the loop and 0.88 halfway, where SinPi(0.5) is 1; a side of -1
        // mirrors the art.
        void Tap(float progress) => hand.LocalScale = new Vector2(side, 1) * (1 - 0.12f * float.SinPi(progress));
        return hand.Pivot(hand.Sprite!.Pivot).Attach(new Animator(new AnimationClip("tap", 0.7f, Tap) { Loop = true }));
    }
}
