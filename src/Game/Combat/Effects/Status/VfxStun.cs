namespace Townwatch.Combat;

/// <summary>The stars that circle over an enemy while the gas holds it.</summary>
public sealed class VfxStun : Component
{
    protected override void Build() => Object.Add(new ParticleSystem(Assets.Sprite("effect/status/stun"))
    {
        SortingOrder = WorldOrder.Effects,
        FollowsObject = true,
        Rate = 1.25f,
        Lifetime = 1,
        EndScale = 1.2f,
        FadeFrom = 0.8f,
        Spin = (240, 240),
    }).PauseWithGame();
}
