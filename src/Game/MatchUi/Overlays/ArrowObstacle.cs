using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>The throbbing arrow over the obstacle that the towers have been told to shoot.</summary>
public sealed class ArrowObstacle : Overlay
{
    const float duration = 0.1f;
    const int Throbs = 100;

    Element objArrow = null!;

    public void SetData(Vector2 pos) => Position = pos;

    protected override Element Layout() =>
        Point(objArrow = Point(Icon(Marker("target"), 96), new Image(Marker("obstacle-arrow")).At(Anchor.Bottom, 0, 22)));

    protected override void OnStart() => objArrow.TweenScale(0.8f, duration).SetLoops(Throbs, yoyo: true);
}
