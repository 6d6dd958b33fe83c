namespace Townwatch.Data;

/// <summary>
/// Writes the saves of play off the frame thread, one at a time and in the order they were asked for: waiting for the disk
/// takes milliseconds, and on a slow disk far longer, which a frame cannot spare. A file asked for again before its turn is
/// written once, with its newest content.
/// </summary>
public sealed class SaveWriter
{
    readonly Lock gate = new();
    readonly OrderedDictionary<string, Due> due = [];
    readonly List<SaveFailure> failures = [];
    readonly ManualResetEventSlim idle = new(initialState: true);

    /// <summary>Takes the content to write to a full path.</summary>
    /// <param name="isRetry">The write is one that failed before and is tried again, rather than one that play asked for.</param>
    /// <returns>
    /// A task that ends, on the frame thread, when everything asked for by then has been written or has failed, with the
    /// failures; or null when such a task is already running, which takes this write along.
    /// </returns>
    internal Task<List<SaveFailure>>? Write(string path, byte[] content, bool isRetry)
    {
        lock (gate)
        {
            var wasRequested = due.TryGetValue(path, out var earlier) && !earlier.IsRetry;
            due[path] = new(content, isRetry && !wasRequested);
            if (!idle.IsSet) return null;
            idle.Reset();
        }
        return Background.Run(() => Task.FromResult(WriteAll()));
    }

    /// <summary>Blocks until everything asked for has been written or has failed.</summary>
    internal void WaitUntilIdle() => idle.Wait();

    List<SaveFailure> WriteAll()
    {
        try
        {
            return WriteEach();
        }
        catch
        {
            // Whoever waits must not wait for good; what was still due is lost with the error, which the task reports.
            lock (gate)
            {
                due.Clear();
                failures.Clear();
                idle.Set();
            }
            throw;
        }
    }

    List<SaveFailure> WriteEach()
    {
        while (true)
        {
            string path;
            Due next;
            lock (gate)
            {
                if (due.Count == 0)
                {
                    List<SaveFailure> ended = [.. failures];
                    failures.Clear();
                    idle.Set();
                    return ended;
                }
                (path, next) = due.GetAt(0);
                due.RemoveAt(0);
            }
            try
            {
                DurableFile.Replace(path, file => file.Write(next.Content));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                lock (gate) failures.Add(new(path, failure, next.IsRetry));
            }
        }
    }

    readonly record struct Due(byte[] Content, bool IsRetry);
}

/// <summary>A save that the disk refused.</summary>
internal sealed record SaveFailure(string Path, Exception Error, bool IsRetry);
