using System.Collections.Concurrent;

namespace Townwatch.Engine;

/// <summary>Brings tasks that finished elsewhere, such as HTTP replies, back to the frame thread.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has arrived so far; what that posts in turn waits for the next frame.</summary>
    public void Drain()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
            Guard.Run(work, static w => w.Callback(w.State));
    }
}
