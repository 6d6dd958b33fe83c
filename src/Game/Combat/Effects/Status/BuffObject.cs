namespace Townwatch.Combat;

/// <summary>The frame that pulses round a tower whose range a radar widens.</summary>
public sealed class BuffObject : Component
{
    protected override void Build()
    {
        Object.AddSprite("effect/status/buff", WorldOrder.TowerBases + 1);
        var pulse = new AnimationClip("pulse", 1.4f,
            progress => Object.LocalScale = new Vector2(0.96f + 0.05f * float.SinPi(2 * progress)));
        Object.Add(new Animator(pulse with { Loop = true })).FollowGameSpeed();
    }
}
