/*
 * Gives unawaited tasks an observer: Watch awaits them and hands whatever they throw to
 * Guard.Report, so a failure does not go unnoticed.
 */
namespace Townwatch.Engine;

public static class FrameTaskExtensions
{
    /// <summary>Lets a task run on unawaited; its failure is logged.</summary>
    public static void Forget(this Task task)
    {
        // Only success skips the watcher; a task that has already failed or been cancelled still
        // goes through Watch.
        if (!task.IsCompletedSuccessfully) _ = Watch(new ValueTask(task));
    }

    /// <inheritdoc cref="Forget(Task)"/>
    public static void Forget(this ValueTask task) => _ = Watch(task);

    /// <inheritdoc cref="Forget(Task)"/>
    public static void Forget<T>(this ValueTask<T> task)
    {
        if (!task.IsCompletedSuccessfully) task.AsTask().Forget();
    }

    static async Task Watch(ValueTask task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Guard.Report(exception);
        }
    }
}
