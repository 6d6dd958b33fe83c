namespace Townwatch.App;

public static partial class StaticUtils
{
    private static readonly DateTime epoch = DateTime.UnixEpoch;

    /// <summary>Whole seconds since 1970, by the clock reading alone: a local time counts as if it were UTC.</summary>
    public static long DateTimeToUnixEpoch(DateTime dateTime) => (dateTime - epoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime UnixEpochToDateTime(long unixEpoch) => epoch.AddSeconds(unixEpoch);

    public static DateTime NextMinute(DateTime dateTime) => dateTime.AddMinutes(1);

    public static DateTime BeginToday(DateTime dateTime) => dateTime.Date;

    public static DateTime NextDay(DateTime dateTime) => BeginToday(dateTime).AddDays(1);

    /// <summary>The start of the first Monday after the date.</summary>
    public static DateTime NextWeek(DateTime dateTime)
    {
        var daysSinceMonday = (dateTime.DayOfWeek - DayOfWeek.Monday + 7) % 7;
        return BeginToday(dateTime).AddDays(7 - daysSinceMonday);
    }

    public static DateTime NextMonth(DateTime dateTime) =>
        new DateTime(dateTime.Year, dateTime.Month, 1, 0, 0, 0, dateTime.Kind).AddMonths(1);

    /// <summary>The first moment after <paramref name="dateTime"/> at a time of day such as "18:30".</summary>
    public static DateTime NextTime(DateTime dateTime, string hourInDay)
    {
        var pieces = hourInDay.Split(':');
        var today = BeginToday(dateTime).AddHours(StringToInt(pieces[0])).AddMinutes(StringToInt(pieces[1]));
        return dateTime < today ? today : today.AddDays(1);
    }

    /// <summary>Waits in engine time. Cancelling ends the wait without an error.</summary>
    public static async Task DelayNonBreak(float secondsDelay, CancellationToken cancellationToken)
    {
        for (var elapsed = 0f; elapsed < secondsDelay && !cancellationToken.IsCancellationRequested; elapsed += Time.Delta)
            await Wait.NextFrame();
    }
}
