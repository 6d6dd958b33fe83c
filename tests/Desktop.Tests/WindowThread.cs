/*
 * Runs queued jobs one after another on a single background thread, so the window is created, at
 * the first test, and disposed of on the same thread.
 */
using System.Collections.Concurrent;

namespace Townwatch.Desktop.Tests;

/// <summary>One window for all tests of a class, on the one thread that may use it.</summary>
public sealed class WindowThread : IDisposable
{
    readonly BlockingCollection<Task> jobs = [];
    GameWindow? window;

    public WindowThread() => new Thread(() =>
    {
        foreach (var job in jobs.GetConsumingEnumerable()) job.RunSynchronously();
    })
    { IsBackground = true }.Start();

    public async Task Run(Action<GameWindow> test) => await Queue(() => test(window ??= new GameWindow(GameWindow.DefaultSize)));

    public void Dispose()
    {
        Queue(() => window?.Dispose()).Wait();
        jobs.CompleteAdding();
    }

    Task Queue(Action work)
    {
        // Without this option, code awaiting a test could continue inline on the window thread,
        // where the Wait in Dispose would block the loop it waits for.
        var job = new Task(work, TaskCreationOptions.RunContinuationsAsynchronously);
        jobs.Add(job);
        return job;
    }
}
