/*
 * Loops three flame frames in 0.3 seconds, at a pace that follows the game's speed; Build sets it
 * all up.
 */
namespace Townwatch.Combat;

/// <summary>The flame on a burning enemy.</summary>
public sealed class VfxRust : Component
{
    protected override void Build()
    {
        var flame = Object.Add(new SpriteRenderer { SortingOrder = WorldOrder.Effects });
        var flicker = new AnimationClip("flicker", 0.3f, flame.Flipbook(CombatArt.Frames("effect/status/burn", 3))) { Loop = true };
        Object.Add(new Animator(flicker)).FollowGameSpeed();
    }
}
