using System.Runtime.CompilerServices;

namespace Townwatch.Testing;

partial class Driver
{
    static readonly TimeSpan LongestBackgroundWork = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Whether the clock stands still while a request or other <see cref="Background"/> work is out, so that a reply takes a
    /// frame however busy the machine is. Switch it off to see what the game does in the meantime.
    /// </summary>
    public bool WaitsForBackgroundWork { get; set; } = true;

    /// <summary>Over all restarts.</summary>
    public long FramesRun { get; private set; }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames && !HasStopped; frame++)
        {
            LetBackgroundWorkEnd();
            KeepPastTutorials();
            Host.Step();
            FramesRun++;
            FailOnErrors();
        }
    }

    bool HasStopped => options.StopsAtQuit && Host.QuitRequested;

    /// <summary>Runs this many seconds of frames.</summary>
    public void Wait(double seconds) => Step(FramesIn(seconds));

    /// <summary>Runs frames until the condition holds, and fails when it has not after <paramref name="seconds"/> of them.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!StepUntil(condition, seconds)) throw Stuck($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Runs frames until a task of the game has ended, and passes its failure on.</summary>
    public void Await(Task task, double seconds = 10, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        WaitUntil(() => task.IsCompleted, seconds, what);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double, string)"/>
    public T Await<T>(Task<T> task, double seconds = 10, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await((Task)task, seconds, what);
        return task.Result;
    }

    /// <summary>Moves every clock on at a stroke, then runs a second of frames for the game's timers to notice.</summary>
    public void Skip(TimeSpan time)
    {
        Host.Elapse(time);
        Wait(1);
    }

    static int FramesIn(double seconds) => (int)Math.Round(seconds / Time.FixedDelta);

    bool StepUntil(Func<bool> condition, double seconds)
    {
        for (var framesLeft = FramesIn(seconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0) return false;
            Step();
        }
        return true;
    }

    void LetBackgroundWorkEnd()
    {
        if (WaitsForBackgroundWork && !SpinWait.SpinUntil(static () => Background.IsIdle, LongestBackgroundWork))
            Log.Error($"Background work has not ended after {LongestBackgroundWork.TotalSeconds} s of real time.");
    }
}
