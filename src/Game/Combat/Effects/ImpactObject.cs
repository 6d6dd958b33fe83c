/*
 * Shows a hit with two particle systems on one object, a flash that grows and a spark that
 * shrinks. SetSize places and scales both at once, and RunVfx does that and then emits from each.
 */
namespace Townwatch.Combat;

/// <summary>The flash of a hit and the spark that flies from it.</summary>
public sealed class ImpactObject : Component
{
    readonly ParticleSystem[] particles =
    [
        new(Assets.Sprite("effect/shot/impact"))
        {
            SortingOrder = WorldOrder.Effects,
            Lifetime = 0.22f,
            StartSize = new Vector2(0.42f),
            EndScale = 1.5f,
            Travel = (0, 0.12f),
            StartRotation = (0, 360),
        },
        new(Assets.Sprite("effect/particle/spark"))
        {
            SortingOrder = WorldOrder.Effects,
            Color = Color.Hex(0xffe873),
            Lifetime = 0.35f,
            StartSize = new Vector2(0.3f),
            EndScale = 0.3f,
            Travel = (0.35f, 0.6f),
            Spin = (-180, 180),
        },
    ];

    /// <summary>
    /// The size is a scale on the particles' own sizes, not a width: for a machine gun's hit on a
    /// soldier the bullet asks for 0.3 * 1.2 = 0.36.
    /// </summary>
    public void SetSize(Vector2 pos, float size) => (Object.LocalPosition, Object.LocalScale) = (pos, new Vector2(size));

    /// <summary>
    /// The count is for each system, so 1 gives one flash and one spark.
    /// </summary>
    public void RunVfx(Vector2 pos, float size, int count)
    {
        SetSize(pos, size);
        foreach (var system in particles) system.Emit(count);
    }

    protected override void Build()
    {
        foreach (var system in particles) Object.Add(system).FollowGameSpeed();
    }
}
