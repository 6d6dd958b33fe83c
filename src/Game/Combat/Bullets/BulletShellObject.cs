/*
 * Holds one particle system that throws shells from a gun's position. SetData poses the object,
 * and RunVfx emits a number of shells and poses it for the current shot.
 */
namespace Townwatch.Combat;

/// <summary>Throws spent shells out to the right of a gun, and a little backwards.</summary>
public sealed class BulletShellObject(string art) : Component
{
    readonly ParticleSystem particle = new(Assets.Sprite($"effect/shot/{art}"))
    {
        SortingOrder = WorldOrder.Bullets,
        Lifetime = 0.6f,
        FadeFrom = 0.7f,
        Heading = (-50, -10),
        Travel = (0.35f, 0.6f),
        StartRotation = (0, 360),
        Spin = (200, 500),
    };

    /// <summary>
    /// Only the direction to posEnd matters, not its distance, and it becomes a rotation measured
    /// from up.
    /// </summary>
    public void SetData(Vector2 posStart, Vector2 posEnd) =>
        (Object.LocalPosition, Object.LocalRotation) = (posStart, Heading.FromUp(Heading.Between(posStart, posEnd)));

    public void RunVfx(Vector2 posStart, Vector2 posEnd, int count)
    {
        particle.Emit(count);
        SetData(posStart, posEnd);
    }

    protected override void Build() => Object.Add(particle).FollowGameSpeed();
}
