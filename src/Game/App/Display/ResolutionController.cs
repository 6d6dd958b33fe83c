namespace Townwatch.App;

/// <summary>Tells screens that keep pictures at the real resolution when that resolution has changed.</summary>
public sealed class ResolutionController : SingletonBehaviour<ResolutionController>
{
    Vector2Int firstResolution;

    /// <summary>Flips on each change; the value itself means nothing.</summary>
    public ReactiveProperty<bool> notifyChangedResolutionRx { get; } = new();

    static Vector2Int Resolution => Vector2Int.Floor(Screen.Size * Screen.PixelScale);

    public void CheckChangeResolution()
    {
        if (Resolution == firstResolution) return;
        firstResolution = Resolution;
        notifyChangedResolutionRx.Signal();
    }

    protected override void OnStart()
    {
        firstResolution = Resolution;
        Observable.Interval(TimeSpan.FromSeconds(0.5)).Subscribe(_ => CheckChangeResolution()).AddTo(this);
    }
}
