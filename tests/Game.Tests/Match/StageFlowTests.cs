/*
 * Follows stages from entry to win, loss, revive, restart or a reported fault, and checks gold,
 * stars, items and wave counters. Many tests start on the meadow and bend table rows, either in
 * prepare before the match exists or later, followed by a reload of the scene. GoldOfWin carries
 * the reward tests: it wins once and enters the stage again, so that several wins can follow one
 * another on the same save.
 */
using Townwatch.Testing.Bot;

namespace Townwatch.Game.Tests;

public class StageFlowTests : MatchStory
{
    [Fact]
    public void Stage_1_is_won_with_the_mouse_and_stays_won()
    {
        using var game = Driver.InMatch(stage: 1);
        var (before, price) = (MetaGold, Row(ObjectIndex.machine_gun_01).cost_build_in_combat);
        var row = Table<StageConfig>().GetStage(GameModeType.normal, 1)!;

        // Plays in steps of one second and stops at the first popup, or after 600 seconds, when
        // the wait for the victory popup decides.
        for (var second = 0; second < 600 && PopupManager.instance.countListPopupOpen == 0; second++)
        {
            // Nothing more is built once the last wave has begun.
            var isFighting = game.Match.waveCurrent.Value < game.Match.maxWave;
            if (isFighting && game.MatchGold >= price && game.GoodCells()[0] is var cell)
                game.Build(ObjectType.machine_gun_tower, (cell.X, cell.Y));
            game.Wait(1);
        }
        game.WaitFor<PopupVictory>();
        game.Click("Ok");
        game.WaitForMenu();
        // The checks come after a restart of the game, so they read what was saved and not what
        // was still in memory.
        game.Restart();

        Assert.Equal(3, StageController.GetAmountStar(1));
        Assert.True(StageController.IsUnlockStage(2));
        Assert.Equal(before + row.level_complete_reward + row.health_bouns_reward, MetaGold);
    }

    [Fact]
    public void The_last_stage_is_won_on_its_own_gold_from_the_save_that_the_campaign_leads_to()
    {
        using var game = Driver.Start();
        var last = Table<StageConfig>().GetMaxStage(GameModeType.normal);
        game.CreditCampaignBefore(last);

        var outcome = game.BotPlays(last);

        Assert.True(outcome.IsWon, $"{outcome}");
        // Shows that the credited save really holds full stars up to the stage before.
        Assert.Equal(StageController.MaxStars, StageController.GetAmountStar(last - 1));
        Assert.Equal(outcome.Stars, StageController.GetAmountStar(last));
    }

    [Fact]
    public void Each_star_count_pays_in_full_once_and_items_come_with_the_first_win()
    {
        using var game = OnMeadow(prepare: _ =>
        {
            // Values chosen so that half of each ends in .5 and the rounding becomes visible.
            var row = Table<StageConfig>().GetStage(GameModeType.normal, 1)!;
            (row.level_complete_reward, row.health_bouns_reward) = (25, 54);
            row.firstClearRewards.Clear();
            row.firstClearRewards.Add(new() { objectIndex = ObjectIndex.hammer, count = 2 });
            Table<GeneralConfig>().GetCfgItem("decrease_stage_clear_reward_when_reach_2_star_at_2nd_play_time")!.val = "0.5";
            Table<GeneralConfig>().GetCfgItem("decrease_stage_clear_bonus_reward_when_reach_2_star_at_2nd_play_time")!.val = "0.5";
        });

        // The repeated win pays 12.5 and 13.5, each rounded to its even neighbour.
        Assert.Equal([25 + 27, 12 + 14, 25, 25 + 54], new[] { 9, 5, 4, 10 }.Select(hp => GoldOfWin(game, hp)));
        Assert.Equal(2, (int)AbilityController.GetCount(AbilityType.hammer)!.Value);
    }

    [Fact]
    public void A_special_stage_grants_the_items_of_each_star_once_and_then_gold()
    {
        using var game = OnMeadow(GameModeType.special_stage);
        var row = Table<AdvancedModeStageConfig>().GetStage(GameModeType.special_stage, 1)!;
        int Items() => AbilityTypeExtension.GetListAbilityCount().Sum(ability => AbilityController.GetCount(ability)!.Value);
        // Sums up to the given star count, because Items reads the whole stock and not what the
        // last win added.
        int Due(int stars) => row.firstClearRewards
            .Where(item => item.first_clear_reward_star_req <= stars)
            .Sum(item => item.first_clear_reward_count);

        // The tuple is evaluated from left to right, so the stage is won before the items are
        // counted.
        Assert.Equal((0, Due(1)), (GoldOfWin(game, hpLeft: 4), Items()));
        Assert.Equal((0, Due(3)), (GoldOfWin(game, hpLeft: 10), Items()));
        // Two stars bring nothing new after three, so this win pays the retry gold with half of
        // the health bonus and the stock stays as it was.
        Assert.Equal(((long)(row.retry_reward + row.retry_health_bonus_reward / 2), Due(3)), (GoldOfWin(game, hpLeft: 5), Items()));
    }

    [Fact]
    public void A_revive_costs_ever_more_and_replays_the_whole_wave()
    {
        // With the limit at 0, stage 1 has no free revive and the gold below has to pay.
        using var game = OnMeadow(prepare: _ => Table<GeneralConfig>().GetCfgItem("max_stage_applied_for_free_revive")!.val = "0");
        CurrencyController.SetCurrencyGold(1000);
        game.ClearWave();

        // The revives cost 100, 200 and 300, which takes 1000 down to 900, 700 and 400.
        foreach (var goldLeft in (int[])[900, 700, 400])
        {
            // One enemy dies before the townhall falls, so a full count after the revive proves
            // that the wave was replayed and not merely continued.
            game.SpawnWholeWave()[0].BeAttack(double.MaxValue, false);
            game.DamageTownhall();
            Assert.True(game.Match.isPause.Value);
            game.Click("Revive");
            game.Wait(1.5);

            Assert.Equal((goldLeft, 5, 2), (MetaGold, (int)game.Match.hpMainBase.Value, game.Match.waveCurrent.Value));
            Assert.Equal(game.Match.totalEnemyOnWave.Value, game.Match.remainEnemy);
        }
        Assert.True(game.Match.IsMaxResurrected());
    }

    [Fact]
    public void A_restart_forgets_the_last_run_and_the_revive_that_it_was_waiting_for()
    {
        using var game = OnMeadow();
        var (gold, freeCells) = (game.MatchGold, MapController.instance.posEmptyGround.Count);
        game.Build(ObjectType.machine_gun_tower, at: (5, 7));
        ObstacleManager.instance.DespawnObstacleByCheat(100);
        game.ClearWave();
        // Left running on purpose: its half second would end during the new run, and the 1.5
        // second wait below is long enough to show it.
        game.Match.AfterResurrect(0.5f, 0).Forget();

        game.Await(game.Match.RestartStage());
        var wave = game.SpawnWholeWave();
        game.Wait(1.5);

        Assert.Equal((gold, 10, 1), (game.MatchGold, (int)game.Match.hpMainBase.Value, game.Match.waveCurrent.Value));
        Assert.Equal((freeCells, 2), (MapController.instance.posEmptyGround.Count, ObstacleManager.instance.lObstacle.Count));
        // Compares the enemies themselves, since a late revive could replace them with the same
        // number of new ones.
        Assert.Equal(wave, EnemyManager.instance.enemyObjects.FindAll(enemy => enemy.IsLive));
    }

    [Fact]
    public void The_last_enemy_falling_with_the_townhall_starts_no_wave()
    {
        using var game = OnMeadow();
        var enemies = game.SpawnWholeWave();

        // The order matters: the townhall falls first, so the deaths that empty the wave come
        // after the match is lost.
        game.DamageTownhall();
        enemies.ForEach(enemy => enemy.BeAttack(double.MaxValue, false));
        game.Wait(2);

        Assert.Equal(1, game.Match.waveCurrent.Value);
    }

    [Fact]
    public void A_wave_without_enemies_is_reported_and_passed_over()
    {
        using var game = OnMeadow(prepare: _ => Table<EnemySpawnConfig>().GetStage(1)!.GetWave(2)!.lGroupHaveEnemy.Clear());

        game.ExpectError("has no enemies", () =>
        {
            game.ClearWave();
            game.Step(3);
        });

        // Clearing wave 1 leads to the empty wave 2, and the match must go straight on to 3.
        Assert.Equal(3, game.Match.waveCurrent.Value);
    }

    [Theory]
    [InlineData("wave 2 of stage 1")]
    [InlineData("spawn line 9")]
    [InlineData("runs into itself")]
    public void A_faulty_stage_is_reported_and_left(string fault)
    {
        // The match starts on sound data. The fault is put into the tables afterwards and takes
        // effect when the scene is loaded again.
        using var game = OnMeadow();
        var waves = Table<EnemySpawnConfig>().GetStage(1)!.waveObjects;
        if (fault == "wave 2 of stage 1") waves.RemoveAt(1);
        else if (fault == "spawn line 9") waves[^1].lGroupHaveEnemy[0] = waves[^1].lGroupHaveEnemy[0] with { spawn_line = 9 };
        else game.SetMap(GameModeType.normal, "HHH. HHH. HDH. .##. .##.");

        game.ExpectError(fault, () =>
        {
            Scenes.Load(SceneNames.Normal);
            game.WaitForMenu();
        });
    }

    [Fact]
    public void A_tap_does_nothing_while_there_is_no_map()
    {
        using var game = OnMeadow();
        game.SetMap(GameModeType.normal, ".... ....");
        // Kept to tell the new match from the old one, which may still be in place just after the
        // load.
        var last = game.Match;

        game.ExpectError("dont have a townhall", () =>
        {
            Scenes.Load(SceneNames.Normal);
            game.WaitUntil(() => game.Match != last && game.Match.isPause.Value);
        });
        // Called directly, because without a map there is no cell to aim a tap at.
        MapController.instance.OnClickOnMap(Vector2Int.Zero);

        Assert.Empty(ClickTilePopupManager.instance.OpenPopups);
        game.WaitForMenu();
    }

    /// <summary>
    /// Returns the gold gained by one win and leaves the game in a fresh match of the same mode,
    /// ready for the next call. The difference is taken after the way through the menu, so gold
    /// paid there would count too.
    /// </summary>
    static long GoldOfWin(Driver game, int hpLeft)
    {
        var before = MetaGold;
        game.WinStage(hpLeft);
        game.Settle();
        PopupManager.instance.CloseAllPopup();
        // Read before the menu is entered, while this match is still the current one.
        var mode = game.Match.gameModeType;
        game.WaitForMenu();
        PopupManager.instance.CloseAllPopup();
        game.EnterMatch(1, mode);
        return MetaGold - before;
    }
}
