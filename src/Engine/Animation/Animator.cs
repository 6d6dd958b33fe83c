namespace Townwatch.Engine;

/// <summary>
/// Plays one clip at a time. The first clip is the default, and starts whenever the animator is enabled. One that has
/// finished a clip with nothing after it rests out of the frame's walk until a clip is played or triggered again.
/// </summary>
public sealed class Animator(params AnimationClip[] clips) : Component, IAnimated
{
    Dictionary<string, float>? parameters;
    AnimationClip? triggered;
    int nextEvent;
    int playCount;
    bool finished;

    public float Speed { get; set; } = 1;
    public AnimationClip Current { get; private set; } = clips[0];

    /// <summary>Seconds into the current clip.</summary>
    public float Elapsed { get; private set; }

    int IAnimated.Slot { get; set; } = Roster<IAnimated>.NoSlot;

    /// <summary>Starts the clip of that name on the animator's next step.</summary>
    public void SetTrigger(string name)
    {
        triggered = Find(name);
        Wake();
    }

    public void ResetTrigger() => triggered = null;

    /// <summary>Starts a clip now and shows its first pose.</summary>
    public void Play(string name) => Play(Find(name));

    /// <summary>Parameters are for poses to read; an unset one is 0.</summary>
    public void SetFloat(string name, float value) => (parameters ??= [])[name] = value;

    public float GetFloat(string name) => parameters?.GetValueOrDefault(name) ?? 0;

    protected override void OnEnable() => Play(clips[0]);

    protected override void OnDisable()
    {
        Animated.All.Remove(((IAnimated)this).Slot);
        triggered = null;
    }

    void IAnimated.Advance(float seconds)
    {
        if (triggered is { } requested)
        {
            triggered = null;
            Play(requested);
        }
        if (finished || Speed <= 0) return;

        var (clip, play) = (Current, playCount);
        Elapsed += seconds * Speed;
        clip.Pose?.Invoke(Elapsed < clip.Seconds ? Elapsed / clip.Seconds : 1);
        while (nextEvent < clip.Events.Length && clip.Events[nextEvent].Time <= Elapsed)
        {
            Guard.Run(clip.Events[nextEvent++].Call);
            if (play != playCount || !IsRunning) return;
        }

        if (Elapsed < clip.Seconds) return;
        if (clip is { Loop: true, Seconds: > 0 }) (Elapsed, nextEvent) = (Elapsed % clip.Seconds, 0);
        else if (clip.Next != null) Play(clip.Next);
        else Rest();
    }

    void IAnimated.PrefetchParts(bool near)
    {
        if (!near) Prefetch.Object(Current, lines: 1);
        else if (Current.Pose is { } pose) Prefetch.Object(pose.Target);
    }

    void Play(AnimationClip clip)
    {
        (Current, Elapsed, nextEvent, finished) = (clip, 0, 0, false);
        playCount++;
        Wake();
        clip.Pose?.Invoke(0);
    }

    void Wake()
    {
        if (IsRunning && ((IAnimated)this).Slot == Roster<IAnimated>.NoSlot) Animated.All.Add(this);
    }

    void Rest()
    {
        finished = true;
        Animated.All.Remove(((IAnimated)this).Slot);
    }

    AnimationClip Find(string name)
    {
        foreach (var clip in clips)
            if (clip.Name == name) return clip;
        throw new ArgumentException($"the animator has no clip named \"{name}\"");
    }
}
