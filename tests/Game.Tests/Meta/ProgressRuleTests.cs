/*
 * Checks the rules for stars, unlocks, best runs, rewards and upgrade badges by calling the
 * controllers directly, with no screens and no time played. A test first shapes the tables it
 * depends on, such as the campaign through UseCampaign, then records results and reads them back.
 * Where it starts the bench a second time, the values read afterwards must have come through the
 * save.
 */
using static Townwatch.Game.Tests.SaveBench;

namespace Townwatch.Game.Tests;

public sealed class ProgressRuleTests : IDisposable
{
    private readonly SaveBench bench = new();

    public ProgressRuleTests() => bench.Start();

    public void Dispose() => bench.Dispose();

    /// <summary>Replaces the campaign by stages that each add one tower.</summary>
    internal static void UseCampaign(params ObjectIndex[] towers)
    {
        var rows = Table<StageConfig>().listConfigItems;
        rows.Clear();
        for (var stage = 1; stage <= towers.Length; stage++)
        {
            rows.Add(new StageConfigItem { stage = stage, output_csv_data = OutputCsvData.output });
            // The slice holds the first towers up to this stage: for A and B, stage 1 gets A and
            // stage 2 gets A and B. turret_useds must be long enough to take them all.
            towers[..stage].CopyTo(rows[^1].turret_useds, 0);
        }
    }

    [Fact]
    public void Stages_keep_their_best_stars_and_count_victories_by_stars()
    {
        UseCampaign(ObjectIndex.machine_gun_01, ObjectIndex.cannon_01);
        Assert.True(StageController.IsFirstVictory(1) && !StageController.IsClearStage(1));

        foreach (var (stage, stars) in new[] { (1, 3), (1, 1), (1, 3), (2, 2) })
        {
            StageController.SetAmountStar(stage, stars);
            StageController.UnlockStage(stage + 1, isUsedCheat: false);
            StageController.SetTimeVictoryWithStar(stage, stars);
        }
        // A worse result after the loop must not lower the 2 stars of stage 2.
        StageController.SetAmountStar(2, 1);
        bench.Start();

        // Stage 1 was won with 3, 1 and 3 stars, hence one win with 1 star, none with 2 and two
        // with 3.
        Assert.Equal([1, 0, 2], Enumerable.Range(1, 3).Select(stars => StageController.GetTimeVictoryWithStar(1, stars)));
        Assert.Equal([true, true, false, false], Enumerable.Range(1, 4).Select(StageController.IsClearStage));
        // The best stars add up to 3 + 2 = 5. Although the loop asked for stage 3, the highest
        // unlocked one stays at 2, the last row.
        Assert.Equal(
            (5, 2, 2),
            (StageController.GetTotalStarAchieved(), StageController.GetStageMaxClear(),
                StageController.GetStageMaxUnock(GameModeType.normal)));
    }

    [Fact]
    public void A_best_infinite_run_lasts_for_its_round()
    {
        const LeaderboardType board = LeaderboardType.infinity_mode_ranking_3;
        List<RecordAbility> used = [new() { abilityType = AbilityType.gas, countUsed = 2 }];

        // Wave 12 belongs to round 2, so it does not compete with the 7 of round 3; the later 5 is
        // lower and is ignored.
        StageController.RecordWaveHighInfinite(board, 12, [], roundLeaderboard: 2);
        StageController.RecordWaveHighInfinite(board, 7, used, roundLeaderboard: 3);
        StageController.RecordWaveHighInfinite(board, 5, [], roundLeaderboard: 3);
        // Changing the list after the call must not reach the record, which still says 2.
        used[0].countUsed++;

        var best = StageController.GetWaveHighInfinite(board, 3);
        Assert.Equal((7, 2), (best.waveHigh, best.recordAbilities.Single().countUsed));
    }

    [Fact]
    public void A_special_stage_rewards_each_star_once_in_each_run()
    {
        bool[] Rewarded(string run) =>
            [.. Enumerable.Range(1, 3).Select(star => EventStageController.IsReceivedRewardWithStar(1, run, star))];
        var rows = Table<AdvancedModeStageConfig>().listConfigItems;
        rows.Clear();
        rows.AddRange(Enumerable.Range(1, 3).Select(stage => new AdvancedModeStageConfigItem
        {
            stage = stage,
            gameMode = GameModeType.special_stage,
            output_csv_data = OutputCsvData.output,
        }));

        // Two stars earn the rewards for star 1 and star 2, and only in the run they were won in.
        EventStageController.SetAmountStar(1, "spring", 2);
        EventStageController.SetTimeVictoryWithStar(1, "spring", 2);
        bench.Start();

        Assert.Equal([true, true, false], Rewarded("spring"));
        Assert.Equal([false, false, false], Rewarded("autumn"));
        Assert.True(
            EventStageController.IsFirstVictoryWithStar(1, "spring", 3)
            && !EventStageController.IsFirstVictoryWithStar(1, "spring", 1));
        Assert.Equal(
            [2, 1],
            new[] { "spring", "autumn" }.Select(run => EventStageController.GetMaxStageUnlock(run, GameModeType.special_stage)));
    }

    [Fact]
    public void Rewards_reach_the_saved_stocks_and_paid_gold_is_spent_first()
    {
        CurrencyController.SetCurrencyGold(0);
        // all_item adds 2 to each of the counted abilities and move_turret one more to its own,
        // which gives the single 3 below.
        RewardController.AddItems(
            new Dictionary<string, int> { ["gold_ad"] = 150, ["all_item"] = 2, ["move_turret"] = 1, ["energy_ad"] = 9 });
        // This adds no gold but marks 30 of the 150 as paid. The results are unpaid, then paid: 20
        // comes wholly from the 30, then 100 takes the last 10 and 90 unpaid, leaving 30.
        StatisticController.AddGoldPaid(30);
        Assert.Throws<ArgumentException>(() => RewardController.AddItem("mine", 1));

        Assert.Equal((0, 20), CurrencyController.SpendGold(20));
        Assert.Equal((90, 10), CurrencyController.SpendGold(100));
        bench.Start();

        Assert.Equal((30, 120), (CurrencyController.GetCurrencyGold(), Model<StatisticModel>().goldUsed.Value));
        Assert.Equal(
            [2, 2, 2, 2, 3, 2, 2],
            AbilityTypeExtension.GetListAbilityCount().Select(type => (int)AbilityController.GetCount(type)!.Value));
    }

    [Fact]
    public void A_node_wears_a_badge_only_while_it_can_be_bought()
    {
        const ObjectIndex cannon = ObjectIndex.cannon_01;
        UseCampaign(ObjectIndex.machine_gun_01, cannon);
        var kinds = UpgradeController.GetUpgradeKinds(cannon);
        // One condition for each place in the badge string: the tower waits for radar_03, and each
        // upgrade for the step before it.
        UnlockConditionType[] conditions =
        [
            UnlockConditionType.buy_radar_03, UnlockConditionType.buy_cannon_01,
            UnlockConditionType.buy_upgrade_01, UnlockConditionType.buy_upgrade_02,
        ];
        conditions.CopyTo(Table<ObjectsUnlockConfig>().GetItem(cannon)!.unlockConditions, 0);
        string Badges() => string.Concat(
            kinds.Prepend(UpgradeType.none).Select(kind => ReddotController.IsEnableReddotItemUpgrade(cannon, kind) ? '*' : '.'));

        TowerController.SetTower(cannon, UpgradeType.none, 0);
        CurrencyController.SetCurrencyGold(1_000_000);
        TowerController.SetTower(ObjectIndex.radar_03, UpgradeType.none, 1);
        // Money and the radar are not enough while stage 2, the first with the cannon, is locked.
        Assert.Equal("....", Badges());
        StageController.UnlockStage(2, isUsedCheat: false);
        Assert.Equal("*...", Badges());
        TowerController.SetTower(cannon, UpgradeType.none, 1);
        Assert.Equal(".*..", Badges());
        // At its top level the first upgrade has nothing left to buy, so the badge passes to the
        // next.
        TowerController.SetTower(cannon, kinds[0], Table<ObjectsUpgradeConfig>().GetObj(cannon)!.lvMax);
        Assert.Equal("..*.", Badges());

        // Gold equal to the cost is enough for the tab's badge, and one less removes it.
        CurrencyController.SetCurrencyGold(UpgradeController.GetCost(cannon, kinds[1], 0));
        Assert.True(ReddotController.IsEnableReddotTabUpgrade(ObjectType.cannon_tower));
        CurrencyController.SubCurrencyGold(1);
        Assert.False(ReddotController.IsEnableReddotTabUpgrade(ObjectType.cannon_tower));
    }
}
