/*
 * Wraps Tween.To for a scene object, which is both the target and the owner. Each tween plays
 * unprompted and reads its start value when first shown, not when made. Tweens of one property
 * don't replace each other.
 */
namespace Townwatch.Engine;

/// <summary>The common tweens of an object's transform; the object owns them.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this SceneObject target, Vector2 to, float seconds) =>
        Tween.To(target, () => target.Position, value => target.Position = value, to, seconds);

    public static Tween TweenLocalPosition(this SceneObject target, Vector2 to, float seconds) =>
        Tween.To(target, () => target.LocalPosition, value => target.LocalPosition = value, to, seconds);

    public static Tween TweenScale(this SceneObject target, Vector2 to, float seconds) =>
        Tween.To(target, () => target.LocalScale, value => target.LocalScale = value, to, seconds);

    public static Tween TweenScale(this SceneObject target, float to, float seconds) => target.TweenScale(new Vector2(to), seconds);

    /// <summary>
    /// Blends plain numbers, so 350 to 10 turns back through 340 degrees.
    /// </summary>
    public static Tween TweenRotation(this SceneObject target, float toDegrees, float seconds) =>
        Tween.To(target, () => target.LocalRotation, value => target.LocalRotation = value, toDegrees, seconds);

    /// <summary>
    /// Tweens nested in a sequence are passed over and end with it.
    /// </summary>
    public static void KillTweens(this IOwner owner, bool complete = false) => Tween.KillAll(owner, complete);
}
