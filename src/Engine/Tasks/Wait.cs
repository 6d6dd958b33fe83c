using System.Threading.Tasks.Sources;
using R3;

namespace Townwatch.Engine;

/// <summary>
/// Waits on engine time, resumed by the frame loop, never before the next frame. When the owner is destroyed or the
/// token cancelled, a wait ends with an <see cref="OperationCanceledException"/>, which unwinds the task and is not logged.
/// </summary>
public static class Wait
{
    public static ValueTask NextFrame(IOwner? owner = null, CancellationToken cancel = default) => Frames(1, owner, cancel);

    public static ValueTask Frames(int count, IOwner? owner = null, CancellationToken cancel = default) =>
        Pending.Start(Time.Frame + count, 0, null, owner, cancel);

    public static ValueTask Seconds(double seconds, IOwner? owner = null, CancellationToken cancel = default) =>
        Pending.Start(0, Time.Now + seconds, null, owner, cancel);

    public static ValueTask Until(Func<bool> condition, IOwner? owner = null, CancellationToken cancel = default) =>
        Pending.Start(0, 0, condition, owner, cancel);

    public static ValueTask While(Func<bool> condition, IOwner? owner = null, CancellationToken cancel = default) =>
        Until(() => !condition(), owner, cancel);

    /// <summary>Allows for rounding, so that a second is sixty frames and not sometimes sixty-one.</summary>
    internal static bool HasCome(double time) => Time.Now >= time - 1e-4;

    sealed class Pending : IValueTaskSource, IFrameRunnerWorkItem
    {
        static readonly Stack<Pending> spare = new();

        ManualResetValueTaskSourceCore<bool> core;
        (long Frame, double Time, Func<bool>? Condition, IOwner? Owner, CancellationToken Cancel) terms;

        public static ValueTask Start(long frame, double time, Func<bool>? condition, IOwner? owner, CancellationToken cancel)
        {
            var wait = spare.TryPop(out var reused) ? reused : new Pending();
            wait.terms = (frame, time, condition, owner, cancel);
            FrameScheduler.Instance.Register(wait);
            return new ValueTask(wait, wait.core.Version);
        }

        public bool MoveNext(long frameCount)
        {
            Exception? failure = null;
            try
            {
                if (terms.Owner is { Object.IsAlive: false } || terms.Cancel.IsCancellationRequested)
                    failure = new OperationCanceledException(terms.Cancel);
                else if (frameCount < terms.Frame || !HasCome(terms.Time) || terms.Condition?.Invoke() == false)
                    return true;
            }
            catch (Exception exception)
            {
                failure = exception;
            }

            terms = default;
            if (failure == null) core.SetResult(true);
            else core.SetException(failure);
            return false;
        }

        public ValueTaskSourceStatus GetStatus(short token) => core.GetStatus(token);

        // The waiter resumes inside the scheduler's walk rather than through the context, which keeps the order.
        public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
            core.OnCompleted(continuation, state, token, ValueTaskSourceOnCompletedFlags.None);

        public void GetResult(short token)
        {
            try
            {
                core.GetResult(token);
            }
            finally
            {
                core.Reset();
                spare.Push(this);
            }
        }
    }
}
