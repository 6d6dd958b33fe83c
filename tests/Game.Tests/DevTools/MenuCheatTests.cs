/*
 * Drives the cheat pages through their own fields and buttons, then checks what they leave in the
 * controllers, the saved data and the config tables. Stories that need the tools begin with
 * OnPage, which starts the game with Dev set and opens one page; the first story starts a match
 * without that option and expects to see none of them. Results are read through static controllers
 * and Table lookups, so an assertion after Restart sees the state of the restarted game. Whatever
 * must survive is therefore read after a Restart, and whatever must be undone is noted before the
 * change.
 */
using static Townwatch.DevTools.DevKit;

namespace Townwatch.Game.Tests;

public class MenuCheatTests
{
    /// <summary>
    /// Looks the controller up on each access, so after a Restart it reads the clock then in place
    /// and not one held from before.
    /// </summary>
    static DateTime Clock => TimeMenuController.instance.UtcNow;

    [Fact]
    public void A_player_meets_no_developer_tool()
    {
        using var game = Driver.InMatch();
        game.Back();
        game.Click("Settings");
        game.Settle();

        Assert.False(game.Sees("Cheats") || game.Sees("AUTO PLAY"));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("[VALIDATE DATA]"));
    }

    [Fact]
    public void A_row_keeps_what_is_typed_and_what_is_read_within_its_range()
    {
        using var game = OnPage("Validate");
        // Each case gives the text typed, the text then shown and the value read. The range here
        // is 0 to 300, so 301 and thirty nines, which no long can hold, both end at 300. Text that
        // is no whole number stays on the screen: "abc" reads as 0, while "99.9" reads as 300 and
        // not as 99.
        Check<long>("Time Enemy Alive (s)",
            ("301", "300", 300), ("-5", "0", 0), (new string('9', 30), "300", 300), ("abc", "abc", 0), ("99.9", "99.9", 300));
        game.OpenCheats("Clock");
        Check<long>("Minute", ("1234567", "1,234,567", 1234567));
        game.OpenCheats("Criticals");
        // An unfinished "2." must stay as typed, or the dot would vanish before the next digit
        // could follow it. "NaN" parses as a double, yet must read as 0.
        Check<double>("machine_gun_01 (%)",
            ("2.", "2.", 2), ("2.5", "2.5", 2.5), ("250", "100", 100), ("-3", "0", 0), ("1e2", "1e2", 100), ("NaN", "NaN", 0));

        // Sets the text directly instead of through Fill. Even with a trailing dot, the value read
        // must be held to the limit of 100.
        game.CheatField("machine_gun_01 (%)").Text = "250.";
        Assert.Equal(100, game.CheatRow("machine_gun_01 (%)").Get<ValueRow<double>>()!.GetValue());

        // T selects which ValueRow is fetched from the row. Field and row are looked up again for
        // each case, and shown text and value are compared together, so a failure reports both.
        void Check<T>(string label, params (string Typed, string Shown, T Read)[] cases) where T : struct, INumber<T>
        {
            foreach (var (typed, shown, read) in cases)
            {
                game.Fill(game.CheatField(label), typed);
                Assert.Equal((shown, read), (game.CheatField(label).Text, game.CheatRow(label).Get<ValueRow<T>>()!.GetValue()));
            }
        }
    }

    [Fact]
    public void Resources_and_upgrades_are_saved_at_once()
    {
        using var game = OnPage("Resources");
        game.ClickInCheatRow("Currency", "Max");
        Assert.NotEqual(int.MaxValue, CurrencyController.GetCurrencyGold());
        game.SetCheat("Currency", "54321");
        game.ClickInCheatRow("Unlock Stage", "Max");
        game.ClickInCheatRow("Unlock Stage", "Set");
        game.SetCheat("Ad Trigger Time", "7");
        game.SetCheat("hero", "12");
        // Checked before the restart, because the new time must reach the running ad cooldown
        // straight away.
        Assert.Equal(7, WatchAdsManager.instance.InitCooldown().duration);

        game.OpenCheats("Upgrades");
        game.ClickInCheatRow("machine_gun_03", "Check");
        game.Click("Set all");
        // Nothing asks for a save before this, so the assertions below pass only if each cheat
        // stored its own change.
        game.Restart();

        var lastStage = Table<StageConfig>().GetMaxStage(GameModeType.normal);
        Assert.Equal(54321, CurrencyController.GetCurrencyGold());
        Assert.Equal(lastStage, StageController.GetStageMaxUnock(GameModeType.normal));
        // Three stars for each stage before the last one, which is unlocked but not yet cleared.
        // With a last stage of 10 that makes 27.
        Assert.Equal(3 * (lastStage - 1), StageController.GetTotalStarAchieved());
        Assert.Equal(12, (int)AbilityController.GetCount(AbilityType.hero)!.Value);
        Assert.True(TowerController.IsUnlockTower(ObjectIndex.machine_gun_01)
            && TowerController.IsUnlockTower(ObjectIndex.machine_gun_03));
        Assert.Equal(MaxLevel(ObjectIndex.cannon_02),
            TowerController.GetLvUpgrade(ObjectIndex.cannon_02, UpgradeType.fire_rate)!.Value);
        Assert.Equal(MaxLevel(ObjectIndex.teleport), AbilityController.GetLevelAbilityTeleport().Value);

        // Takes the expected level from the config table, so a change of balance there does not
        // break the story. An index without a row throws here.
        static int MaxLevel(ObjectIndex index) => Table<ObjectsUpgradeConfig>().GetObj(index)!.lvMax;
    }

    [Fact]
    public void The_special_page_comes_with_its_event()
    {
        using var game = OnPage("Resources");
        Assert.False(game.Sees("Special stages"));
        game.CloseCheats();

        var special = Table<EventGeneralConfig>().GetItem(EventIndex.special_stage)!;
        // The number of stages to clear comes from the event's own row. Before this the page must
        // be missing from the cheats, and afterwards it can be opened.
        game.GiveClearedStages(special.stage_require);
        game.OpenCheats("Special stages");
        game.SetCheat("Unlock Special Stage", "3");

        // Unlocking stage 3 counts stages 1 and 2 as cleared with three stars each, and leaves
        // stage 3 itself without any.
        Assert.Equal([3, 3, 0], Enumerable.Range(1, 3).Select(stage => EventStageController.GetAmountStar(stage, special.event_id)));
    }

    [Fact]
    public void The_clock_moves_only_forward_and_never_out_of_the_calendar()
    {
        using var game = OnPage("Clock");
        game.SetCheat("Day", "2");
        game.Click("Set all");
        Assert.Equal(2 * 2880 + 61, TimeMenuController.instance.timeModel.cheatMinuteRx.Value);

        SetDate(2040, 13, 1, 25, 61, "Please input valid time format: month 13,hour 25,minute 61");
        // 2041 is not a leap year, so 29 February is refused; the same day in 2040 is accepted
        // below.
        SetDate(2041, 2, 29, 0, 0, "Please input valid time format: day 29,");
        SetDate(2001, 1, 1, 0, 0, "Please input future time");
        SetDate(9999, 12, 31, 23, 59, "The clock cannot be moved that far");
        SetDate(2040, 2, 29, 13, 5, "Time Currently: 02/29/2040 13:05");
        Assert.False(game.Sees("cannot be moved"));

        // That many minutes is more than four thousand years. The year must still be 2040 after
        // the restart.
        game.SetCheat("Minute", "2147483647");
        game.Restart();
        Assert.Equal(2040, Clock.Year);

        void SetDate(int year, int month, int day, int hour, int minute, string answer)
        {
            foreach (var (field, value) in new[] { "Year", "Month", "Day", "Hour", "Minute" }.Zip([year, month, day, hour, minute]))
                game.Fill((TextInput)game.Find($"{field} field"), $"{value}");
            game.Click("Set time");
            game.WaitToSee(answer, seconds: 0.1);
        }
    }

    [Fact]
    public void Critical_overrides_keep_the_mine_bounds_in_order_and_end_with_the_next_stage()
    {
        using var game = OnPage("Criticals");
        var general = Table<GeneralConfig>();
        // Noted before the override, to compare with once the match below has been played.
        var configured = general.GetCriticleChanceSniper(2);
        game.SetCheat("sniper_02 (%)", "77.5");
        game.SetCheat("Crit Mine Min (xDmg)", "40");
        // The maximum of 41 expected below is one above the earlier minimum of 40. Lowering the
        // minimum to 2 must not pull the maximum down with it.
        game.SetCheat("Crit Mine Min (xDmg)", "2");
        Assert.Equal((77.5, 2, 41),
            (general.GetCriticleChanceSniper(2), general.GetCriticleDmgMineMin(), general.GetCriticleDmgMineMax()));

        game.CloseCheats();
        game.OpenCheats("Criticals");
        Assert.Equal("77.5", game.CheatField("sniper_02 (%)").Text);

        game.CloseCheats();
        game.EnterMatch(1);
        game.DamageTownhall();
        Assert.Equal(configured, general.GetCriticleChanceSniper(2));
    }

    [Fact]
    public void The_first_lobby_validates_and_the_viewer_lists_what_a_check_finds()
    {
        using var game = Driver.Start(new() { Dev = true });
        game.ReenterLobby();
        // Single also proves that entering the lobby a second time does not log the result again.
        Assert.Single(game.Logged, entry => entry.Message == "[VALIDATE DATA] Data correct!");

        Table<EnemySpawnConfig>().GetEnemySpawnObjects(1, 1)!.lGroupHaveEnemy.Clear();
        // An error in the log would fail the story, so the check runs inside ExpectError. The
        // groups emptied above give it something to find.
        game.ExpectError("haven't enemy", LogController.CheckAllMode);
        game.Settle();
        game.Click("[ERROR] gameMode normal - stage 1");

        game.WaitToSee("[ERROR CONFIG] mode: normal - stage: 1 - wave: 1 haven't enemy");
        Assert.Empty(LogController.instance.errors);
    }

    /// <summary>
    /// The caller owns the returned driver and has to dispose of it.
    /// </summary>
    static Driver OnPage(string page)
    {
        var game = Driver.Start(new() { Dev = true });
        game.OpenCheats(page);
        return game;
    }
}
