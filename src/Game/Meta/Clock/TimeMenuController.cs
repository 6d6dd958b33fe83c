namespace Townwatch.Meta;

/// <summary>The clock that every rule outside a match compares with: the server's time, carried forward by real time.</summary>
public sealed class TimeMenuController : SingletonBehaviour<TimeMenuController>
{
    // A thousand years either way, which keeps every date that is derived from the clock inside the calendar.
    private const long MaxOffsetMinutes = 1000 * 365 * TimeSpan.MinutesPerDay;

    /// <summary>The server's time, once the start-up fetch has answered.</summary>
    public static DateTime? UTCFromAPI;

    /// <summary>Real seconds since the application started at the moment of that answer.</summary>
    public static float timeStartPlay;

    // The system clock is read only once, so that setting it during play brings no new day.
    private static DateTime? deviceTimeAtLaunch;

    public static bool IsUsedTimeFromAPI => UTCFromAPI.HasValue;

    /// <summary>Stands for the server's time until that is known.</summary>
    public static DateTime DeviceTime => (deviceTimeAtLaunch ??= Runtime.Host.UtcNow - Runtime.Host.Uptime) + Runtime.Host.Uptime;

    public TimeModel timeModel => PlayerModelManager.instance.GetPlayerModel<TimeModel>();

    public DateTime UtcNowNoCheatTime => UTCFromAPI?.AddSeconds(Time.RealtimeSinceStartup - timeStartPlay) ?? DeviceTime;

    /// <summary>Includes the developer tools' offset.</summary>
    public DateTime UtcNow =>
        UtcNowNoCheatTime.AddMinutes(Math.Clamp(timeModel.cheatMinuteRx.Value, -MaxOffsetMinutes, MaxOffsetMinutes));

    /// <summary>Moves the clock for good. False, with nothing changed, when the offset would become absurd.</summary>
    public bool AddTime(long minutes)
    {
        if (Int128.Abs((Int128)timeModel.cheatMinuteRx.Value + minutes) > MaxOffsetMinutes) return false;
        timeModel.cheatMinuteRx.Value += minutes;
        timeModel.Save();
        return true;
    }

    /// <summary>Starts counting the minutes that the game stays open.</summary>
    public void CooldownMinutes() => Observable.Interval(TimeSpan.FromMinutes(1))
        .Where(_ => PlayerModelManager.instance.IsLoaded)
        .Subscribe(_ => UpdateMinutePlayTime(1))
        .AddTo(this);

    public void UpdateMinutePlayTime(int minutes) =>
        MissionController.AddProgress(MissionCategoryType.daily_mission, MissionType.stay_connected, minutes, save: true);

    internal static void Reset() => (UTCFromAPI, timeStartPlay, deviceTimeAtLaunch) = (null, 0, null);

    protected override void OnStart() => CooldownMinutes();
}
