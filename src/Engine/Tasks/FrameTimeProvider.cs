/*
 * Supplies R3 with a clock and timers driven by Time.Now. A timer registers itself with
 * FrameScheduler, which calls MoveNext each frame until no due time is left, so callbacks run
 * inside the scheduler's walk.
 */
using R3;

namespace Townwatch.Engine;

/// <summary>Puts the timers of observables (intervals, delays, throttles) on engine time.</summary>
internal sealed class FrameTimeProvider : TimeProvider
{
    public static FrameTimeProvider Instance { get; } = new();

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// Engine seconds become ticks, matching TimestampFrequency: 1.5 gives 15,000,000.
    /// </summary>
    public override long GetTimestamp() => (long)(Time.Now * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => Runtime.Host.UtcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new FrameTimer(callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    sealed class FrameTimer(TimerCallback callback, object? state) : ITimer, IFrameRunnerWorkItem
    {
        double? due;
        double interval;
        bool registered;
        bool disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (disposed) return false;
            due = dueTime == Timeout.InfiniteTimeSpan ? null : Time.Now + dueTime.TotalSeconds;
            interval = period.TotalSeconds;
            // A timer still in the scheduler only gets its new due time; registering twice would
            // advance it twice a frame.
            if (due == null || registered) return true;
            registered = true;
            FrameScheduler.Instance.Register(this);
            return true;
        }

        public bool MoveNext(long frameCount)
        {
            if (due is { } time && Wait.HasCome(time))
            {
                // Set before the callback, so that a Change or Dispose made inside it wins.
                // Counting from the planned time avoids drift: due 2.0 with interval 0.5 gives
                // 2.5, even when run at 2.01. A zero or infinite (negative) period fires once.
                due = interval > 0 ? time + interval : null;
                callback(state);
            }
            return registered = due != null;
        }

        /// <summary>
        /// The scheduler entry stays until the next MoveNext, which finds no due time and returns
        /// false.
        /// </summary>
        public void Dispose() => (disposed, due) = (true, null);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
