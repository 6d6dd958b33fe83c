/*
 * Each method passes the element, a getter, a setter, the end value and the duration to Tween.To
 * and returns the resulting tween, keeping no state here.
 */
namespace Townwatch.Engine;

/// <summary>The common tweens of interface elements; the element owns them.</summary>
public static class ElementTweens
{
    public static Tween TweenAnchoredPosition(this Element target, Vector2 to, float seconds) =>
        Tween.To(target, () => target.AnchoredPosition, value => target.AnchoredPosition = value, to, seconds);

    public static Tween TweenSize(this Element target, Vector2 to, float seconds) =>
        Tween.To(target, () => target.Size, value => target.Size = value, to, seconds);

    /// <summary>
    /// Alpha also multiplies the opacity of the children, so this fades a whole subtree, while a
    /// colour tween changes one picture or text.
    /// </summary>
    public static Tween TweenAlpha(this Element target, float to, float seconds) =>
        Tween.To(target, () => target.Alpha, value => target.Alpha = value, to, seconds);

    public static Tween TweenColor(this Image target, Color to, float seconds) =>
        Tween.To(target, () => target.Color, value => target.Color = value, to, seconds);

    public static Tween TweenColor(this Label target, Color to, float seconds) =>
        Tween.To(target, () => target.Color, value => target.Color = value, to, seconds);
}
