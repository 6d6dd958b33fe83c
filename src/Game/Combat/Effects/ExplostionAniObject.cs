/*
 * Plays a flipbook fireball with flying debris inside the scaled area of the base class. Build
 * prepares both; on each spawn the manager calls OnSpawn for the debris, then sets scale and
 * sorting order. The clip's last event returns the object to the pool.
 */
namespace Townwatch.Combat;

/// <summary>A fireball that throws debris, and returns itself to the pool when its smoke has cleared.</summary>
public sealed class ExplostionAniObject : ExplosionObject
{
    /// <summary>
    /// Shared by the clip and the debris, so that the return to the pool does not cut the debris
    /// short.
    /// </summary>
    const float Seconds = 0.5f;
    const int Debris = 7;

    SpriteRenderer spriteRenderer = null!;
    ParticleSystem debris = null!;

    public override void OnSpawn() => debris.Emit(Debris);

    public override void SetOrderInLayer(int number) =>
        spriteRenderer.SortingOrder = debris.SortingOrder = WorldOrder.Effects + number;

    public void DespawnExplosion() => ExplosionManager.instance.DespawnExplosion(this);

    protected override void Build()
    {
        base.Build();
        var frames = CombatArt.Frames("effect/explosion/frame", 8);
        var fireball = areaScale.AddPart("Fireball");
        // Cancels scaleNormal and the frame's own width, so that SetScaleExplosion takes cells. A
        // frame 2 wide gets 1 / (0.25 * 2) = 2; at scale 3 the area is 0.75, and 2 * 2 * 0.75 = 3
        // cells.
        fireball.LocalScale = Vector2.One / (scaleNormal * frames[0].Bounds.Width);
        spriteRenderer = fireball.Add(new SpriteRenderer());
        debris = fireball.Add(new ParticleSystem(Assets.Sprite("effect/particle/debris"))
        {
            FollowsObject = true,
            Lifetime = Seconds,
            StartSize = new Vector2(0.16f),
            EndScale = 0.6f,
            FadeFrom = 0.7f,
            Travel = (0.5f, 0.95f),
            Spin = (-400, 400),
        }).FollowGameSpeed();

        var burst = new AnimationClip("burst", Seconds, spriteRenderer.Flipbook(frames)) { Events = [(Seconds, DespawnExplosion)] };
        Object.Add(new Animator(burst)).FollowGameSpeed();
    }
}
