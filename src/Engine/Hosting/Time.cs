namespace Townwatch.Engine;

/// <summary>Engine time, in seconds. It is never scaled or paused; game time belongs to the game.</summary>
public static class Time
{
    public const float FixedDelta = 1f / 60;

    /// <summary>A longer frame counts as this long, so that a stall does not throw everything forward.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>The length of this frame, or of the fixed step while one runs.</summary>
    public static float Delta { get; internal set; }

    /// <summary>The sum of all frames so far.</summary>
    public static double Now { get; internal set; }

    public static long Frame { get; internal set; }

    public static float RealtimeSinceStartup => (float)Runtime.Host.Uptime.TotalSeconds;
}
