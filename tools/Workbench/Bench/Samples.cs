/*
 * Collects run times and reads percentiles from them, sorting afresh at each reading.
 */
using System.Diagnostics;

namespace Townwatch.Workbench;

/// <summary>The times of repeated runs, in milliseconds. Taking one allocates nothing.</summary>
internal sealed class Samples(int capacity)
{
    readonly List<double> milliseconds = new(capacity);

    public double Median => Percentile(50);

    public int Count => milliseconds.Count;

    public void Take(Action run)
    {
        var start = Stopwatch.GetTimestamp();
        run();
        Add(Stopwatch.GetElapsedTime(start));
    }

    public void Add(TimeSpan time) => milliseconds.Add(time.TotalMilliseconds);

    /// <summary>
    /// The nearest rank, rounded up: with 5 times, 50 percent gives (250 + 99) / 100 - 1 = 2, the
    /// third smallest. With no times, it throws.
    /// </summary>
    public double Percentile(int percent) => milliseconds.Order().ElementAt((milliseconds.Count * percent + 99) / 100 - 1);
}
