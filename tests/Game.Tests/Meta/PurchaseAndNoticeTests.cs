/*
 * Checks the rules of buying, claiming and announcing by calling the static controllers inside a
 * whole game from Driver.Start, which each test disposes at its end. A test sets its own gold or
 * tables first, acts, and then reads controllers, analytics events or the texts on screen. Several
 * restart the game between act and assertion, so that the values they compare are those that
 * outlive the session. The popup tests stay in one session instead, because what they check is
 * what is open or visible there.
 */
using static Townwatch.Game.Tests.SaveBench;

namespace Townwatch.Game.Tests;

/// <summary>The rules that open popups or report to analytics, and so need the whole game.</summary>
public sealed class PurchaseAndNoticeTests
{
    [Theory]
    [InlineData(ObjectIndex.machine_gun_01, UpgradeType.fire_rate)]
    [InlineData(ObjectIndex.mine, UpgradeType.attack_range)]
    [InlineData(ObjectIndex.teleport, UpgradeType.activity_time)]
    public void Each_level_costs_its_own_price_and_is_kept(ObjectIndex index, UpgradeType kind)
    {
        using var game = Driver.Start();
        var prices = Table<ObjectsUpgradeConfig>().GetObj(index)!;
        // The gold is the exact sum of the two prices, so a balance of 0 at the end means that
        // each step took its own price. After the first step exactly the second price is left, and
        // IsCanBuy must still say yes.
        CurrencyController.SetCurrencyGold(prices.GetCost(1, kind) + prices.GetCost(2, kind));

        UpgradeController.Upgrade(index, kind, 1);
        Assert.True(UpgradeController.IsCanBuy(index, kind));
        UpgradeController.Upgrade(index, kind, 1);
        game.Restart();

        Assert.Equal((2, 0), (UpgradeController.GetLevelUpgrade(index, kind), CurrencyController.GetCurrencyGold()));
    }

    [Fact]
    public void An_unlock_reports_its_free_and_paid_gold_apart()
    {
        using var game = Driver.Start();
        // The price is written into the loaded table, so the split below does not hang on the
        // configured cost. Of the 100 gold 30 is marked as paid, which leaves 70 free.
        Table<ObjectsConfig>().GetObj(ObjectIndex.cannon_02)!.cost_in_buy_store = 100;
        CurrencyController.SetCurrencyGold(100);
        StatisticController.AddGoldPaid(30);

        UpgradeController.Upgrade(ObjectIndex.cannon_02, UpgradeType.none, 1);
        game.Restart();

        Assert.True(TowerController.IsUnlockTower(ObjectIndex.cannon_02));
        // The whole list of money events is compared, so a single event of -100, or a further one
        // sent by the restart, would fail.
        Assert.Equal(
            ["-70 CannonUpgrade Unlock", "-30 CannonUpgrade Unlock"],
            game.AnalyticsEvents.Where(sent => (string?)sent["name"] == "money").Select(sent => sent["parameters"]!)
                .Select(money => $"{money["money_delta"]} {money["reason"]} {money["reason_detail"]}"));
    }

    [Fact]
    public void Claiming_all_reaches_the_closing_mission_and_pays_nothing_twice()
    {
        const MissionCategoryType daily = MissionCategoryType.daily_mission;
        using var game = Driver.Start();
        var rows = Table<MissionConfig>().GetConfigs(daily);
        CurrencyController.SetCurrencyGold(0);
        Assert.False(MissionController.IsCanClaimDailyMission(MissionType.clear_all_daily_missions));
        // Each mission is brought to its full requirement but left unclaimed, so the gold stays at
        // 0 until ClaimAll.
        foreach (var row in rows) MissionController.AddProgress(daily, row.mission, row.GetRequire(), save: false);

        MissionController.ClaimAll(daily);
        game.Restart();
        // This second claim runs on reloaded state. Had the claims not been saved, it would pay
        // again and the sum below would be exceeded.
        MissionController.ClaimAll(daily);

        Assert.Equal(rows.Sum(row => row.reward_count), CurrencyController.GetCurrencyGold());
        // With the ordinary rewards taken, only the call with true still finds something to claim.
        // The next two lines show what that is: one more payment of the same reward for an ad, and
        // then 0.
        Assert.True(MissionController.IsCanClaimAllDailyMission(true) && !MissionController.IsCanClaimAllDailyMission(false));
        Assert.Equal(rows[0].reward_count, MissionController.Claim(rows[0], isClaimAds: true));
        Assert.Equal(0, MissionController.Claim(rows[0], isClaimAds: true));
    }

    [Fact]
    public void In_a_random_match_items_come_from_and_go_to_the_match_and_gold_to_the_save()
    {
        using var game = Driver.Start();
        // The same call reads the match's stock during the random match and the saved stock after
        // the restart, which is why one helper serves both.
        static int Gas() => AbilityController.GetCount(AbilityType.gas)!.Value;
        AbilityController.SetAbility(AbilityType.gas, 9);
        CurrencyController.SetCurrencyGold(0);
        game.EnterMatch(stage: 1, GameModeType.random);
        // The match deals its own number of gas, so the test counts from that: 3 added and 1 used
        // gives dealt + 2.
        var dealt = Gas();

        RewardController.AddItems(new Dictionary<string, int> { ["gas"] = 3, ["gold"] = 40 });
        AbilityController.SubAbility(AbilityType.gas, 1);
        Assert.Equal(dealt + 2, Gas());
        game.Restart();

        // The saved 9 is untouched, the 40 gold has reached the save, and the gas used in the
        // match is not counted in itemUsed.
        Assert.Equal((9, 40, 0), (Gas(), CurrencyController.GetCurrencyGold(), Model<StatisticModel>().itemUsed.Value));
    }

    [Fact]
    public void Only_the_purchase_of_the_last_tower_announces_the_infinite_mode()
    {
        using var game = Driver.Start();
        var notice = LocalizationController.instance.Format(
            "uitext_unlock_content_desc", new LocalizationController.LocalizedParameter("uitext_infinite_mode"));
        // FindAll makes its list here, once, so the unlocks below do not shorten it while it is
        // being walked.
        var locked = ObjectIndexExtension.GetAllTurret().FindAll(tower => !TowerController.IsUnlockTower(tower));

        foreach (var tower in locked[..^1]) UpgradeController.Upgrade(tower, UpgradeType.none, 1);
        Assert.Equal(0, PopupManager.instance.countListPopupOpen);

        UpgradeController.Upgrade(locked[^1], UpgradeType.none, 1);
        game.WaitToSee(notice);
    }

    [Fact]
    public void The_last_stage_announces_its_towers_when_it_opens_and_not_again_when_it_is_won()
    {
        using var game = Driver.Start();
        ProgressRuleTests.UseCampaign(ObjectIndex.machine_gun_01, ObjectIndex.cannon_01);
        var title = LocalizationController.instance.Format("uitex_unlock_turret_title");
        var cannon = LocalizationController.instance.Format(LocalizeHelper.GetNameWithIndex(ObjectIndex.cannon_01));

        Win(1);
        Assert.Contains(cannon, string.Concat(game.Texts));
        Assert.True(game.Sees(title));
        // The popup has to be closed, or its title would still be visible when the second win is
        // checked.
        game.Click("Ok");

        Win(2);
        Assert.False(game.Sees(title));

        // Repeats what follows a won stage, in order: the star, the next stage, then the notice
        // that depends on both. The wait gives a popup time to appear; without it the check that
        // none is shown could pass too early.
        void Win(int stage)
        {
            StageController.SetAmountStar(stage, 1);
            StageController.UnlockStage(stage + 1, isUsedCheat: false);
            NotificationController.ShowNotiAfterClearNewStage();
            game.Wait(1);
        }
    }
}
