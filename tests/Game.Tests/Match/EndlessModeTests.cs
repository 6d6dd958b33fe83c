/*
 * Plays the infinite and random modes: the order and growth of waves, revive and restart, and what
 * a defeat records and posts. The two long stories use the game's own tables. The shorter ones use
 * OnSmallTable, which replaces the waves with three rows small enough to count by hand, and one
 * calculates with EndlessScaling without starting a game. SmallRules gives both of these the same
 * loop. ClearWave returns the number of enemies and moves on to the next wave, so whatever
 * describes the current wave is read before it is called.
 */
namespace Townwatch.Game.Tests;

public class EndlessModeTests : MatchStory
{
    /// <summary>
    /// The cast throws if the running match is not in one of the endless modes.
    /// </summary>
    static GamePlayEndlessManager Endless => (GamePlayEndlessManager)GamePlayManager.instance;

    [Theory]
    [InlineData(GameModeType.infinite)]
    [InlineData(GameModeType.random)]
    public void For_200_waves_what_is_announced_is_what_spawns_and_the_scene_stays_its_size(GameModeType mode)
    {
        using var game = Driver.InMatch(1, mode);
        var sceneSizes = new List<int>();

        for (var wave = 1; wave <= 200; wave++)
        {
            // Read before the wave is cleared, because afterwards the total belongs to the next
            // wave.
            var announced = game.Match.totalEnemyOnWave.Value;
            Assert.Equal((wave, announced), (game.Match.GetWaveCurrent(), game.ClearWave()));
            // Popups left open would pile up over 200 waves and be counted in the scene's size.
            PopupManager.instance.CloseAllPopup();
            if (wave % 50 != 0) continue;
            game.Wait(2);
            sceneSizes.Add(Scenes.Root.SelfAndDescendants(includeInactive: true).Count());
        }

        // Compares wave 200 with wave 150 and leaves early growth out of it. With 1000 objects at
        // wave 150, up to 1050 are allowed.
        Assert.InRange(sceneSizes[^1], 0, sceneSizes[^2] * 1.05);
    }

    [Theory]
    [InlineData(GameModeType.infinite)]
    [InlineData(GameModeType.random)]
    public void A_run_from_the_lobby_goes_through_two_loops_to_a_defeat_and_onto_the_board(GameModeType mode)
    {
        using var game = Driver.Start();
        game.GiveAllTowers();
        game.LogIn();
        game.GiveClearedStages(Table<GeneralConfig>().random_mode_unlock_mode_after_clearing_stage);
        if (mode == GameModeType.infinite) game.PlayInfinite(slot: 3);
        else game.PlayRandom();

        var cleared = 0;
        // Ends once the loop counter reaches 3, which means that two loops are complete. The
        // continue below still runs cleared++, so waves that open no popup are counted too.
        for (; Endless.amountLoopWave <= 2; cleared++)
        {
            game.ClearWave();
            if (PopupManager.instance.countListPopupOpen == 0) continue;
            game.Settle();
            game.Click("Take");
        }
        // Read while the match is still there, since the story leaves it for the menu before these
        // values are compared.
        var (board, coins) = (Endless.leaderboardType, Endless.combatCoinEarn);
        game.WaitUntil(() => game.Match.hpMainBase.Value <= 0, seconds: 300, "the undefended townhall to fall");
        game.Settle();
        game.Click("Quit");
        game.WaitForMenu();

        var posted = game.Await(LeaderboardController.GetLeaderboardFromServer(board))!.rank_info!;
        // The posted score packs waves and coins into one value, so it is unpacked before the
        // comparison.
        Assert.Equal((cleared, (int)coins), LeaderboardController.ConvertScoreToVal(posted.score));
        if (mode == GameModeType.infinite) return;

        // Picks the furthest mission that the cleared waves reach. With missions at 10 and 20
        // waves and 17 cleared, that is the one at 10. Last goes by position, so the rows need to
        // be in rising order.
        var mission = Table<MissionRandomModeConfig>().listConfigItems.Last(row => row.mission_count <= cleared);
        game.Settle();
        Assert.Equal(cleared, StageController.GetWaveRandomComplete().Value);
        game.Click(ItemRewardRandomPresenter.NameOf(mission.index));
        Assert.True(MissionController.GetClaimRandomMission(mission.index, isFree: true).Value);
    }

    [Fact]
    public void The_table_plays_once_then_its_band_loops_grows_and_at_last_repeats()
    {
        using var game = OnSmallTable();

        // The parts of the string are evaluated from left to right, so row and loop are read
        // before ClearWave moves on. ToList plays the waves once, in order. Waves 4 and 5 are loop
        // 1, waves 6 and 7 loop 2, and from wave 8 that last pair repeats with 6 and 14 enemies.
        var played = Enumerable.Range(1, 11)
            .Select(_ => $"{Endless.waveCurrent.Value}/{Endless.amountLoopWave}/{game.ClearWave()}")
            .ToList();

        // Row, loop and enemies. Row 3 has two groups of the one kind, which still grows only once a wave.
        Assert.Equal(["1/0/1", "2/0/2", "3/0/6", "2/1/4", "3/1/10", "2/2/6", "3/2/14", "2/2/6", "3/2/14", "2/2/6", "3/2/14"], played);
    }

    [Fact]
    public void A_revive_replays_a_grown_wave_at_its_size_and_a_restart_begins_from_nothing()
    {
        using var game = OnSmallTable();
        var firstHp = game.SpawnWholeWave()[0].Hp;
        // Four cleared waves lead to wave 5, which is row 3 in its first loop and has grown from 6
        // enemies to 10.
        for (var wave = 1; wave < 5; wave++) game.ClearWave();
        Assert.Equal(10, game.SpawnWholeWave().Count);

        game.Await(game.Match.AfterResurrect(1, 0));
        // Still 10: replaying the wave after a revive must not make it grow a second time.
        Assert.Equal(10, game.ClearWave());
        game.Await(game.Match.RestartStage());

        Assert.Equal((1, 0, 0), (Endless.GetWaveCurrent(), Endless.amountLoopWave, Endless.combatCoinEarn));
        // Equal hp shows that the restart dropped the growth along with the wave, loop and coin
        // counts.
        Assert.Equal(firstHp, Assert.Single(game.SpawnWholeWave()).Hp);
    }

    [Fact]
    public void Growth_may_start_with_the_very_first_wave()
    {
        using var game = OnSmallTable(growsFrom: 1);

        // The first row holds one jeep, so a count of 4 shows that growth has already been
        // applied, both in the number announced and in the enemies spawned.
        Assert.Equal((4, 4), (game.Match.totalEnemyOnWave.Value, game.ClearWave()));
    }

    [Fact]
    public void A_defeat_records_the_last_cleared_wave_with_its_abilities_and_posts_it()
    {
        using var game = OnSmallTable();
        AbilityController.AddAbility(AbilityType.gas, 3);
        for (var wave = 1; wave <= 7; wave++)
        {
            // Two are used before wave 7 is cleared and one more after it. Only the first two
            // belong to the record, because wave 8 is never cleared.
            if (wave == 7) AbilityController.SubAbility(AbilityType.gas, 2);
            game.ClearWave();
        }
        AbilityController.SubAbility(AbilityType.gas, 1);

        game.DamageTownhall();
        game.WaitFor<PopupDefeatInfinite>();

        var best = StageController.GetWaveHighInfinite(Endless.leaderboardType, Endless.roundLeaderboard);
        Assert.Equal((7, 2), (best.waveHigh, Assert.Single(best.recordAbilities).countUsed));
        // The seven cleared waves held 1 + 2 + 6 + 4 + 10 + 6 + 14 = 43 jeeps, each paying its
        // reward.
        Assert.Equal(43 * Row(ObjectIndex.jeep).reward_in_combat, Endless.combatCoinEarn);
        Assert.NotNull(LeaderboardController.GetMyLeaderboardLocal(Endless.leaderboardType));
    }

    [Theory]
    [InlineData(3, 0, false, 100, 1, 0)]
    [InlineData(6, 2, false, 200, 1.2, 1)]
    [InlineData(6, 2, true, 150, 1.2, 1)]
    [InlineData(51, 3, false, 800, 1.25, 2)]
    [InlineData(101, 3, false, 800, 1.25, 3)]
    public void Enemies_grow_by_the_step_of_each_loop(int wave, int loops, bool twoLines, double hp, double speed, int stars)
    {
        // In loop 2, two steps of 0.5 take 100 hp to 200; on a map with two lines the cut of 0.25
        // leaves 150. Two speed steps of 0.1 give 1.2, while a third would give 1.3 and is held to
        // 1.25.
        var rules = SmallRules(new InfiniteModeGeneralConfigItem());
        (rules.decrease_hp_init_for_map_two_line_unit_type, rules.decrease_hp_init_for_map_two_line_unit_value) = ("all", 0.25);
        (rules.increase_move_speed_for_unit_type, rules.limit_max_move_speed_for_unit_value) = ("jeep", 1.25);
        rules.inscreaseHps.AddRange([new() { increase_hp_wave_applied = 5, increase_hp_add = 0.5 },
            new() { increase_hp_wave_applied = 8, increase_hp_multiply = 3 }]);
        rules.inscreaseSpeeds.Add(new() { increase_move_speed_add_value = 0.1 });
        rules.increase_hp_init_for_unit_from_wave = 50;
        // Applies from wave 50 to each type in the comma-separated list. Waves 51 and 101 expect
        // the same 800 hp, so the higher wave number alone adds nothing more.
        rules.inscreaseHpInitDependWaves.Add(
            new() { increase_hp_init_for_unit_type = "jeep,truck", increase_hp_init_for_unit_value = 2 });
        var jeep = new ObjectsConfigItem { index = ObjectIndex.jeep, hp_init = 100, move_speed = 1 };

        var scaling = new EndlessScaling(rules, wave, loops, twoLines);

        // Speed is rounded because repeated steps of 0.1 are not exact in floating point.
        Assert.Equal((hp, speed, stars), (scaling.GetValHp(jeep), Math.Round(scaling.GetValSpeed(jeep), 6), scaling.GetAmountStar()));
    }

    /// <summary>Loops of rows 2 and 3 from wave 4, repeating from wave 8.</summary>
    static T SmallRules<T>(T rules) where T : EndlessGeneralConfigItem
    {
        (rules.cycle_loop_start_from_wave, rules.wave_used_to_repeat_previous_wave) = (4, 8);
        (rules.wave_used_to_repeat_for_next_wave_min, rules.wave_used_to_repeat_for_next_wave_max) = (2, 3);
        rules.unit_used_to_adjust_number_for_cycle_loop = "none";
        return rules;
    }

    /// <summary>Three rows of jeeps: one, two, and two groups of three.</summary>
    static Driver OnSmallTable(int growsFrom = 4) => OnMeadow(GameModeType.infinite, prepare: _ =>
    {
        // Changes each row of the rules, so it does not matter which one the match picks.
        // SmallRules returns the row it was given, which lets the start of growth be set on it
        // directly.
        foreach (var rules in Table<InfiniteModeGeneralConfig>().listConfigItems)
            SmallRules(rules).wave_auto_increase_unit_number_and_delay_time_for_rest_wave = growsFrom;
        Table<InfiniteModeEnemySpawnInitConfig>().GetStage(1)!.init_objects =
            [new() { unit_type = ObjectIndex.jeep, unit_num_add = 1 }];
        Table<InfiniteModeEnemySpawnOrderConfig>().GetStage(1)!.waveObjects = [Wave(1, 1), Wave(2, 2), Wave(3, 3, 3)];
    });

    /// <summary>
    /// The first number is the wave and each one after it the size of a group, so Wave(3, 3, 3) is
    /// wave 3 with two groups of three jeeps.
    /// </summary>
    static InfiniteModeEnemySpawnOrderConfigItem.WaveObject Wave(int number, params int[] groups)
    {
        var wave = new InfiniteModeEnemySpawnOrderConfigItem.WaveObject { wave = number };
        foreach (var count in groups)
            wave.lGroupHaveEnemy.Add(new() { unit_type = ObjectIndex.jeep, unit_num = count, spawn_line = 1 });
        return wave;
    }
}
