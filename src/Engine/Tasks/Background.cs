namespace Townwatch.Engine;

/// <summary>Work off the frame thread. It is counted, so that a host on a virtual clock can let it finish between frames.</summary>
public static class Background
{
    static int unfinished;

    /// <summary>Whether all work has ended and whoever awaits it is due to resume on the next frame.</summary>
    public static bool IsIdle => Volatile.Read(ref unfinished) == 0;

    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        Interlocked.Increment(ref unfinished);
        Task.Run(work).ContinueWith(ended =>
        {
            result.SetFromTask(ended);
            Interlocked.Decrement(ref unfinished);
        }, TaskScheduler.Default);
        return result.Task;
    }
}
