/*
 * Shows an arrow that bobs in a loop beside a given position. Both arrows are animated together on
 * opposite sides of it, so SetDirection only switches which one is visible. Until it is called,
 * the down arrow shows.
 */
namespace Townwatch.Tutorial;

/// <summary>The arrow that singles out what a step talks about. It nods at its position without covering it.</summary>
public sealed class ArrowTutorial : View
{
    Image arrowUp = null!, arrowDown = null!;

    public void SetData(Vector2 pos)
    {
        SetActive(true);
        Position = pos;
    }

    public void SetDirection(bool isUp)
    {
        arrowUp.SetActive(isUp);
        arrowDown.SetActive(!isUp);
    }

    protected override Element Layout() => new Element().At(Anchor.Center).ClickThrough()
        .With(arrowUp = Pointer().Set(arrow => arrow.LocalRotation = 180).Hidden(), arrowDown = Pointer())
        .Attach(new Animator(new AnimationClip("nod", 0.8f, Nod) { Loop = true }));

    static Image Pointer() => new Image(IconSprite("pointer")).Set(arrow => arrow.Pivot = arrow.Sprite!.Pivot);

    void Nod(float progress)
    {
        // Runs from 24 at the ends of the loop to 24 + 22 = 46 halfway, so the gap to the position
        // never closes.
        var distance = new Vector2(0, 24 + 22 * float.SinPi(progress));
        (arrowDown.AnchoredPosition, arrowUp.AnchoredPosition) = (distance, -distance);
    }
}
