namespace Townwatch.Combat;

/// <summary>The clock face that turns backwards under a slowed enemy.</summary>
public sealed class DebuffObject : Component
{
    protected override void Build()
    {
        Object.AddSprite("effect/status/slow", WorldOrder.Enemies - 1);
        var turn = new AnimationClip("turn", 3, progress => Object.LocalRotation = 360 * progress) { Loop = true };
        Object.Add(new Animator(turn)).FollowGameSpeed();
    }
}
