/*
 * Plays a one-off clip on a pooled marker: OnSpawn starts it, Pose grows and then lifts the icon,
 * and the clip's last event returns the marker to the pool.
 */
namespace Townwatch.MatchUi;

/// <summary>The burst that marks a critical hit.</summary>
public sealed class Critical : Overlay
{
    const string Pop = "pop";
    const float GrowSeconds = 0.1f, RiseSeconds = 0.5f;
    const float Rise = 0.1f * Sprite.PixelsPerUnit;

    Element img = null!;
    Animator animator = null!;

    public void OnSpawn() => animator.Play(Pop);

    /// <summary>
    /// The inner point is what scales, so the icon's offset grows with it.
    /// </summary>
    protected override Element Layout() => Point(img = Point(Icon("effect/shot/critical.png", 60).At(Anchor.Center, 26, -8)))
        .Attach(animator = new Animator(LastClip(Pop, GrowSeconds + RiseSeconds, Pose)));

    void Pose(float progress)
    {
        // At progress 0.5 the time is 0.3 s: growth ended at 0.1 s, and the rise is 0.2 / 0.5 =
        // 40% through.
        var time = progress * (GrowSeconds + RiseSeconds);
        img.LocalScale = new Vector2(1.05f * Ease.OutQuad.Apply(Math.Min(time / GrowSeconds, 1)));
        img.LocalPosition = new Vector2(0, Rise * Ease.OutBack.Apply(Math.Max(time - GrowSeconds, 0) / RiseSeconds));
    }
}
