using System.Diagnostics;

namespace Townwatch.Desktop;

/// <summary>Holds the loop to sixty frames a second, whatever the monitor's own rate.</summary>
internal sealed class FramePacer
{
    const double Period = 1.0 / 60;

    /// <summary>Seconds of noise in sleeping and in the monitor's rhythm that are not worth passing on to the game.</summary>
    const double Jitter = 0.003;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double due;
    double last;

    /// <summary>Sleeps until the next frame is due and returns that frame's length in seconds.</summary>
    public float WaitForFrame()
    {
        var early = due - clock.Elapsed.TotalSeconds;
        if (early > 0.001) Thread.Sleep((int)(early * 1000));

        var now = clock.Elapsed.TotalSeconds;
        var length = now - last;
        // Lost time is not made up for with a burst of short frames.
        (last, due) = (now, Math.Max(due, now - Jitter) + Period);
        return Math.Abs(length - Period) < Jitter ? Time.FixedDelta : (float)length;
    }
}
