using System.Runtime.CompilerServices;

namespace Townwatch.Engine;

/// <summary>
/// A change over engine time. It plays from the moment it is made, reads its start value when its delay has passed, and
/// ends with its owner. Awaiting it resumes when it completes or is killed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    /// <summary>Seconds allowed for rounding, so that a second is sixty frames and not sometimes sixty-one.</summary>
    private protected const float Slack = 1e-4f;

    static readonly List<Tween> playing = [];

    readonly SceneObject? owner;
    TaskCompletionSource? ended;
    Action? onComplete;
    Action? onUpdate;
    Action? onStepComplete;
    float elapsed;
    float delay;
    int loops = 1;
    int loopsDone;
    bool yoyo;
    bool nested;

    protected Tween(IOwner? owner)
    {
        this.owner = owner?.Object;
        playing.Add(this);
    }

    public bool IsActive { get; private set; } = true;

    /// <summary>A paused tween keeps its place.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Seconds of the tween to one of the engine.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; protected set; }

    protected Ease Curve { get; set; } = Ease.OutQuad;

    internal float TotalDuration => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;

    public static Tween To(IOwner? owner, float from, float to, float seconds, Action<float> set) =>
        new ValueTween<float>(owner, () => from, set, to, seconds, float.Lerp);

    public static Tween To(IOwner? owner, Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(owner, get, set, to, seconds, float.Lerp);

    public static Tween To(IOwner? owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(owner, get, set, to, seconds, Vector2.Lerp);

    public static Tween To(IOwner? owner, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new ValueTween<Color>(owner, get, set, to, seconds, Color.Lerp);

    public static Sequence Sequence(IOwner? owner) => new(owner);

    /// <summary>Calls <paramref name="action"/> later, unless the tween is killed first.</summary>
    public static Tween After(IOwner? owner, float seconds, Action action) => Sequence(owner).AppendInterval(seconds).OnComplete(action);

    /// <summary>Kills every tween that belongs to the object.</summary>
    public static void KillAll(IOwner owner, bool complete = false)
    {
        for (int i = 0, count = playing.Count; i < count; i++)
            if (playing[i] is { nested: false } tween && tween.owner == owner.Object) tween.Kill(complete);
    }

    public Tween SetEase(Ease ease)
    {
        Curve = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <param name="yoyo">Every second pass runs backwards.</param>
    public Tween SetLoops(int count, bool yoyo = false)
    {
        (loops, this.yoyo) = (count < 0 ? Forever : Math.Max(count, 1), yoyo);
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Called at the end of each pass.</summary>
    public Tween OnStepComplete(Action action)
    {
        onStepComplete += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    /// <summary>Stops where it is, or with <paramref name="complete"/> jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && loops != Forever) Advance(TotalDuration);
        End();
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    public Task AsTask() => IsActive ? (ended ??= new TaskCompletionSource()).Task : Task.CompletedTask;

    /// <summary>Shows the state at <paramref name="progress"/> (0 to 1, eased) of one pass.</summary>
    protected abstract void Show(float progress);

    /// <summary>Another pass begins from the start.</summary>
    protected internal virtual void Rewind() { }

    internal static void AdvanceAll(float seconds)
    {
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            var tween = playing[i];
            if (tween.nested || !tween.IsActive) continue;
            if (tween.owner is { IsAlive: false }) tween.End();
            else if (!tween.IsPaused) tween.Advance(seconds * tween.TimeScale);
        }
        playing.RemoveAll(static tween => tween.nested || !tween.IsActive);
    }

    internal static void Reset() => playing.Clear();

    internal void Nest() => nested = true;

    /// <summary>Moves to <paramref name="time"/> seconds after the tween was made; true when that is its end.</summary>
    internal bool Seek(float time)
    {
        var finished = time >= TotalDuration - Slack;
        if (!finished && time < delay) return false;

        var passes = finished || Duration <= 0 ? Math.Max(loops, 1) : (time - delay) / Duration;
        var pass = finished ? loops - 1 : (int)passes;
        if (pass > loopsDone && !yoyo)
        {
            Show(1);
            Rewind();
        }
        if (pass > loopsDone || finished) onStepComplete?.Invoke();
        loopsDone = pass;
        var progress = Math.Clamp(passes - pass, 0, 1);
        Show(Curve.Apply(yoyo && pass % 2 == 1 ? 1 - progress : progress));
        onUpdate?.Invoke();
        if (finished && IsActive)
        {
            IsActive = nested;
            Guard.Run(onComplete);
        }
        return finished;
    }

    void Advance(float seconds)
    {
        try
        {
            if (!Seek(elapsed += seconds)) return;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        End();
    }

    void End()
    {
        IsActive = false;
        if (owner is { IsAlive: false }) ended?.TrySetCanceled();
        else ended?.TrySetResult();
    }

    sealed class ValueTween<T> : Tween where T : struct
    {
        readonly Func<T> get;
        readonly Action<T> set;
        readonly Func<T, T, float, T> blend;
        readonly T to;
        T? from;

        public ValueTween(IOwner? owner, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) : base(owner) =>
            (this.get, this.set, this.to, this.blend, Duration) = (get, set, to, blend, Math.Max(seconds, 0));

        protected override void Show(float progress)
        {
            from ??= get();
            set(progress == 1 ? to : blend(from.Value, to, progress));
        }
    }
}
