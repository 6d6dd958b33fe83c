/*
 * Drives the lobby's stage page through the running game, with clicks, tabs and whole matches, and
 * reads back what the screen shows. Tests set up a state first, by editing live table rows and the
 * shared SpecialEvent or by granting cleared stages and towers, and then pick a stage or enter the
 * lobby again to see it. Results are checked on screen and, for gold and stars, in the controllers
 * too. The last two tests pin the arithmetic of MapFrame, which sizes a map's picture and its
 * window.
 */
namespace Townwatch.Game.Tests;

public sealed class StagePageTests : LobbyStory
{
    /// <summary>
    /// Counts the star images drawn inside the stage's cell, so it checks the screen and not the
    /// saved number.
    /// </summary>
    int StarsOn(int stage) =>
        game.Find(StageCell.NameOf(stage)).GetAllInChildren<Image>().Count(image => image.Sprite == Theme.IconSprite("star"));

    [Fact]
    public void A_victory_brings_stars_gold_and_the_next_stage_which_are_still_there_after_a_restart()
    {
        var goldBefore = CurrencyController.GetCurrencyGold();
        // Stage 2 is still locked at this point, so picking it must leave stage 1 chosen.
        game.PickStage(2);
        Assert.Equal("Stage 1", game.TextOf("StageCaption"));

        game.PlayStage(1);
        game.WinStage();
        game.PlayToResult();
        game.Click("Ok");
        game.WaitForMenu();
        game.Settle();
        var gold = CurrencyController.GetCurrencyGold();
        Assert.True(gold > goldBefore);
        // Winning stage 1 also moves the choice on: the caption says stage 2 with no pick in
        // between.
        Assert.Equal((3, "Stage 2", 1), (StarsOn(1), game.TextOf("StageCaption"), Reports("StageEnter")));

        game.Restart();
        game.Settle();

        Assert.Equal((3, "Stage 2", $"{gold}"), (StarsOn(1), game.TextOf("StageCaption"), game.TextOf("Gold")));
        Assert.True(Shows(game.Find(StageCell.NameOf(2)), "Frontier") && Shows(game.Find(StageCell.NameOf(3)), "Locked"));
    }

    [Fact]
    public void The_campaign_shows_each_stage_of_its_table_once_numbered_from_1_to_the_last()
    {
        var last = Table<StageConfig>().GetMaxStage(GameModeType.normal);
        game.OpenTab(TabMenuType.select_stage);
        var grid = game.Find<StageGridAdapter>();
        // A cell that stays in view over several notches overwrites its own entry, and the sorting
        // returns the texts in stage order for the final comparison.
        var shown = new SortedDictionary<int, string>();

        // Down the grid a notch at a time, as a player reads it.
        for (var turns = 0; turns < last && !shown.ContainsKey(last); turns++)
        {
            // The search runs one number past the table: with 10 stages it also looks for stage
            // 11, which would add a surplus value if it came into view.
            foreach (var stage in Enumerable.Range(1, last + 1).Where(stage => game.Sees(StageCell.NameOf(stage))))
            {
                // A locked cell writes its number on the lock as well.
                if (game.CanReach(game.Find(StageCell.NameOf(stage))))
                    shown[stage] = string.Join(' ', game.TextOf(StageCell.NameOf(stage)).Split(' ').Distinct());
            }
            game.Wheel(grid.ScrollView.ScreenRect.Center, -1);
            game.Wait(0.3);
        }

        Assert.Equal(Enumerable.Range(1, last).Select(stage => $"{stage}"), shown.Values);
    }

    [Fact]
    public void The_page_opens_on_the_newest_stage_and_keeps_each_modes_choice_and_picture()
    {
        var newest = Table<StageConfig>().GetMaxStage(GameModeType.normal);
        SpecialEvent.stage_require = 1;
        game.GiveAllTowers();
        game.GiveClearedStages(newest - 1);
        Assert.True(game.CanClick(StageCell.NameOf(newest)));
        Assert.Equal(($"Stage {newest}", newest), (game.TextOf("StageCaption"), game.PreviewedMap));

        game.PickStage(2);
        game.Click("ModeSpecial");
        // Each mode has its own choice: stage 2 was picked in the campaign, yet the special mode
        // stands at stage 1.
        Assert.Equal(("Stage 1", false), (game.TextOf("StageCaption"), game.CanClick("Leaderboard")));
        game.Click("ModeNormal");
        game.OpenTab(TabMenuType.infinity_mode);
        game.OpenTab(TabMenuType.select_stage);

        Assert.Equal(("Stage 2", 2), (game.TextOf("StageCaption"), game.PreviewedMap));
    }

    [Fact]
    public void First_clear_rewards_show_until_the_stage_is_won_and_the_towers_are_the_stages_own()
    {
        var first = Table<StageConfig>().GetStage(GameModeType.normal, 1)!;
        first.level_complete_reward = 150;
        first.firstClearRewards.Clear();
        first.firstClearRewards.Add(new() { objectIndex = ObjectIndex.hammer, count = 4 });
        game.ReenterLobby();

        Assert.Equal(("Victory +150", "First victory x4"), (game.TextOf("ClearReward"), game.TextOf("FirstClear")));
        // Checked over all towers, so an icon the stage should not have fails as much as a missing
        // one.
        Assert.All(ObjectIndexExtension.GetAllTurret(), tower => Assert.Equal(first.IsHasTurret(tower), game.Sees($"{tower}")));

        game.GiveClearedStages(1);
        game.PickStage(1);
        Assert.False(game.Sees("FirstClear"));
    }

    [Fact]
    public void A_stages_towers_that_the_player_does_not_own_are_grey_under_a_padlock_until_they_are_bought()
    {
        SpecialEvent.stage_require = 1;
        game.GiveClearedStages(1);
        game.PickStage(1, GameModeType.special_stage);
        var towers = Table<AdvancedModeStageConfig>().GetTurretUseds(GameModeType.special_stage, 1);
        // Without at least one tower still to buy, the next check could pass with no padlock on
        // the page.
        Assert.Contains(towers, tower => !TowerController.IsUnlockTower(tower));
        Assert.All(towers, tower => Assert.Equal(!TowerController.IsUnlockTower(tower), IsPadlocked(tower)));

        game.MetaGold = 100_000;
        game.BuyUpgrade(ObjectIndex.cannon_01);
        game.PickStage(1, GameModeType.special_stage);
        Assert.False(IsPadlocked(ObjectIndex.cannon_01));
        Assert.True(IsPadlocked(ObjectIndex.cannon_02));

        bool IsPadlocked(ObjectIndex tower)
        {
            // Both signs are needed: the icon fully grey and, among the children of its parent, an
            // active element named Locked.
            var icon = (Image)game.Find($"{tower}");
            return icon.Grayscale >= 1 && icon.Parent!.Children.Any(mark => mark is Element { Name: "Locked", ActiveSelf: true });
        }
    }

    [Fact]
    public void A_special_stage_is_won_from_its_grid_with_one_star_and_then_with_three()
    {
        SpecialEvent.stage_require = 1;
        game.ReenterLobby();
        // The same stage is won twice, with 3 health left for one star and with 10 for three, so
        // the second turn also shows that a better result replaces the first.
        foreach (var (hpLeft, stars) in new[] { (3, 1), (10, 3) })
        {
            game.PlayStage(1, GameModeType.special_stage);
            game.WinStage(hpLeft);
            game.PlayToResult();
            game.Click("Ok");
            game.WaitForMenu();
            game.Settle();

            Assert.Equal((GameModeType.special_stage, stars), (TabStageSelectPresenter.gameModeSelected, StarsOn(1)));
            Assert.Equal(stars, EventStageController.GetAmountStar(1, SpecialEvent.event_id));
        }
    }

    [Fact]
    public void A_special_stage_shows_only_its_own_rewards_and_with_three_stars_the_replay_gold()
    {
        SpecialEvent.stage_require = 1;
        game.ReenterLobby();
        game.PickStage(1, GameModeType.special_stage);
        var panel = game.Find<RewardEventStagePresenter>();
        int Count(string name) => panel.Object.SelfAndDescendants().Count(node => node.Name == name);

        // Two stars mark two of the three rewards as received, and the panel follows the change
        // without a new SetData.
        EventStageController.SetAmountStar(1, SpecialEvent.event_id, 2);
        Assert.Equal((3, 2), (Count(nameof(FirstClearSpecialRewardPresenter)), Count("Received")));

        var other = new AdvancedModeStageConfigItem { stage = 2, retry_reward = 80.9 };
        other.firstClearRewards.Add(
            new() { first_clear_reward = ObjectIndex.gas, first_clear_reward_count = 5, first_clear_reward_star_req = 1 });
        // The panel now stands for stage 2, so the three stars given to stage 1 mark nothing here.
        panel.SetData(other);
        EventStageController.SetAmountStar(1, SpecialEvent.event_id, 3);
        Assert.Equal(("1 x5", 0), (game.TextOf(panel.Element), Count("Received")));

        // For stage 1 the three stars count, so the replay gold takes the place of the rewards;
        // 80.9 is cut to 80, not rounded to 81.
        other.stage = 1;
        panel.SetData(other);
        Assert.Equal("Replay +80", game.TextOf(panel.Element));
    }

    [Fact]
    public void A_special_match_returns_to_its_grid_while_the_event_counts_down_and_to_the_campaign_after_it()
    {
        // The 59 spare seconds let the first match take some time while the label still reads 4
        // whole minutes.
        var close = TimeMenuController.instance.UtcNow + new TimeSpan(2, 3, 4, 59);
        (SpecialEvent.stage_require, SpecialEvent.time_limit, SpecialEvent.day_close) = (1, "TRUE", close);
        game.ReenterLobby();

        game.PlayStage(1, GameModeType.special_stage);
        LeaveMatch();
        Assert.True(game.Sees("Ends in 2d 3h 4m"));

        game.PlayStage(1, GameModeType.special_stage);
        // Three days go past the closing time, a little over two days ahead, while the match is
        // still on.
        game.Skip(TimeSpan.FromDays(3));
        LeaveMatch();
        Assert.Equal((GameModeType.normal, false), (TabStageSelectPresenter.gameModeSelected, game.Sees("Ends in")));
    }

    [Fact]
    public void A_wide_maps_window_closes_in_on_it_so_that_no_band_of_the_square_picture_shows()
    {
        var frame = game.Find<MapFrame>();
        frame.Fit(new Vector2(20, 12), height: 700);

        // Of the square picture 980 wide, 980 x 12 / 20 = 588 is the map; the window reaches 3 beyond it.
        Assert.Equal(new Vector2(983, 591), ((Element)frame.Element.Children[0]).Size);
    }

    /// <summary>
    /// Each case gives columns and rows, then the side of the square picture and the width of the
    /// window. Only the tall 10 by 15 map gets a window narrower than its picture, 500 against 703,
    /// and a 0 by 0 map is measured like a square one.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 700, 700)]
    [InlineData(20, 12, 980, 980)]
    [InlineData(10, 11, 630, 630)]
    [InlineData(10, 15, 703, 500)]
    [InlineData(0, 0, 700, 700)]
    public void A_maps_picture_takes_its_proportions(int columns, int rows, float side, float width) =>
        Assert.Equal((side, width), MapFrame.Measure(new Vector2(columns, rows), height: 700));
}
