/*
 * Plays the shipped tutorials from a newcomer's first launch, through the driver's simulated
 * clicks, keys and clock. Newcomer starts a game at the tutorial of one mode, FollowTutorial takes
 * the shown steps until a condition holds or none is left, and Mission tells where the sequence
 * stands. Some tests check single steps, while others disturb the player with stray clicks,
 * restarts or exits. Those use Finish, which keeps acting until IsDone reads completion from the
 * saved model.
 */
using System.Text.RegularExpressions;
using static Townwatch.Data.GameModeType;

namespace Townwatch.Game.Tests;

/// <summary>The shipped tutorials on the shipped maps and tables, played by someone who knows only what the overlay shows.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Looked up at each use, so a test that restarts the game or starts several does not hold on
    /// to an earlier instance.
    /// </summary>
    static TutorialManager Tutor => TutorialManager.instance;
    static TutorialModel Saved => PlayerModelManager.instance.GetPlayerModel<TutorialModel>();
    /// <summary>
    /// Null while no tutorial item is current, so conditions that compare it with a name are simply
    /// false then.
    /// </summary>
    static string? Mission => Tutor.tutorialCfgCurrent?.mission;

    public static TheoryData<GameModeType> Modes => [normal, random, special_stage];

    [Fact]
    public void A_newcomer_who_only_follows_the_finger_wins_stage_1_and_is_led_to_the_upgrades()
    {
        using var game = Newcomer(normal);
        game.FollowTutorial(until: () => Mission == "introduce_stars");
        Assert.True(game.Sees("Training"));
        Assert.Equal((3, 10), (TowerManager.instance.lTurret.Count, (int)game.Match.hpMainBase.Value));
        // At this point the lessons are nearly over but must not be saved as complete.
        Assert.False(Saved.isCompleteTutorialGameplay.Value);

        game.FollowTutorial();
        Assert.False(game.Sees("Training"));
        // A control outside the lessons has to work again once they end.
        game.Click("Zoom");
        Assert.Equal(ZoomInCamType.level2, game.Match.zoomInCamType.Value);

        // The stage has to be won first, since the steps that lead to the upgrades come after it.
        game.SitOutFirstStage();
        game.FollowTutorial();
        Assert.Equal(TabMenuType.upgrade, PopupMissionList.instance.CurrentTab);
        Assert.True(IsDone(normal));
        Assert.Equal(11, Saved.listTutorialLogged.Count);

        // Starts again from the save, which must keep the tutorial from beginning a second time.
        game.Restart();
        Assert.False(Tutor.isProgressTutorial);
    }

    [Fact]
    public void The_random_tutorial_can_be_finished_on_every_weekly_map_and_costs_nothing()
    {
        HashSet<int> played = [];
        // The count of maps is known only once a game runs, so 1 lets the first pass in. Every
        // pass must add a new stage, so with four maps the loop ends after four weeks or fails on
        // a repeat.
        for (var (week, maps) = (0, 1); played.Count < maps; week++)
        {
            // Moving the clock on by seven days is what selects the next weekly map.
            using var game = Newcomer(random, new() { Seed = week + 1, UtcNow = HeadlessHost.FirstMoment.AddDays(7 * week) });
            maps = ConfigManager.instance.GetConfig<StageConfig>().GetAllStage(random).Count;
            Assert.True(played.Add(GamePlayManager.stage));
            // Taken before the lessons, so that a box or card that charged for itself would show
            // as a difference.
            var gold = CurrencyController.GetCurrencyGold();

            game.FollowTutorial();
            game.Wait(2);

            var tower = Assert.Single(TowerManager.instance.lTurret);
            // The lessons must have left one tower with both a level and a damage card applied to
            // it.
            Assert.Equal((2, 2), (tower.level, tower.amountApplyCardDmg));
            Assert.Equal((true, false, gold), (IsDone(random), game.Match.isPause.Value, CurrencyController.GetCurrencyGold()));
            Assert.False(game.Sees("TutorialSkip"));
        }
    }

    [Fact]
    public void Each_run_of_the_special_event_has_its_tutorial_once()
    {
        using var game = Newcomer(special_stage);
        game.FollowTutorial();
        Assert.Equal((special_stage, true, false), (game.Match.gameModeType, IsDone(special_stage), game.Match.isPause.Value));

        // The same run of the event must not teach again, even after a restart.
        game.Restart();
        Assert.False(game.WaitForTutorialStep());

        // Completion is kept per event id, so a new id stands for a new run. Re-entering the lobby
        // makes it check again.
        ConfigManager.instance.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage)!.event_id = "another run";
        game.ReenterLobby();
        Assert.True(game.WaitForTutorialStep());
    }

    [Fact]
    public void The_special_tutorial_that_begins_over_another_tab_turns_the_lobby_to_the_stage_page_it_points_into()
    {
        using var game = Driver.Start(new() { Newcomer = true });
        // With the other lessons marked as done, the special event's tutorial is the one left to
        // begin once the required stages are cleared.
        TutorialController.SetDoneTutorialGameplay();
        TutorialController.SetDoneTutorial(normal);
        // As after an infinite match: the lobby opens on its tab, and the stage page has never been shown.
        PopupMissionList.indexTab = (int)TabMenuType.infinity_mode;
        game.GiveClearedStages(ConfigManager.instance.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage)!.stage_require);

        // Else the lifted tab would float over the infinite page, and the stage panel after it.
        Assert.True(game.WaitForTutorialStep());
        Assert.Equal(TabMenuType.select_stage, PopupMissionList.instance.CurrentTab);
        game.FollowTutorial();
        Assert.Equal((special_stage, true), (game.Match.gameModeType, IsDone(special_stage)));
    }

    [Fact]
    public void Only_what_the_finger_points_at_reacts()
    {
        using var game = Newcomer(normal);
        game.FollowTutorial(until: () => Mission == "place_tower");
        // Remembered before the drag, so that any pan or zoom shows up as changed bounds.
        var view = Camera.Main!.View.Bounds;

        // None of these is the current target. The match is held paused by the lesson, so a
        // working pause button would show as a match that runs.
        foreach (var control in (string[])["Pause", "Zoom", "GoldGift", "Bag"]) game.Click(control);
        game.TapCell(6, 6);
        game.TapCell(5, 6);
        game.TapCell(7, 7);
        game.Drag(new Vector2(900, 700), new Vector2(900, 500));
        Assert.Equal((true, false, view), (game.Match.isPause.Value, game.Match.IsObstacleSelected(), Camera.Main.View.Bounds));
        Assert.Empty(ClickTilePopupManager.instance.OpenPopups);
        Assert.Empty(PopupManager.instance.OpenPopups);

        // Here the tower's own popup is open. Selling would lower the count of two, and a click
        // elsewhere would dismiss the popup.
        game.FollowTutorial(until: () => Mission == "upgrade_tower_02" && Tutor.indexStepTutorial.Value == 1);
        game.Click("Sell");
        game.ClickAt(new Vector2(1500, 800));
        Assert.Equal(2, TowerManager.instance.lTurret.Count);
        Assert.Single(ClickTilePopupManager.instance.OpenPopups);
    }

    [Fact]
    public void The_hand_leaves_in_sight_what_it_points_at_with_its_name_its_price_and_its_stars()
    {
        const string Gun = "ui-sprite/tower-class-icon/machine_gun_tower.png";
        using var game = Newcomer(normal);
        // The rows must stay in the order in which the lessons come, because following only moves
        // forward. A null text means that just the picture is checked.
        foreach (var (mission, step, text, picture) in (ReadOnlySpan<(string, int, string?, string?)>)
            [("select_stage", 0, "1", "ui-sprite/icon/star-empty.png"),
             ("place_tower", 1, "50", Gun), ("place_tower_1", 1, "50", Gun), ("upgrade_tower_02", 1, "70", "ui-sprite/icon/arrow-up.png"),
             ("place_tower_2", 1, "50", Gun), ("place_ability_02", 1, null, "ui-sprite/ability-icon/teleport.png"),
             ("place_ability_04", 1, null, "ui-sprite/ability-icon/mine.png")])
        {
            game.FollowTutorial(until: () => Mission == mission && Tutor.indexStepTutorial.Value == step);
            Covers(game, mission, text, picture);
        }

        game.FollowTutorial();
        // The upgrade button is pointed at only after the stage is won, so it cannot be a row of
        // the table above.
        game.SitOutFirstStage();
        game.FollowTutorial(until: () => Mission == "select_upgrade_btn");
        Covers(game, "select_upgrade_btn", "Upgrade", "ui-sprite/icon/tab-upgrade.png");

        static void Covers(Driver game, string mission, string? text, string? picture)
        {
            // Half a second passes first, so the hand is measured where it has come to point, not
            // where it was as the step began.
            game.Wait(0.5);
            if (text != null) Assert.False(game.HandCovers(text), $"The hand covers \"{text}\" in the step \"{mission}\".");
            if (picture != null) Assert.False(game.HandCoversPicture(picture), $"The hand covers {picture} in the step \"{mission}\".");
        }
    }

    /// <summary>A build button shows only its tower's picture and price, so the step that points at one says which.</summary>
    [Fact]
    public void A_step_that_points_at_a_build_button_names_its_tower_in_every_language()
    {
        using var game = Driver.Start();
        // Ties each build control to the tower whose name the step's text has to contain.
        var towers = new Dictionary<TabTutorial, ObjectType>
        {
            [TabTutorial.tap_machine_gun_on_ui] = ObjectType.machine_gun_tower,
            [TabTutorial.tap_cannon_on_ui] = ObjectType.cannon_tower,
            [TabTutorial.tap_sniper_on_ui] = ObjectType.sniper_tower,
        };
        // Looks through all slots of every row, for building and for changing a tower alike, and
        // keeps those whose control is in the table above.
        var steps = (from row in ConfigManager.instance.GetConfig<TutorialConfig>().listConfigItems
                     from slot in row.location_tuts
                     where slot.tut_location is LocationTutorial.ui_list_tower or LocationTutorial.ui_list_tower_change
                         && towers.ContainsKey(slot.tut_btn)
                     select (row.mission, row.tut_text, Tower: towers[slot.tut_btn])).ToList();
        // Without any such step the loop below would pass without checking anything.
        Assert.NotEmpty(steps);

        var texts = LocalizationController.instance;
        // Collected over all languages, so one failure lists every wrong text and not just the
        // first.
        var faults = new List<string>();
        foreach (var language in LocalizationConfig.instance.GetSupportedLanguages())
        {
            // The texts looked up below come from the language loaded last, so each language is
            // loaded before its steps are checked.
            game.Await(texts.LoadLocalizationData(language));
            foreach (var (mission, text, tower) in steps)
            {
                var (said, name) = (Unmarked(texts.GetLocalizationText(text)), texts.GetLocalizationText(LocalizeHelper.GetNameObjectType(tower)));
                // The comparison minds upper and lower case, so "cannon" in the text does not
                // count as "Cannon".
                if (!said.Contains(name, StringComparison.Ordinal)) faults.Add($"{language}, {mission}: \"{said}\" does not say \"{name}\".");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // Removes colour tags and vertical bars, which could split a name: "a
        // <color=red>Can|non</color>" becomes "a Cannon".
        static string Unmarked(string text) => Regex.Replace(text, "</?color[^>]*>|\\|", "");
    }

    [Theory]
    [InlineData(normal, "select_stage", "1"), InlineData(normal, "select_start", "PLAY"),
     InlineData(special_stage, "select_special_event", "Special"),
     InlineData(random, "select_random_box_buy_button", "Free"), InlineData(random, "select_random_box_confirm_button", "Confirm")]
    public void On_a_button_whose_label_sits_in_its_middle_the_tip_points_beside_the_letters(
        GameModeType mode, string mission, string label)
    {
        using var game = Newcomer(mode);
        game.FollowTutorial(until: () => Mission == mission);
        game.Wait(0.5);
        // The label is looked up by its text on screen, so each row gives the words that the
        // button shows.
        Assert.False(game.TipOnLetters(label), $"The tip sits on \"{label}\" in the step \"{mission}\".");
    }

    [Theory]
    [InlineData("destroy_static_object"), InlineData("stop_destroy_static_object")]
    public void A_step_whose_tree_the_developer_menu_has_felled_passes_by_itself(string mission)
    {
        using var game = Newcomer(normal);
        game.FollowTutorial(until: () => Mission == mission);
        // The trees go before the player can act on them, so the lesson would wait for good unless
        // it notices that its target is gone.
        ObstacleCheat.Destroy(100, withBuff: false);

        game.FollowTutorial(until: () => Mission == "introduce_stars");
        // Tells a run that reached this mission from one that ended somewhere else.
        Assert.Equal("introduce_stars", Mission);
    }

    [Theory]
    [InlineData("place_ability_02", AbilityType.teleport), InlineData("place_ability_04", AbilityType.mine)]
    public void An_ability_still_charging_when_its_step_comes_is_ready_for_it(string mission, AbilityType ability)
    {
        using var game = Newcomer(normal);
        game.FollowTutorial(until: () => Mission == mission);
        // Puts the ability back on its cooldown just as the lesson is about to ask for it.
        AbilityManager.instance.ResetCooldown(ability);

        game.FollowTutorial(until: () => Mission == "introduce_stars");
        Assert.Equal("introduce_stars", Mission);
    }

    [Fact]
    public void The_free_box_cannot_be_declined_and_its_cards_stay_out_of_a_restarted_match()
    {
        using var game = Newcomer(random);
        game.FollowTutorial(until: () => Mission == "select_random_box_buy_button");
        // Buying opens the first dialog and taking its step opens the second above it. The count
        // therefore stays at 1, then at 2, as long as neither the back key nor the cross closes
        // one.
        for (var dialogs = 1; dialogs <= 2; dialogs++)
        {
            game.WaitForTutorialStep();
            game.Back();
            game.Click("Close");
            Assert.Equal(dialogs, PopupManager.instance.countListPopupOpen);
            game.TakeTutorialStep();
        }

        // With both dialogs dealt with the back key works again and brings up the menu that holds
        // Restart.
        game.Back();
        game.Click("Restart");
        // The lessons must begin again at their first card and still be playable to the end, which
        // cards left over from the first try could prevent.
        game.WaitUntil(() => Mission == "play_tower_card");
        game.FollowTutorial();
        Assert.True(IsDone(random));
    }

    [Fact]
    public void A_restart_between_the_change_button_and_the_card_begins_the_lessons_again_out_of_change_mode()
    {
        using var game = Newcomer(random);
        // Step 1 comes after the change button was pressed and before a card is chosen, so change
        // mode is on.
        game.FollowTutorial(until: () => Mission == "change_card" && Tutor.indexStepTutorial.Value == 1);
        Assert.True(MatchContext.RandomManager.IsChangeCard.Value);

        game.Back();
        game.Click("Restart");
        // Were change mode to survive the restart, the card played in the first lesson would be
        // taken for a change.
        game.WaitUntil(() => Mission == "play_tower_card");
        game.FollowTutorial();
        Assert.True(IsDone(random));
    }

    [Fact]
    public void Skipping_gives_back_the_match_and_the_back_key()
    {
        using var game = Newcomer(random);
        game.WaitForTutorialStep();
        game.Click("TutorialSkip");
        game.Settle();
        // Skipping counts as finishing: the save says done, the match runs and nothing is pointed
        // at.
        Assert.Equal((true, false, null), (IsDone(random), game.Match.isPause.Value, game.TutorialTarget));

        Leave(game);
        // In the lobby the free back key asks a question, which is the dialog waited for here.
        game.Back();
        game.WaitFor<PopupYesNoOk>();
    }

    [Fact]
    public void Presses_in_the_lobby_do_not_advance_the_lessons_of_a_match_that_was_left()
    {
        using var game = Newcomer(normal);
        game.FollowTutorial(until: () => Mission == "place_tower");
        Leave(game);

        // The last press, number 29, is odd and ends on the stages tab, from which the stage is
        // then played.
        for (var press = 0; press < 30; press++) game.Click(press % 2 == 0 ? "TabUpgrade" : "TabStages");
        game.PlayStage(1);
        game.WaitForTutorialStep();
        // The match must begin with its first lesson, though thirty presses came after the earlier
        // one was left at place_tower.
        Assert.Equal("introduce_road", Mission);
    }

    [Fact]
    public void Steps_passed_by_the_back_key_leave_no_finger_mask_or_lifted_control_behind()
    {
        // Repeats the run with the first press up to 28 frames later, to catch the overlay at
        // different moments of its appearance.
        for (var frames = 0; frames < 30; frames += 2)
        {
            // Launch hands the game over earlier than the other tests need, so the lobby itself
            // has to be waited for.
            using var game = Driver.Launch(new() { Newcomer = true });
            game.WaitUntil(() => PopupMissionList.HasInstance);
            game.Step(frames);
            while (Mission != "introduce_road")
            {
                // A press while no step is running would not pass one, so each waits for the next
                // to start.
                game.WaitUntil(() => Tutor.isRuningTutorial.Value);
                game.Back();
                game.Step();
            }
            game.Settle();

            Assert.Null(game.TutorialTarget);
            // A control lifted above the overlay would stay visible over another tab, so the shop
            // must show nothing of the stage page.
            game.OpenTab(TabMenuType.shop);
            Assert.False(game.Sees(StageCell.NameOf(1)) || game.Sees("Play") || game.Sees("TutorialText"));
        }
    }

    [Fact]
    public void Backing_out_of_the_special_tutorial_does_not_make_the_random_box_free()
    {
        using var game = Newcomer(special_stage);
        // With the random tutorial marked as done, its free box can come only from something left
        // behind by the special one.
        TutorialController.SetDoneTutorial(random);
        while (game.WaitForTutorialStep()) game.Back();

        game.PlayRandom();
        Assert.False(((GamePlayModeRandomManager)game.Match).IsFreeRandomBox());
    }

    [Theory, MemberData(nameof(Modes))]
    public void Random_clicks_and_the_back_key_at_every_step_do_no_harm(GameModeType mode)
    {
        // The seed feeds both the game and the dice, so a failing run can be repeated exactly.
        for (var seed = 1; seed <= 3; seed++)
        {
            using var game = Newcomer(mode, new() { Seed = seed });
            var dice = new Random(seed);
            Finish(game, mode, atEveryStep: () =>
            {
                for (var act = 0; act < 6; act++) Fidget(game, dice);
                // Stray popups would cover the control that the finger shows, and the step could
                // then not be taken.
                CloseStrayPopups(game);

                // Between two items the pause button works, and a click may have hit it.
                if (Tutor.isWaitRunTutorial && GamePlayManager.HasInstance && game.Match.isPause.Value) game.Click("Pause");
            });
        }
    }

    [Theory]
    [InlineData(normal, "Restart"), InlineData(normal, "Exit"), InlineData(normal, "Quit")]
    [InlineData(random, "Restart"), InlineData(random, "Exit"), InlineData(random, "Quit")]
    [InlineData(special_stage, "Restart"), InlineData(special_stage, "Exit"), InlineData(special_stage, "Quit")]
    public void A_tutorial_that_is_broken_off_once_at_each_step_can_still_be_finished(GameModeType mode, string how)
    {
        using var game = Newcomer(mode);
        // Remembers mission and step together, because a mission may have several steps. Each pair
        // is disturbed on its first visit and played normally on the next, so the run can end.
        HashSet<(string?, int)> brokenOff = [];
        Finish(game, mode, atEveryStep: () =>
        {
            if (!brokenOff.Add((Mission, Tutor.indexStepTutorial.Value))) return;
            if (how == "Quit")
            {
                // Quitting is a restart of the whole game, which leaves only what was saved.
                game.Restart();
                return;
            }
            game.Back();
            game.Step(2);
            // Resume is seen only in the pause menu. In the lobby the back key has already
            // disturbed the step by itself, and there is nothing more to click.
            if (game.Sees("Resume")) game.Click(how);
        });
    }

    static Driver Newcomer(GameModeType mode, DriverOptions? options = null)
    {
        // Forces the newcomer flag on whatever options come in, while keeping their seed and
        // clock.
        var game = Driver.Start((options ?? new()) with { Newcomer = true });
        try
        {
            game.BeginTutorial(mode);
            return game;
        }
        catch
        {
            // If the beginning fails, the caller never receives the driver, so its using cannot
            // dispose it.
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Saved flags alone are not enough, because the sequence may still be running. The normal mode
    /// needs both its lobby and its match part, and any mode other than normal and random is read
    /// as the special event.
    /// </summary>
    static bool IsDone(GameModeType mode) => !Tutor.isProgressTutorial && mode switch
    {
        normal => Saved.isCompleteTutorial.Value && Saved.isCompleteTutorialGameplay.Value,
        random => Saved.isCompleteTutorialGameplayRandom.Value,
        _ => TutorialController.IsCompleteTutorialEventStage(TutorialController.SpecialEventId).Value,
    };

    /// <summary>
    /// Needs a running match whose back key is not held by a lesson, since the key must open the
    /// menu with Exit.
    /// </summary>
    static void Leave(Driver game)
    {
        game.Back();
        game.Click("Exit");
        game.WaitForMenu();
    }

    /// <summary>Follows the finger, and whenever there is none does the obvious: plays the mode, or wins the stage.</summary>
    static void Finish(Driver game, GameModeType mode, Action atEveryStep)
    {
        // Each turn takes one action and then looks at the state afresh, so the loop copes with
        // whatever atEveryStep did to the game.
        for (var turns = 0; !IsDone(mode); turns++)
        {
            // Turns a tutorial that can never be completed into a failure that names the mission,
            // instead of an endless loop.
            Assert.True(turns < 600, $"the tutorial goes round in circles at {Mission}");
            if (game.WaitForTutorialStep())
            {
                atEveryStep();
                // Asked again because the disturbance may have passed the step, left the match or
                // restarted the game.
                if (game.WaitForTutorialStep()) game.TakeTutorialStep();
            }
            else if (!GamePlayManager.HasInstance)
            {
                if (mode == random) game.PlayRandom();
                else game.PlayStage(1, mode);
            }
            else if (game.Match.gameModeType == normal && mode == normal)
            {
                // A stray click or the menu may have left the match paused, and the stage cannot
                // be won while time stands still.
                game.Match.isPause.Value = false;
                game.SitOutFirstStage();
            }
            else
            {
                // Reached in a match of another mode, or in one with nothing left to teach. From
                // the lobby the next turn enters the wanted mode.
                Leave(game);
            }
        }
    }

    /// <summary>Anything but giving up, which has a test of its own.</summary>
    static void Fidget(Driver game, Random dice)
    {
        var controls = game.Clickable.ToList();
        // About one time in three it aims at the middle of a clickable control, otherwise at any
        // pixel, so that buttons are hit often enough to matter.
        var point = dice.Next(3) == 0 && controls.Count > 0
            ? controls[dice.Next(controls.Count)].ScreenRect.Center
            : new Vector2(dice.Next(Screen.Width), dice.Next(Screen.Height));

        if (dice.Next(6) == 0) game.Back();
        else if (Ui.HitTest(point)?.Name is not ("TutorialSkip" or "Exit" or "Restart" or "Settings")) game.ClickAt(point);
        // Waits 0 to 11 frames, so that actions also fall into running animations.
        game.Step(dice.Next(12));
    }

    /// <summary>The back key closes all but those that the finger points into.</summary>
    static void CloseStrayPopups(Driver game)
    {
        game.Settle();
        // Looks at the top popup only, and ends when none is open or when the top one refuses the
        // back key, which would otherwise loop forever.
        while (PopupManager.instance.OpenPopups is [.., { canCloseByBackKey: true }])
        {
            game.Back();
            game.Settle();
        }
    }
}
