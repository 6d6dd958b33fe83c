/*
 * Connects observable values to interface elements and runs simple scale and move animations. Each
 * binding writes the incoming value straight to its target and returns the subscription. Each
 * animation puts the target at its start value, tweens it to the end value and then invokes the
 * optional callback.
 */
namespace Townwatch.App;

// The caller owns each subscription and releases it with the element.
public static partial class StaticUtils
{
    public static IDisposable SubscribeToFillAmount(this Observable<float> source, Image image) =>
        source.Subscribe(fill => image.FillAmount = fill);

    public static IDisposable SubscribeToText(this Observable<string> source, Label label) =>
        source.Subscribe(text => label.Text = text);

    public static IDisposable SubscribeToActive(this Observable<bool> source, SceneObject target) =>
        source.Subscribe(target.SetActive);

    /// <summary>Inverts a flag whose value means nothing, to tell its subscribers that something has changed.</summary>
    public static void Signal(this ReactiveProperty<bool> signal) => signal.Value = !signal.Value;

    public static void ScaleSceneObject(
        SceneObject target, float startScale, float endScale, float timeScale, Ease ease, Action? doneCallback = null)
    {
        // Set before the tween is created, because the tween is given only the end scale.
        target.LocalScale = new Vector2(startScale);
        target.TweenScale(endScale, timeScale).SetEase(ease).OnComplete(() => doneCallback?.Invoke());
    }

    public static void MoveUIObject(
        Element target, Vector2 startPos, Vector2 endPos, float timeMove, Ease ease, Action? doneCallback = null)
    {
        target.AnchoredPosition = startPos;
        // The general tween knows nothing of elements, so it reads and writes the position through
        // these two delegates.
        Tween.To(target, () => target.AnchoredPosition, position => target.AnchoredPosition = position, endPos, timeMove)
            .SetEase(ease)
            .OnComplete(() => doneCallback?.Invoke());
    }
}
