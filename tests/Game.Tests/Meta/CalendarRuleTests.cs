/*
 * Checks rules that depend on time by moving the bench's clock and reading the controllers and
 * models, with no screens involved. The constructor starts the bench and spawns the
 * GameLoopController, and a test lets some seconds play after moving the clock so that a new day
 * can take effect. StayAway packs this into one step between two restarts. Table rows are edited
 * in place to set the limits a test needs.
 */
using static Townwatch.Game.Tests.SaveBench;

namespace Townwatch.Game.Tests;

/// <summary>The rules that follow the clock, which starts on a Wednesday at noon.</summary>
public sealed class CalendarRuleTests : IDisposable
{
    private const string Track = "attendance_package";

    private readonly SaveBench bench = new();

    public CalendarRuleTests()
    {
        bench.Start();
        Scenes.Persistent.Spawn(new GameLoopController());
        // These seconds of play bring the first login, which is why the tests find a login day
        // count of 1.
        bench.Play(seconds: 2);
    }

    public void Dispose() => bench.Dispose();

    [Fact]
    public void The_clock_prefers_the_server_to_the_device_and_keeps_its_offset_over_a_restart()
    {
        var clock = TimeMenuController.instance;
        var server = new DateTime(2031, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        (TimeMenuController.UTCFromAPI, TimeMenuController.timeStartPlay) = (server, Time.RealtimeSinceStartup);
        // Only the device's clock jumps here; the minute on the next line is time that really
        // passes.
        bench.Host.UtcNow = bench.Host.UtcNow.AddYears(5);
        bench.Host.Elapse(TimeSpan.FromMinutes(1));

        // 1440 minutes make one day of offset, and the refused amount must leave it alone: 1 +
        // 1440 gives the 1441 minutes below.
        Assert.True(clock.AddTime(1440));
        Assert.False(clock.AddTime(long.MaxValue));
        bench.Start();

        Assert.Equal(server.AddMinutes(1), clock.UtcNowNoCheatTime, TimeSpan.FromSeconds(1));
        Assert.Equal(server.AddMinutes(1441), clock.UtcNow, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Without_the_server_setting_the_system_clock_ahead_brings_no_new_day()
    {
        var before = TimeMenuController.instance.UtcNow;

        // Setting the time moves just the system clock, unlike Elapse, so the five seconds played
        // are all that may count.
        bench.Host.UtcNow = bench.Host.UtcNow.AddDays(3);
        bench.Play(seconds: 5);

        Assert.Equal(before.AddSeconds(5), TimeMenuController.instance.UtcNow, TimeSpan.FromSeconds(1));
        Assert.Equal(1, Model<StatisticModel>().loginDayCount.Value);
    }

    [Fact]
    public void Days_away_bring_one_daily_reset_and_only_Monday_the_weekly_one()
    {
        var row = Table<ShopConfig>().GetListShopDailyItem()[0];
        ShopController.DeseaseAmountCanBuy(row.index, row.buy_limit_count);
        MissionController.AddProgress(MissionCategoryType.daily_mission, MissionType.defeat_enemy, 50, save: true);
        MissionController.ClaimRandomModeMission("goal", isFree: true);
        StageController.SetWaveRandomMode(12);
        Assert.Equal(1, Model<StatisticModel>().loginDayCount.Value);

        // Wednesday plus three days is Saturday, still the same week. The login count goes from 1
        // to 2 and not to 4, since the days away bring one reset together.
        StayAway(days: 3);
        Assert.Equal(
            (2, 0, 1),
            (Model<StatisticModel>().loginDayCount.Value, Progress(MissionType.defeat_enemy), Progress(MissionType.login_daily)));
        Assert.Equal(row.buy_limit_count, ShopController.GetAmountCanBuyDailyItem(row.index).Value);
        Assert.Equal(
            (12, true),
            (StageController.GetWaveRandomComplete().Value, MissionController.GetClaimRandomMission("goal", true).Value));

        // Two more days reach Monday, which clears the weekly wave and claim.
        StayAway(days: 2);
        Assert.Equal(
            (0, false),
            (StageController.GetWaveRandomComplete().Value, MissionController.GetClaimRandomMission("goal", true).Value));

        // Four days back and four forward return to the same Monday, which has been counted
        // already, so the count stays at 3.
        StayAway(days: -4);
        StayAway(days: 4);
        Assert.Equal(3, Model<StatisticModel>().loginDayCount.Value);
    }

    [Fact]
    public void Minutes_count_only_once_the_models_have_loaded()
    {
        var models = bench.Start(load: false);
        var before = bench.Files();
        bench.Play(seconds: 70);
        Assert.Equal(before, bench.Files());

        models.LoadAllModels();
        // Two minutes give exactly 2; had the 70 seconds before the load counted, 190 seconds
        // would give 3.
        bench.Play(seconds: 120);
        Assert.Equal(2, Progress(MissionType.stay_connected));
    }

    [Fact]
    public void Attendance_unlocks_a_day_at_each_reset_until_its_cycles_are_used_up()
    {
        Table<ShopConfig>().GetShopItemFromIndex(Track)!.buy_limit_count = 2;
        var days = Enumerable.Range(1, Table<ShopPackageConfig>().GetShopPackageConfigItem(Track)!.GetCountDaysRecevied()).ToList();
        List<int> Claimable() => days.FindAll(day => ShopController.IsCanRecevieFromShopAccountSpecialDaily(Track, day));

        for (var cycle = 1; cycle <= 2; cycle++)
        {
            StayAway(days: 1);
            // A new day does not open the track by itself: the cycle has to be started first.
            Assert.Empty(Claimable());
            ShopController.StartAttendanceCycle(Track);
            Assert.Equal([1], Claimable());

            // Two separate absences are needed, as a single one of two days would bring only one
            // reset.
            StayAway(days: 1);
            StayAway(days: 1);
            ShopController.ReceviedFromShopAccountSpecialDaily(Track, 2);
            // Starting again within a running cycle changes nothing: day 1 stays open and day 2
            // stays claimed.
            ShopController.StartAttendanceCycle(Track);
            Assert.Equal([1, 3], Claimable());

            foreach (var day in days.Except([2])) ShopController.ReceviedFromShopAccountSpecialDaily(Track, day);
        }
        Assert.False(ShopController.CanStartAttendanceCycle(Track));
        Assert.Empty(Claimable());
    }

    [Fact]
    public void The_reward_chain_pays_each_row_up_to_its_limit_in_every_run()
    {
        const EventIndex chain = EventIndex.black_friday_reward;
        var schedule = Table<EventGeneralConfig>().GetItem(chain)!;
        var rows = Table<EventEndlessRewardConfig>().GetItems(chain);
        schedule.stage_require = 1;
        // With the other rows at 0, the first row alone decides whether the chain is open.
        rows.ForEach(row => row.buy_limit_count = 0);
        rows[0].buy_limit_count = 2;
        var gold = CurrencyController.GetCurrencyGold();
        var signals = 0;
        using var watching = EventController.notifyCompletePurchasedEndlessReward.Skip(1).Subscribe(_ => signals++);

        EventController.ClaimEventEndlessReward(rows[0].index);
        Assert.Equal((true, 0), (EventController.IsCanOpenEventEndless(chain), signals));
        EventController.ClaimEventEndlessReward(rows[0].index);
        Assert.Equal((false, 1), (EventController.IsCanOpenEventEndless(chain), signals));
        Assert.Equal(
            gold + 2 * Table<EventPackageConfig>().GetItem(rows[0].index)!.GetRewardDict().GetValueOrDefault("gold"),
            CurrencyController.GetCurrencyGold());

        // Under a new event_id the chain is a new run, in which the two earlier claims no longer
        // count.
        schedule.event_id = "the next run";
        schedule.day_open = bench.Host.UtcNow;
        Assert.True(EventController.IsCanOpenEventEndless(chain));
        // The closing moment itself is already outside the run.
        schedule.day_close = bench.Host.UtcNow;
        Assert.False(EventController.IsCanOpenEventEndless(chain));
    }

    private static int Progress(MissionType mission) => Model<MissionModel>().GetDailyMission(mission).progress.Value;

    // Restarts before and after the check, so that only what was saved counts.
    private void StayAway(int days)
    {
        bench.Start();
        bench.Host.Elapse(TimeSpan.FromDays(days));
        bench.Play(seconds: 2);
        bench.Start();
    }
}
