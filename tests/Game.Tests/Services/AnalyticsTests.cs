/*
 * Checks the names, parameters, order and number of analytics events that the game sends. Most
 * stories call the controller directly inside Sent, which renders the events added by that action
 * as compact text to compare with the expected lines. The lobby story plays through real screens
 * instead and compares a few chosen parameters, while the last one boots the game with a service
 * that throws.
 */
using Newtonsoft.Json;

namespace Townwatch.Game.Tests;

public sealed class AnalyticsTests : OnlineStory
{
    /// <summary>
    /// Looked up on each use, because a story may reload the game and must then talk to the current
    /// instance.
    /// </summary>
    private static FirebaseController Analytics => FirebaseController.instance;

    [Fact]
    public void The_end_of_a_match_is_sent_with_ordered_and_typed_parameters() => Assert.Equal(
    [
        "playend {tag:'Playend',u_play_id:'id',play_category:'Infinity3',play_result:'Lose',map:4,Relay:1,Wave:12,"
        + "category_best_stage:15,replay:'Y',score:12,get_Gold:30,playtime:95}",
        "Stage {stage:2,account:0,pur:0.0,playtime:60,playtime_stack:90,itemcount:1,gold:500}",
    ], Sent(() =>
    {
        // The comparison covers types as well: true becomes the text 'Y', numbers stay unquoted,
        // and the third argument of the next call, a plain 0, arrives as the decimal pur:0.0. The
        // -1 given here shows up in no parameter.
        Analytics.LogEventPlayEnd(
            GameModeType.infinite, ResultPlayContentType.Lose, 4, 12, 15, true, 12, -1, 30, 95, 1,
                LeaderboardType.infinity_mode_ranking_3, "id");
        Analytics.LogEventFirstTimeClear(2, 0, 0, 60, 90, 1, 500);
    }));

    [Fact]
    public void A_spend_is_split_into_free_and_paid_gold_and_an_advertisement_overrides_the_reason()
    {
        Gold = 500;
        // Paid gold is part of the total, so the free gold held is 500 - 20 = 480. Logging moves
        // no gold, which is why the last event still reports 480.
        PlayerModelManager.instance.GetPlayerModel<StatisticModel>().goldPaidRx.Value = 20;
        const string Ids = "u_play_id:'',u_achv_id:'',u_sale_id:''";

        Assert.Equal(
        [
            $"money {{tag:'Use',{Ids},u_ad_id:'',money_category:'GetFreeGold',money_delta:'-70',money_hold:480,"
            + "reason:'GoldShop',reason_detail:''}",
            $"money {{tag:'Use',{Ids},u_ad_id:'',money_category:'GetPaidGold',money_delta:'-30',money_hold:20,"
            + "reason:'GoldShop',reason_detail:''}",
            $"money {{tag:'Get',{Ids},u_ad_id:'ad',money_category:'GetFreeGold',money_delta:'5',money_hold:480,"
            + "reason:'AdsReward',reason_detail:''}",
        ], Sent(() =>
        {
            Analytics.LogEventMoneyUse(70, 30, "GoldShop");
            // The reason passed is "Stage", but a given u_ad_id turns it into AdsReward.
            Analytics.LogEventMoney(isGet: true, 5, "Stage", "", isFree: true, u_ad_id: "ad");
            // Spending this ability must send nothing, so the expected list ends with the event
            // before.
            Analytics.LogEventResource(isGet: false, AbilityType.mine, 1, "Stage");
        }));
    }

    [Fact]
    public void Milestones_are_sent_once_and_only_for_the_steps_that_count() => Assert.Equal(
    [
        "funnel {funnel_step:'First_Select_Tower'}",
        "Check_Tip_5 {}",
        "RandomWaveClear {place:1,wave:3}",
        "funnel {funnel_step:'Stage_Clear_30'}",
        "funnel {funnel_step:'Stage_Clear_35'}",
    ], Sent(() =>
    {
        // The second run repeats each call and must add no event. Tip 4 is reported as
        // Check_Tip_5, counted from one, and the step "other" is not reported even the first time.
        for (var run = 0; run < 2; run++)
        {
            Analytics.LogEventTutorialProgress("place_tower");
            Analytics.LogEventTutorialProgress("other");
            Analytics.LogEventGameTip(4);
            Analytics.LogRandomWaveClearFirst(1, 3);
        }

        // Covers stages 30 to 35, of which just the two ends are expected to send an event.
        foreach (var stage in Enumerable.Range(30, 6))
            Analytics.LogEventFirstTimeClearStageSpecific(stage);
    }));

    [Fact]
    public void The_lobby_reports_where_gold_and_items_come_from_and_go()
    {
        game.GiveClearedStages(6);
        Gold = 1000;
        // Taken after the set-up, so that events caused by giving stages and gold stay out of the
        // comparison.
        var before = game.AnalyticsEvents.Count;

        game.OpenPopup("Missions");
        game.Click("Claim login_daily");
        game.TakeReward();
        // The expected list has one impression and one reward for this bonus, so the second click
        // must not count again.
        game.DoubleClick("Bonus login_daily");
        game.WatchAdvertisement();
        game.TakeReward();
        game.CloseTopPopup();

        game.OpenShop();
        game.OpenPopup("Buy hammer");
        game.OpenPopup("Buy quantity");
        game.Click("Yes");
        game.TakeReward();

        game.OpenShop(CategoryType.ads);
        game.Click("Buy hammer");
        game.WatchAdvertisement();
        game.TakeReward();

        game.BuyUpgrade(ObjectIndex.machine_gun_01, UpgradeType.damage);
        game.OpenAttendance();
        game.Click("Claim day 1");

        // Each event is reduced to its name and the values of these keys, in this order. Absent
        // keys give null, which OfType drops, so the hammer's price reads "money GetFreeGold
        // GoldShop hammer".
        string[] telling = ["ad_placement", "place", "achv_result", "money_category", "reason", "reason_detail"];
        Assert.Equal(
        [
            "achievement Normal", "money GetFreeGold DailyMission", "Reward mission",
            "ad_impression", "advertisement DailyMission", "AD mission",
            "achievement Ads", "money GetFreeGold AdsReward DailyMission", "Reward mission_ad",
            "money GetFreeGold GoldShop hammer", "GoldSpend hammer", "resource GoldShop hammer",
            "ad_impression", "advertisement ShopAd", "resource AdsReward ShopAd",
            "achievement 1", "money GetFreeGold GunUpgrade damage", "GoldSpend machine_gun_01",
            "money GetPaidGold IAPShop attendance_package",
        ], game.AnalyticsEvents.Skip(before).Select(sent =>
            string.Join(' ', telling.Select(key => sent["parameters"]![key]).Prepend(sent["name"]).OfType<object>()).Trim()));
    }

    [Fact]
    public void A_broken_analytics_service_stops_neither_the_boot_nor_a_caller()
    {
        PlatformServices.Current = PlatformServices.Current with { Analytics = new Broken() };
        game.AllowError("[LOG EVENT]");
        Reload(GameReloader.instance.Reload);

        // Stays true although the dependency check ended in an exception during the boot.
        Assert.True(Analytics.isFirebaseAvailable);
        game.ExpectError("[LOG EVENT] System.IO.IOException", Analytics.LogEventShopOpen);
    }

    private IEnumerable<string> Sent(Action action)
    {
        // The action runs at once, but the events are turned into text when the result is
        // enumerated. Skipping the earlier count leaves out what the game sent before the action.
        var before = game.AnalyticsEvents.Count;
        action();
        return game.AnalyticsEvents.Skip(before).Select(sent =>
        {
            using var text = new StringWriter();
            sent["parameters"]!.WriteTo(new JsonTextWriter(text) { QuoteName = false, QuoteChar = '\'' });
            return $"{sent["name"]} {text}";
        });
    }

    private sealed class Broken : IAnalyticsService
    {
        public string AppId => "";

        public Task<DependencyStatus> CheckAndFixDependencies() => Task.FromException<DependencyStatus>(new IOException());

        public void SetUserId(string? userId) { }

        public void SetUserProperty(string name, string value) { }

        public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => throw new IOException();
    }
}
