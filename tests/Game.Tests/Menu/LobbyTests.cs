/*
 * Walks through the lobby as a player who has cleared nothing: locked tabs, the top bar, quitting,
 * the dots and event button that depend on time, auto play, the tutorial's lifted controls and the
 * reward popup. The base class starts the game and resets the cleared stages for each test. Tests
 * change progress, configuration or the clock through the driver and then look at what the lobby
 * shows, without leaving it except where a restart or a scene change is the point.
 */
namespace Townwatch.Game.Tests;

public sealed class LobbyTests : LobbyStory
{
    [Fact]
    public void A_locked_tab_says_what_it_takes_and_opens_once_that_is_done()
    {
        // The space after each stage number keeps the number whole: a notice for stage 30 would
        // not pass for stage 3.
        foreach (var (tab, notice) in new[]
        {
            ("TabInfinite", "Unlock every tower"),
            ("TabRandom", $"Clear stage {RandomModeStage} "),
            ("ModeSpecial", $"Clear stage {SpecialEvent.stage_require} "),
        })
        {
            game.ClickGrey(tab);
            game.WaitToSee(notice);
            Assert.True(Shows(game.Find(tab), "Padlock"));
            // A refused tab must leave both the open tab and the chosen mode as they were.
            Assert.Equal((TabMenuType.select_stage, GameModeType.normal), (CurrentTab, TabStageSelectPresenter.gameModeSelected));
        }

        game.GiveAllTowers();
        game.GiveClearedStages(RandomModeStage);
        game.OpenTab(TabMenuType.infinity_mode);
        game.OpenTab(TabMenuType.random_mode);
        Assert.False(Shows(game.Find("TabInfinite"), "Padlock") || Shows(game.Find("TabRandom"), "Padlock"));
    }

    [Fact]
    public void The_top_bar_follows_the_gold_and_opens_its_screens()
    {
        CurrencyController.SetCurrencyGold(12480);
        Assert.Equal("12480", game.TextOf("Gold"));

        foreach (var (button, popup) in new[]
        {
            ("Missions", typeof(PopupMission)), ("Tips", typeof(PopupGameTip)), ("Settings", typeof(PopupSettings)),
            ("Leaderboard", typeof(PopupLeaderboardNormal)),
        })
        {
            game.DoubleClick(button);
            game.Settle();
            // The double click must open the popup once; a second copy would fail Single.
            Assert.IsType(popup, Assert.Single(PopupManager.instance.OpenPopups));
            game.Back();
            game.Settle();
        }

        game.Click("AddGold");
        Assert.NotNull(game.WaitFor<TabShopMenuPresenter>());
    }

    [Fact]
    public void The_back_key_asks_once_before_quitting_and_only_the_first_start_is_reported()
    {
        game.ReenterLobby();
        game.Back();
        game.WaitToSee("Do you want to quit");
        Assert.Single(PopupManager.instance.OpenPopups);
        game.Click("No");

        game.Restart();
        // By now the lobby has been entered again and the game restarted, and neither may add a
        // second report.
        Assert.Equal(1, Reports("Game_Start"));

        game.Back();
        game.Click("Yes");
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void The_missions_dot_goes_with_the_last_reward_and_is_back_the_next_morning()
    {
        game.OpenPopup("Missions");
        game.Click("Claim login_daily");
        game.TakeReward();
        // The mission pays twice, once directly and once for watching an advertisement. The dot
        // goes only after both are taken.
        game.Click("Bonus login_daily");
        game.WatchAdvertisement();
        Assert.False(Shows(game.Find("Missions"), "RedDot"));

        game.Restart(away: TimeSpan.FromDays(1));

        game.WaitUntil(() => Shows(game.Find("Missions"), "RedDot"));
    }

    [Fact]
    public void The_event_button_goes_within_a_minute_of_the_events_end()
    {
        var chain = Table<EventGeneralConfig>().GetItem(EventIndex.black_friday_reward)!;
        // The event is out of reach at first. It is then made to need one cleared stage and to
        // close in five minutes, so that clearing a stage brings the button up.
        Assert.False(game.CanClick("Event"));
        (chain.stage_require, chain.day_close) = (1, TimeMenuController.instance.UtcNow.AddMinutes(5));
        game.GiveClearedStages(1);
        Assert.True(game.CanClick("Event"));

        // Six minutes is one past the closing time, which is the delay that the button is allowed.
        game.Skip(TimeSpan.FromMinutes(6));

        Assert.False(game.CanClick("Event"));
    }

    [Fact]
    public void Auto_play_starts_the_next_stage_and_stops_after_the_last()
    {
        CheatToolValidatePresenter.isAutoPlay = true;
        // The last stage has no successor, so entering the lobby from it must stay in the menu.
        // From stage 1 the same entry goes on to stage 2.
        GamePlayManager.stage = Table<StageConfig>().GetMaxStage(GameModeType.normal);
        game.ReenterLobby();
        Assert.Equal(SceneNames.Menu, Scenes.ActiveName);

        GamePlayManager.stage = 1;
        TransitionEffect.instance.LoadScene(SceneNames.Menu);
        game.WaitForScene(SceneNames.Normal);
        Assert.Equal(2, GamePlayManager.stage);
    }

    [Fact]
    public void Controls_lifted_for_the_tutorial_keep_their_place_and_go_home_again()
    {
        var hub = PopupMissionList.instance;
        Element[] controls = [game.Find(StageCell.NameOf(1)), game.Find("Play"), game.Find("TabUpgrade"), game.Find("ModeSpecial")];
        // Kept in the same order as the controls above, since the loop pairs them by index. The
        // first lift is asynchronous and has to be awaited.
        Func<Vector2>[] lifts =
        [
            () => game.Await(hub.GetPosSelectStage()), hub.GetPosBtnStart, hub.GetPosBtnUpgrade,
            () => hub.GetPosTabMode(GameModeType.special_stage),
        ];
        // Paths and rectangles are copied into a list before anything is lifted, because both are
        // compared later with where the controls have gone.
        var homes = controls.Select(control => (control.Path, control.ScreenRect)).ToList();

        foreach (var (i, lift) in lifts.Index())
        {
            // From another tab, since a tutorial may begin over any of them.
            game.OpenTab(TabMenuType.shop);
            var point = lift();
            game.Step();
            // A changed path means that the control now hangs under another parent. The point
            // returned must still be within a pixel of the centre of its old place.
            Assert.NotEqual(homes[i].Path, controls[i].Path);
            Assert.True(Vector2.Distance(homes[i].ScreenRect.Center, point) < 1 && game.CanReach(controls[i]));

            // Must come before the next lift, so that one control at a time is away from home.
            hub.RollbackUI();
            game.Step();
            Assert.Equal(homes[i].Path, controls[i].Path);
            Assert.True(Vector2.Distance(homes[i].ScreenRect.Min, controls[i].ScreenRect.Min) < 1);
        }
    }

    [Fact]
    public void The_reward_popup_shows_its_items_in_order_and_opens_for_nothing_else()
    {
        // An empty reward opens nothing and an unknown item throws; neither may leave a popup
        // behind.
        game.Await(PopupReceviedReward.ShowReceviedReward(new Dictionary<string, int>()));
        Assert.ThrowsAny<Exception>(
            () => game.Await(PopupReceviedReward.ShowReceviedReward(new Dictionary<string, int> { ["cake"] = 1 })));
        Assert.Empty(PopupManager.instance.OpenPopups);

        game.Await(PopupReceviedReward.ShowReceviedReward(new Dictionary<string, int> { ["gold_ad"] = 1500, ["hammer"] = 2 }));

        // The amounts appear in the order in which they were passed in, 1500 before 2.
        Assert.Equal("You received 1500 2 OK", game.TextOf(game.Find<PopupReceviedReward>().content));
        game.Settle();
        game.Click("Ok");
        Assert.Empty(PopupManager.instance.OpenPopups);
    }
}
