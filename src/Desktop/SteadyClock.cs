using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Townwatch.Desktop;

/// <summary>
/// Time from an arbitrary origin that ignores the system clock but runs on while the computer sleeps. The calendar is carried
/// forward by it, so a game left open overnight must find the new day; a <see cref="Stopwatch"/> only does that on Windows.
/// </summary>
static partial class SteadyClock
{
    const int LinuxBootTime = 7;
    const int MacMonotonic = 6;

    public static TimeSpan Now => OperatingSystem.IsLinux() ? Read(LinuxBootTime)
        : OperatingSystem.IsMacOS() ? Read(MacMonotonic)
        : Stopwatch.GetElapsedTime(0);

    static TimeSpan Read(int clock) => clock_gettime(clock, out var time) == 0
        ? new TimeSpan(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick)
        : Stopwatch.GetElapsedTime(0);

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out Reading time);

    readonly record struct Reading(nint Seconds, nint Nanoseconds);
}
