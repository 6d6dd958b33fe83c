/*
 * Polls registered work items: each Run calls MoveNext once on those registered in an earlier
 * frame and drops the ones that return false or throw. Reset drops them all uncalled.
 */
using R3;

namespace Townwatch.Engine;

/// <summary>Runs every pending wait, interval and per-frame observable once a frame, in registration order.</summary>
internal sealed class FrameScheduler : FrameProvider
{
    readonly List<(IFrameRunnerWorkItem Work, long Since)> pending = [];

    public static FrameScheduler Instance { get; } = new();

    public override long GetFrameCount() => Time.Frame;

    public override void Register(IFrameRunnerWorkItem callback) => pending.Add((callback, Time.Frame));

    public void Run()
    {
        var kept = 0;
        // Count is read afresh each pass, so work registered during the walk is reached too, but
        // its Since equals the current frame and it is kept unadvanced.
        for (var i = 0; i < pending.Count; i++)
        {
            var entry = pending[i];
            // Survivors slide down in order: if the second of three ends, the third moves to slot
            // 1 and the last slot is cut.
            if (entry.Since == Time.Frame || Advance(entry.Work)) pending[kept++] = entry;
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    public void Reset() => pending.Clear();

    static bool Advance(IFrameRunnerWorkItem work)
    {
        try
        {
            return work.MoveNext(Time.Frame);
        }
        catch (Exception exception)
        {
            Guard.Report(exception);
            return false;
        }
    }
}
