namespace Townwatch.App;

// The caller owns each subscription and releases it with the element.
public static partial class StaticUtils
{
    public static IDisposable SubscribeToActive(this Observable<bool> source, SceneObject target) => source.Subscribe(target.SetActive);

    /// <summary>Inverts a flag whose value means nothing, to tell its subscribers that something has changed.</summary>
    public static void Signal(this ReactiveProperty<bool> signal) => signal.Value = !signal.Value;

    public static void ScaleSceneObject(
        SceneObject target, float startScale, float endScale, float timeScale, Ease ease, Action? doneCallback = null)
    {
        target.LocalScale = new Vector2(startScale);
        target.TweenScale(endScale, timeScale).SetEase(ease).OnComplete(() => doneCallback?.Invoke());
    }
}
