/*
 * Steps the headless engine frame by frame, at 60 frames a second, and checks where tweens,
 * sequences and animators stand after a known time. Callbacks and clip events write to local
 * counters, which show how often and when they ran.
 */
namespace Townwatch.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    [Fact]
    public void Every_ease_runs_from_zero_to_one() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, ease.Apply(0), 1e-5);
        Assert.Equal(1, ease.Apply(1), 1e-5);
    });

    [Fact]
    public void A_sequence_plays_each_step_from_where_the_last_one_ended()
    {
        var mover = Scenes.Root.AddChild(new SceneObject());
        var calledIn = new List<long>();
        // The join runs beside the first move, so the callback comes at 1 second, frame 60. The
        // pause lasts until 1.5 and the last move until 2.5 seconds, frame 150.
        var done = Tween.Sequence(mover)
            .Append(mover.TweenPosition(new Vector2(4, 0), 1)).Join(mover.TweenScale(3, 0.5f))
            .AppendCallback(() => calledIn.Add(Time.Frame))
            .AppendInterval(0.5f)
            .Append(mover.TweenPosition(new Vector2(4, 2), 1).SetEase(Ease.Linear)).AsTask();

        Step(30);
        // Halfway in time the default ease has covered three quarters of the 4 units; a linear one
        // would give 2.
        Assert.Equal(3, mover.Position.X, 1e-3);
        Assert.Equal(new Vector2(3), mover.LocalScale);
        Step(90);
        Assert.Equal(1, mover.Position.Y, 1e-3);
        Step(30);
        Assert.Equal(new Vector2(4, 2), mover.Position);
        Assert.Equal([60], calledIn);
        Assert.True(done.IsCompletedSuccessfully);
    }

    [Fact]
    public void Loops_repeat_callbacks_and_a_killed_tween_stays_or_jumps_to_its_end()
    {
        var (rounds, bounced, stopped, finished) = (0, 0f, 0f, 0f);
        Tween.Sequence(null).AppendInterval(0.25f).AppendCallback(() => rounds++).SetLoops(3);
        Tween.To(null, 0, 1, 0.5f, value => bounced = value).SetEase(Ease.Linear).SetLoops(Tween.Forever, yoyo: true);
        var toStop = Tween.To(null, 0, 60, 1, value => stopped = value).SetEase(Ease.Linear).OnComplete(() => stopped = -1);
        var toFinish = Tween.To(null, 0, 60, 1, value => finished = value);

        Step(10);
        toStop.Kill();
        toFinish.Kill(complete: true);
        Step(44);

        Assert.Equal((3, 60), (rounds, finished));
        // After 54 frames, 0.9 seconds, the second pass has run backwards for 0.4 of its 0.5
        // seconds, so 1 - 0.8 = 0.2 is left. The stopped tween keeps its 10 from frame 10, and its
        // completion callback does not run.
        Assert.Equal(0.2, bounced, 1e-3);
        Assert.Equal(10, stopped, 1e-3);
    }

    [Fact]
    public void An_animator_sends_a_clips_events_once_at_any_speed_and_goes_back_to_rest()
    {
        var shots = 0;
        var animator = Scenes.Root.Spawn(new Animator(
            new AnimationClip("idle", 1) { Loop = true },
            new AnimationClip("fire", 0.5f) { Next = "idle", Events = [(0.2f, () => shots++)] }));

        animator.Speed = 0;
        animator.SetTrigger("fire");
        Step(60);
        Assert.Equal((0, "fire"), (shots, animator.Current.Name));

        // One frame now spans about 1.67 seconds of clip time, more than the whole 0.5 second
        // clip, and the event must still be sent exactly once.
        animator.Speed = 100;
        Step(5);
        Assert.Equal((1, "idle"), (shots, animator.Current.Name));
    }

    [Fact]
    public void A_finished_animator_rests_until_a_clip_is_triggered_or_played_again()
    {
        var (pops, poses) = (0, 0);
        var animator = Scenes.Root.Spawn(new Animator(
            new AnimationClip("pop", 0.25f, _ => poses++) { Events = [(0.1f, () => pops++)] }));

        Step(30);
        var posesWhenDone = poses;
        Step(30);
        Assert.Equal((1, posesWhenDone), (pops, poses));
        // A finished animator has left the roster, so it costs nothing until something puts it
        // back.
        Assert.Equal(Roster<IAnimated>.NoSlot, ((IAnimated)animator).Slot);

        animator.SetTrigger("pop");
        Step(30);
        animator.Play("pop");
        Step(30);
        animator.SetActive(false);
        animator.SetActive(true);
        Step(30);
        // One pop comes from spawning, and one each from the trigger, from Play and from switching
        // the animator off and on.
        Assert.Equal(4, pops);
    }
}
