/*
 * Checks in which frame, and in what order, hooks, waits, subscriptions and tweens run and end
 * while a test advances the engine with Step. Probes from Probe write their hooks into the shared
 * calls list, and Later and Note add an entry once an awaited wait resumes. Taken joins those
 * entries and empties the list, so a second comparison in one test covers only what came after the
 * first. Sixty frames make one second.
 */
namespace Townwatch.Engine.Tests;

public sealed class LifetimeTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void A_scene_creates_everything_before_it_starts_anything_and_dies_before_the_next_is_born()
    {
        Scenes.Register("first", root => root.Spawn(Probe("a")).Object.Spawn(Probe("b")));
        Scenes.Register("second", root => root.Spawn(Probe("c")));

        Scenes.Load("first");
        Assert.Empty(calls);
        Step();
        // One hook goes through both probes, parent first, before the next hook begins, so a start
        // can count on both creates having run.
        Assert.Equal("a create, b create, a enable, b enable, a start, b start, a fixed, b fixed, a update, b update", Taken());

        Scenes.Load("second");
        Step();
        Assert.StartsWith("a disable, b disable, a destroy, b destroy, c create", Taken());
    }

    [Fact]
    public void A_template_built_under_a_live_object_is_whole_before_its_first_hook()
    {
        // The root is live, so adding runs create at once, without a Step. Build comes earlier
        // still, and the child spawned inside it holds back its own create until the outer object
        // is wired.
        Scenes.Root.Add(Probe("outer", build: self =>
        {
            self.Object.Spawn(Probe("child"));
            calls.Add("wired");
        }));

        Assert.StartsWith("wired, outer create, child create", Taken());
    }

    [Fact]
    public void An_inactive_object_is_created_on_first_activation_and_started_only_once()
    {
        var probe = SceneObject.With(Probe("a"));
        // Deactivated before it joins the tree, so joining calls no hook; the second activation
        // later brings enable but no further start.
        probe.SetActive(false);
        Scenes.Root.AddChild(probe.Object);
        Step();
        Assert.Empty(calls);

        probe.SetActive(true);
        Step();
        probe.SetActive(false);
        Step();
        probe.SetActive(true);
        Step();
        Assert.Equal("a create, a enable, a start, a fixed, a update, a disable, a enable, a fixed, a update", Taken());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_all_that_the_object_owns()
    {
        var parent = Scenes.Root.AddChild(new SceneObject());
        var child = parent.AddChild(new SceneObject());
        var gold = new ReactiveProperty<int>();
        // Skip(1) passes over the current value that a ReactiveProperty sends on subscribing, so
        // "heard" could come only from the change made after the destruction.
        gold.Skip(1).Subscribe(_ => calls.Add("heard")).AddTo(child);
        child.TweenScale(2, 0.1f).OnComplete(() => calls.Add("tweened"));
        Later("owned", child).Forget();
        Later("free", null).Forget();

        // Destroy only marks the parent, so the child is still alive on the next line. The waits
        // of 0.1 seconds take about six frames, well within the 20 stepped.
        parent.Destroy();
        Assert.True(child.IsAlive);
        Step(20);
        gold.Value = 1;

        Assert.False(child.Exists());
        Assert.Empty(Scenes.Root.Children);
        Assert.Equal("free", Taken());
    }

    [Fact]
    public void Failures_in_hooks_tasks_and_subscribers_are_logged_and_the_frame_goes_on()
    {
        Scenes.Root.Spawn(Probe("bad", update: () => throw new InvalidOperationException("hook")));
        Scenes.Root.Spawn(Probe("good"));
        Wait.Until(() => throw new InvalidOperationException("task")).Forget();
        Observable.EveryUpdate().Take(1).Subscribe(_ => throw new InvalidOperationException("subscriber"));

        Step();

        Assert.Contains("good update", calls);
        Assert.Collection(TakeErrors(),
            error => Assert.Contains("hook", error), error => Assert.Contains("task", error), error => Assert.Contains("subscriber", error));
    }

    [Fact]
    public void Waits_and_intervals_resume_on_their_frame_in_the_order_they_began()
    {
        using var cancel = new CancellationTokenSource();
        Note("second", Wait.Seconds(1));
        Observable.Interval(TimeSpan.FromSeconds(1)).Take(2).Subscribe(_ => calls.Add($"tick {Time.Frame}"));
        Note("frames", Wait.Frames(60));
        Note("until", Wait.Until(() => true));
        Note("cancelled", Wait.Seconds(1, cancel: cancel.Token));
        cancel.Cancel();
        Assert.Empty(calls);

        Step(130);

        // The one-second wait, the first tick and the 60-frame wait all fall due on frame 60 and
        // come out in the order they were begun. The cancelled wait leaves no entry.
        Assert.Equal("until 1, second 60, tick 60, frames 60, tick 120", Taken());
    }

    [Fact]
    public void Work_finished_on_another_thread_resumes_on_the_frame_thread()
    {
        var reply = new TaskCompletionSource();
        var resumedOn = 0;
        async Task Fetch()
        {
            await reply.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
        // An await captures the context that is current where it begins, so Fetch is started from
        // an engine callback and not from the test body.
        Tween.After(null, 0, () => Fetch().Forget());
        Step();

        var worker = new Thread(reply.SetResult);
        worker.Start();
        worker.Join();
        Assert.Equal(0, resumedOn);
        Step();

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_children_follow_their_parent()
    {
        var turret = Scenes.Root.AddChild(new SceneObject { LocalPosition = new(3, 1), LocalRotation = 90, LocalScale = new(2) });
        var muzzle = Scenes.Root.AddChild(new SceneObject { LocalPosition = new(3, 3) });

        muzzle.SetParent(turret);
        // The offset (0, 2) turned back by 90 is (2, 0), and divided by the scale of 2 is (1, 0).
        // With the turret at 180 it becomes (-2, 0), which added to (3, 1) gives (1, 1).
        Assert.Equal(new Vector2(1, 0), muzzle.LocalPosition);
        turret.LocalRotation = 180;
        Assert.Equal(new Vector2(1, 1), muzzle.Position);
    }

    string Taken()
    {
        var text = string.Join(", ", calls);
        calls.Clear();
        return text;
    }

    async Task Later(string name, IOwner? owner)
    {
        await Wait.Seconds(0.1, owner);
        calls.Add(name);
    }

    /// <summary>
    /// The wait has already begun when it is passed in, so the order of the Note calls is the order
    /// of beginning.
    /// </summary>
    void Note(string name, ValueTask wait)
    {
        async Task Run()
        {
            await wait;
            calls.Add($"{name} {Time.Frame}");
        }
        Run().Forget();
    }

    HookProbe Probe(string name, Action<Component>? build = null, Action? update = null) =>
        new(hook => calls.Add($"{name} {hook}"), build, update);

    sealed class HookProbe(Action<string> note, Action<Component>? build, Action? update) : Component
    {
        protected override void Build() => build?.Invoke(this);
        protected override void OnCreate() => note("create");
        protected override void OnEnable() => note("enable");
        protected override void OnStart() => note("start");
        protected override void OnFixedUpdate() => note("fixed");
        protected override void OnDisable() => note("disable");
        protected override void OnDestroy() => note("destroy");

        protected override void OnUpdate()
        {
            note("update");
            update?.Invoke();
        }
    }
}
