/*
 * Tests the cheat pages in running matches: a test opens a page through OnPage, types or clicks as
 * a user would, and compares the state of the match. The jump to a wave is tested twice. Once a
 * real endless match is played and then jumped through, and the waves must agree; once WaveJump is
 * called directly on a small table whose counters can be worked out by hand. The expected amounts
 * are read from the match or the tables just before the action, because the action changes them.
 */
using static Townwatch.DevTools.DevKit;

namespace Townwatch.Game.Tests;

public class MatchCheatTests
{
    /// <summary>
    /// The page names are separated by spaces and compared in the order of the tabs. Gold is
    /// limited to 120,000 in the random mode and to the largest int in the others.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.normal, int.MaxValue, "Resources Rewards Balance")]
    [InlineData(GameModeType.infinite, int.MaxValue, "Resources Battlefield")]
    [InlineData(GameModeType.random, 120_000, "Resources Cards")]
    [InlineData(GameModeType.special_stage, int.MaxValue, "Resources Balance")]
    public void Each_mode_has_its_own_pages_beside_the_resources(GameModeType mode, long maxGold, string pages)
    {
        using var game = OnPage(mode, "Resources");
        Assert.Equal(pages.Split(' '), game.Find<CheatPanel>().Object.GetAllInChildren<TabButton>().Select(tab => tab.Name));

        // Larger than an int can hold, so the field must cut it to the limit of the mode.
        game.Fill(game.CheatField("Currency"), "99999999999");
        Assert.Equal($"{maxGold:N0}", game.CheatField("Currency").Text);
        game.SetCheat("Currency", "42");
        game.SetCheat("Hp Main Base", "55");
        game.SetCheat("Wave", "2");
        foreach (var option in new[] { "Show HP", "Show name", "Show speed", "Show cooldown", "One hit" }) game.Click(option);
        game.CloseCheats();
        game.SpawnWholeWave();

        Assert.Equal((42, 55, 2), (game.MatchGold, (int)game.Match.hpMainBase.Value, game.Match.GetWaveCurrent()));
        Assert.True(game.Match.isEnableFireOneHit.Value && game.Match.isEnableDisplaySpeed.Value);
    }

    [Fact]
    public void The_reward_page_pays_for_skipped_waves_and_destroyed_obstacles()
    {
        using var game = OnPage(GameModeType.normal, "Rewards");
        // The reward expected is the units of each group in wave 1 of stage 1 times what one such
        // unit pays in combat.
        var gold = game.MatchGold + Table<EnemySpawnConfig>().GetEnemySpawnObjects(1, 1)!.lGroupHaveEnemy
            .Sum(group => group.unit_num * Table<ObjectsConfig>().GetObj(group.unit_type)!.GetRewardInCombat(GameModeType.normal));
        game.SetCheat("Reward Until Wave", "1");
        Assert.Equal((gold, 2), (game.MatchGold, game.Match.GetWaveCurrent()));

        var obstacles = ObstacleManager.instance.lObstacle;
        var count = obstacles.Count;
        game.Click("50%, with gold buff");
        // Half is rounded down for the destroyed ones: of 7 obstacles 3 go and 4 stay.
        Assert.Equal(count - count / 2, obstacles.Count);
        Assert.Contains(AdBuffType.buff_gold_kill_object, game.Match.buffActivatingRx);

        // Added up before the click, since the list is empty afterwards.
        gold = game.MatchGold + obstacles.Sum(obstacle => obstacle.rewardDestroy);
        game.Click("All");
        Assert.Equal((gold, 0), (game.MatchGold, obstacles.Count));
        Assert.False(game.CanClick("75%, with gold buff"));
    }

    [Fact]
    public void The_battlefield_page_builds_free_guns_on_the_first_free_cells()
    {
        using var game = OnPage(GameModeType.infinite, "Battlefield");
        game.Click("Destroy all obstacles");
        // Copied, because building takes cells away from the collection. The obstacles are
        // destroyed first so that their cells can count as free.
        var (gold, free) = (game.MatchGold, MapController.instance.posEmptyGround.ToList());

        game.Click("50%");
        game.Wait(0.1);

        // Half of the free cells, rounded down, are built on in their order: with 41 free cells,
        // the first 20.
        Assert.Equal(free.Take(free.Count / 2), TowerManager.instance.lTurret.Select(tower => tower.Position));
        Assert.All(TowerManager.instance.lTurret, tower => Assert.True(tower is TowerGunObject { level: 3 }));
        Assert.Equal(gold, game.MatchGold);
    }

    [Fact]
    public void One_card_takes_its_chance_and_the_others_share_the_rest()
    {
        using var game = OnPage(GameModeType.random, "Cards");
        var cards = Table<RandomModeItemSpawnConfig>().GetConfig("item_spawn_ref_01")!.init_objects.ConvertAll(card => card.unit_type);

        game.SetCheat($"{cards[1]} (%)", "40");

        // The chosen card takes 40, and the other cards share the remaining 60 equally, rounded to
        // three places: among 8 cards each of the 7 others gets 8.571.
        var rest = Math.Round(60.0 / (cards.Count - 1), 3);
        Assert.Equal(cards.Select(card => card == cards[1] ? 40 : (float)rest),
            cards.Select(card => game.Match.dictCheatRandomSpawnCard[card]));
        Assert.Equal($"{rest}", game.CheatField($"{cards[0]} (%)").Text);
    }

    [Theory]
    [InlineData(GameModeType.infinite)]
    [InlineData(GameModeType.random)]
    public void A_jump_meets_the_wave_that_playing_reaches_and_plays_on_like_it(GameModeType mode)
    {
        using var game = Driver.InMatch(mode: mode, options: new() { Dev = true });
        var match = (GamePlayEndlessManager)game.Match;
        // Set in the running match so that the repetition starts at wave 36, early enough for the
        // test to play past it.
        var repeatsFrom = match.generalCfg.wave_used_to_repeat_previous_wave = 36;
        // 46 waves are needed: the last jump goes to wave 43 and compares four waves from there.
        var played = Play(repeatsFrom + 10);

        // Within the table, on both sides of a loop's end, within the loop that is saved, and within its repetition.
        foreach (var wave in (int[])[3, 12, 18, 20, repeatsFrom - 2, repeatsFrom + 7])
        {
            PopupManager.instance.CloseAllPopup();
            game.OpenCheats("Resources");
            game.SetCheat("Wave", $"{wave}");
            game.CloseCheats();
            // The jumps start from a match that has already played on, the first one going back to
            // wave 3, so counters left over from later waves would show here. Comparing four waves
            // also proves that play goes on rightly after the jump.
            Assert.Equal(played.GetRange(wave - 1, 4), Play(4));
        }

        // Describes each wave by its counters and its enemies, then clears it, which moves the
        // match on to the next. The enemies are sorted, so their spawn order does not matter.
        List<string> Play(int waves) => [.. Enumerable.Range(0, waves).Select(_ =>
        {
            var enemies = game.SpawnWholeWave().Select(enemy => $"{enemy.objectIndex} {enemy.maxHp} {enemy.baseMoveSpeed}");
            var wave = $"{match.GetWaveCurrent()} {match.waveCurrent.Value} {match.amountLoopWave}: {string.Join(", ", enemies.Order())}";
            game.ClearWave();
            return wave;
        })];
    }

    // Ten rows of one jeep each, of which 6 to 10 loop from wave 11 on.
    [Theory]
    [InlineData(false, 0, 0, 23, 8, 3, 22, "")]
    [InlineData(false, 0, 0, 4, 4, 0, 3, "")]
    [InlineData(true, 0, 0, 15, 10, 1, 14, "")]
    [InlineData(true, 0, 0, 16, 6, 2, 15, "")]
    [InlineData(true, 11, 0, 17, 7, 2, 7, "")]
    [InlineData(true, 0, 21, 22, 7, 2, 0, "16:15 17:16 18:17 19:18 20:19")]
    public void A_jump_rebuilds_the_counters(
        bool isRandom, int growsFrom, int repeatsFrom, int wave, int row, int loops, int jeepSteps, string saved)
    {
        // Waves 11 to 15 play rows 6 to 10 as loop 1 and waves 16 to 20 as loop 2, so wave 23 is
        // row 8 in loop 3. The jeep has then made 22 steps, one for each wave before. In the last
        // case waves repeat from 21 on: wave 22 has the row and loop of wave 17, and the counters
        // saved for waves 16 to 20 are 15 to 19.
        EndlessGeneralConfigItem rules = isRandom ? new RandomModeGeneralConfigItem() : new InfiniteModeGeneralConfigItem();
        (rules.cycle_loop_start_from_wave, rules.wave_used_to_repeat_for_next_wave_min, rules.wave_used_to_repeat_for_next_wave_max) =
            (11, 6, 10);
        (rules.wave_auto_increase_unit_number_and_delay_time_for_rest_wave, rules.wave_used_to_repeat_previous_wave) =
            (growsFrom, repeatsFrom);
        var table = new InfiniteModeEnemySpawnOrderConfigItem();
        for (var number = 1; number <= 10; number++)
            table.waveObjects.Add(new() { wave = number, lGroupHaveEnemy = { new() { unit_type = ObjectIndex.jeep } } });

        var state = new WaveJump(rules, table, [ObjectIndex.jeep]).To(wave);

        // A unit without a counter reads as 0, so a missing entry and a count of 0 are taken as
        // equal.
        Assert.Equal((row, loops, jeepSteps), (state.Row, state.Loops, state.Counters.GetValueOrDefault(ObjectIndex.jeep)));
        Assert.Equal(saved, string.Join(' ', state.SavedCounters.Select(entry => $"{entry.Key}:{entry.Value[ObjectIndex.jeep]}")));
    }

    [Fact]
    public void The_hidden_compare_restarts_the_wave_and_finds_no_change()
    {
        using var game = OnPage(GameModeType.normal, "Balance");
        game.SpawnWholeWave();
        Assert.False(game.Sees("Compare waves"));

        // Called directly, because the page does not show a button for it.
        game.Find<CheatToolBalancePresenter>().LoadConfigEnemySpawn();

        // The enemies spawned above must be gone, which shows that the wave was restarted.
        Assert.Empty(EnemyManager.instance.enemyObjects);
        game.WaitToSee("Load file is success. Data not changed");
    }

    /// <summary>
    /// The caller owns the returned driver and must dispose of it, which the tests do with a using
    /// declaration.
    /// </summary>
    static Driver OnPage(GameModeType mode, string page)
    {
        var game = Driver.InMatch(mode: mode, options: new() { Dev = true });
        game.OpenCheats(page);
        return game;
    }
}
