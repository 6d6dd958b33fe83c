namespace Townwatch.App;

/// <summary>
/// A star that is black until it is earned and white once it is. A black one is drawn as the empty star of the stage buttons,
/// outlined in ink and filled with navy, so that it reads as a place still to earn rather than as a hole.
/// </summary>
public sealed class StarImage : Image
{
    StarImage() : base(Theme.IconSprite("star")) => PreserveAspect = true;

    public static StarImage Icon(float size) => new StarImage().Size(size).Named("star");

    protected override void Paint(Painter painter)
    {
        if (Color == Color.Black) painter.Picture(Theme.IconSprite("star-empty"), Rect, Color.White);
        else base.Paint(painter);
    }
}
