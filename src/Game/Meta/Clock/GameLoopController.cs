namespace Townwatch.Meta;

/// <summary>Runs the reset of each period that has ended: once, however long the game was closed.</summary>
public sealed class GameLoopController : SingletonBehaviour<GameLoopController>
{
    public const double intervalCheckResetInSecs = 1;

    /// <summary>Toggled after every daily reset.</summary>
    public readonly ReactiveProperty<bool> notifyChangeDay = new();

    /// <summary>Toggled once a minute.</summary>
    public readonly ReactiveProperty<bool> notifyChangedMinutes = new();

    private static TimeModel timeModel => PlayerModelManager.instance.GetPlayerModel<TimeModel>();

    private static StatisticModel statisticModel => PlayerModelManager.instance.GetPlayerModel<StatisticModel>();

    public void Run()
    {
        var now = TimeMenuController.instance.UtcNow;
        var schedule = timeModel;

        // The first check of a new save only sets the boundaries.
        if (now >= schedule.nextDayReset)
        {
            if (schedule.nextDayReset != default) ResetDaily();
            Reschedule(ref schedule.nextDayReset, StaticUtils.NextDay(now));
        }
        if (now >= schedule.nextWeekReset)
        {
            if (schedule.nextWeekReset != default) ResetWeekly();
            Reschedule(ref schedule.nextWeekReset, StaticUtils.NextWeek(now));
        }
        if (now >= schedule.nextMonthReset)
        {
            ResetMonthly();
            Reschedule(ref schedule.nextMonthReset, StaticUtils.NextMonth(now));
        }
        if (now >= schedule.nextMinuteReset)
        {
            ResetMinute();
            Reschedule(ref schedule.nextMinuteReset, StaticUtils.NextMinute(now));
        }
    }

    /// <summary>A failure is logged and the day still counts as reset; trying again would repeat the earlier steps.</summary>
    public void ResetDaily()
    {
        try
        {
            ResetDailyAccountSpecialItem();
            LeaderboardController.SaveLeaderboardCache(this).Forget();
            MissionController.ResetDailyMissions();
            ShopController.ResetDailyShop();
            statisticModel.loginDayCount.Value++;
            statisticModel.Save();
            notifyChangeDay.Signal();
        }
        catch (Exception cause)
        {
            Log.Exception(new InvalidOperationException("[ResetDaily]", cause));
        }
    }

    /// <summary>Unlocks one more day of every attendance cycle under way.</summary>
    public void ResetDailyAccountSpecialItem()
    {
        foreach (var track in ShopController.shopModel.shopAccountSpecialDailyItems)
        {
            if (ShopController.GetShopDetailAccountSpecialDailyItem(track) is { } cycle) cycle.maxDaysCanRecevie.Value++;
        }
        ShopController.shopModel.Save();
    }

    public void ResetWeekly()
    {
        MissionController.ResetRandomMission();
        StageController.ResetWaveRandomMode();
    }

    /// <summary>No rule of the game is monthly.</summary>
    public void ResetMonthly() { }

    public void ResetMinute() => notifyChangedMinutes.Signal();

    // Until the models have loaded there is no schedule to check.
    protected override void OnStart() => Observable.Interval(TimeSpan.FromSeconds(intervalCheckResetInSecs))
        .Where(_ => PlayerModelManager.instance.IsLoaded)
        .Subscribe(_ => Run())
        .AddTo(this);

    private static void Reschedule(ref DateTime boundary, DateTime next)
    {
        boundary = next;
        timeModel.Save();
    }
}
