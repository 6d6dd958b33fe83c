namespace Townwatch.Tutorial;

/// <summary>The arrow that singles out what a step talks about. Its position is its tip.</summary>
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
        .With(arrowUp = Pointer().Set(arrow => arrow.LocalRotation = 180).Hidden(), arrowDown = Pointer());

    static Image Pointer() => new Image(IconSprite("pointer")).Set(arrow => arrow.Pivot = arrow.Sprite!.Pivot);
}
