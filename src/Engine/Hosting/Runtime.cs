using R3;

namespace Townwatch.Engine;

/// <summary>The frame loop. A host starts it, calls <see cref="Frame"/> sixty times a second and draws what it gives.</summary>
public static class Runtime
{
    static FrameContext context = new();
    static SynchronizationContext? outerContext;
    static IHost? host;
    static float unsteppedTime;

    /// <summary>The window was minimised (true) or restored (false).</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>The application is closing; every object is still alive.</summary>
    public static event Action? Quitting;

    public static IHost Host => host ?? throw new InvalidOperationException("the engine has not been started");

    public static bool IsRunning => host != null;

    public static void Start(IHost newHost)
    {
        Stop();
        host = newHost;
        outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context = new FrameContext());
        ObservableSystem.DefaultFrameProvider = FrameScheduler.Instance;
        ObservableSystem.DefaultTimeProvider = FrameTimeProvider.Instance;
        ObservableSystem.RegisterUnhandledExceptionHandler(Guard.Report);
        Rng.Seed(newHost.RandomSeed);
        (Time.Frame, Time.Now, Time.Delta, unsteppedTime) = (0, 0, Time.FixedDelta, 0);
        Input.Reset();
        Preferences.RemoveUnfinishedWrite(newHost.DataFolder);
    }

    /// <summary>Quits: destroys every object and abandons every task, after which the engine can be started again.</summary>
    public static void Stop()
    {
        if (host == null) return;
        Guard.Run(Quitting);
        Scenes.Reset();
        Component.Starting.Clear();
        FrameScheduler.Instance.Reset();
        Tween.Reset();
        Ui.Reset();
        Assets.Reset();
        Log.Reset();
        (PauseChanged, Quitting, host) = (null, null, null);
        if (SynchronizationContext.Current == context) SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    public static void NotifyPause(bool paused) => Guard.Run(paused, PauseChanged);

    /// <summary>Advances everything by one frame of <paramref name="seconds"/>, without drawing.</summary>
    public static void Frame(float seconds = Time.FixedDelta)
    {
        SynchronizationContext.SetSynchronizationContext(context);
        Time.Frame++;
        Time.Delta = Math.Min(seconds, Time.MaxDelta);
        Time.Now += Time.Delta;
        Scenes.SwapIfRequested();

        Input.BeginFrame();
        Ui.DispatchEvents();
        RunStarts();
        RunFixedSteps();
        Work.updates += RunHooks(Component.Updating, Hook.Update);
        context.Drain();
        FrameScheduler.Instance.Run();
        Tween.AdvanceAll(Time.Delta);
        Animated.AdvanceAll(Time.Delta);
        RunStarts();
        Ui.LayOut();
        Scenes.DestroyDoomed();
    }

    /// <summary>Fills <paramref name="list"/> with the current picture.</summary>
    public static void Draw(DrawList list)
    {
        list.Clear();
        Camera.DrawAll(list);
        Ui.Draw(list);
        list.MergeBatches();
    }

    static void RunStarts()
    {
        while (Component.Starting.Count > 0)
        {
            Ui.LayOut();
            for (var count = Component.Starting.Count; count > 0; count--) Component.Starting.Dequeue().StartIfDue();
        }
    }

    static void RunFixedSteps()
    {
        var frameDelta = Time.Delta;
        Time.Delta = Time.FixedDelta;
        // Half a step of slack keeps frames that jitter around 1/60 s at exactly one step each.
        for (unsteppedTime += frameDelta; unsteppedTime > Time.FixedDelta / 2; unsteppedTime -= Time.FixedDelta)
        {
            Work.fixedSteps += RunHooks(Component.Stepping, Hook.FixedUpdate);
            Physics.Step();
        }
        Time.Delta = frameDelta;
    }

    /// <returns>How many hooks ran.</returns>
    static int RunHooks(Roster<Component> roster, Hook hook)
    {
        var (count, ran) = (roster.CompactIfSparse(), 0);
        for (var slot = 0; slot < count; slot++)
        {
            if (slot + Prefetch.Ahead < count) Prefetch.Object(roster[slot + Prefetch.Ahead], roster.ReachOf(slot + Prefetch.Ahead));
            if (slot + Prefetch.Ahead / 2 < count && roster[slot + Prefetch.Ahead / 2] is { } soon)
            {
                Prefetch.Object(soon.Object);
                soon.PrefetchParts();
            }
            if (roster[slot] is not { } member) continue;
            member.Run(hook);
            ran++;
        }
        return ran;
    }
}
