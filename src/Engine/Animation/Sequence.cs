/*
 * Records steps with their start seconds, then plays them by position: the inherited Seek calls
 * Show, which seeks each due step to its own local time. Nested tweens leave the frame's walk, so
 * the sequence drives them. Set their delay and loops before adding them, as Insert reads their
 * length once.
 */
namespace Townwatch.Engine;

/// <summary>Tweens, pauses and callbacks on one timeline. It takes over the tweens that are added to it.</summary>
public sealed class Sequence : Tween
{
    readonly List<Step> steps = [];
    float lastStart;

    /// <summary>
    /// The default OutQuad would bend the timeline, so steps would miss their seconds.
    /// </summary>
    internal Sequence(IOwner? owner) : base(owner) => Curve = Ease.Linear;

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays together with the last appended step.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        tween.Nest();
        steps.Add(new Step(atSeconds, tween, null));
        Duration = Math.Max(Duration, atSeconds + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // A Join after this starts together with the pause.
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        steps.Add(new Step(lastStart = Duration, null, callback));
        return this;
    }

    protected override void Show(float progress)
    {
        var time = progress * Duration;
        for (var i = 0; i < steps.Count && IsActive; i++)
        {
            var step = steps[i];
            // A finished tween is sought again when a yoyo pass runs back into it; a callback has
            // no length, so it stays done.
            if (step.Done && time >= step.Start + (step.Tween?.TotalDuration ?? 0) - Slack || time < step.Start - Slack) continue;
            step.Done = step.Tween is not { IsActive: true } tween || tween.Seek(Math.Max(time - step.Start, 0));
            Guard.Run(step.Callback);
        }
    }

    protected internal override void Rewind()
    {
        foreach (var step in steps)
        {
            // Lets callbacks run again in the next pass.
            step.Done = false;
            step.Tween?.Rewind();
        }
    }

    sealed record Step(float Start, Tween? Tween, Action? Callback)
    {
        public bool Done { get; set; }
    }
}
