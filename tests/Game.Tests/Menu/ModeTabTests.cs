/*
 * Covers the infinite and random modes of the lobby: their weekly maps, the match started from
 * each tab, the reward track, the map roulette and the energy popup. The constructor unlocks both
 * modes before each test. Much here depends on the calendar, so tests read the game's own UTC
 * clock and move it with Skip, or restart to see what is kept. Static state such as the chosen
 * stage and the stored wave links what a tab shows with what a match plays.
 */
namespace Townwatch.Game.Tests;

public sealed class ModeTabTests : LobbyStory
{
    /// <summary>
    /// The base constructor runs first and sets the cleared stages to 0; this one then raises them
    /// to what the random mode asks for.
    /// </summary>
    public ModeTabTests()
    {
        game.GiveAllTowers();
        game.GiveClearedStages(RandomModeStage);
    }

    [Fact]
    public void The_weekly_maps_turn_over_on_Monday_at_midnight()
    {
        int InfiniteMap()
        {
            game.OpenTab(TabMenuType.infinity_mode);
            return game.PreviewedMap;
        }

        int RandomMap()
        {
            game.OpenTab(TabMenuType.random_mode);
            return game.PreviewedMap;
        }

        var (infinite, random) = (InfiniteMap(), RandomMap());
        // Reading the random map left its tab open, so the infinite tab is opened again before its
        // week buttons are used.
        InfiniteMap();
        game.Click("NextWeek");
        var announced = game.PreviewedMap;
        // Next week's map can be looked at but not played.
        Assert.False(game.CanClick("Play"));
        game.Click("ThisWeek");
        Assert.True(game.CanClick("Play"));

        var now = TimeMenuController.instance.UtcNow;
        // Looks one to seven days ahead, which holds exactly one Monday. From a Wednesday that is
        // five days on, and from a Monday it is the next one, not today.
        var monday = Enumerable.Range(1, 7).Select(days => now.Date.AddDays(days)).Single(day => day.DayOfWeek == DayOfWeek.Monday);
        // Stops five seconds before midnight, when this week's maps must still stand; the wait
        // below then crosses the boundary.
        game.Skip(monday - now - TimeSpan.FromSeconds(5));
        Assert.Equal((random, infinite), (RandomMap(), InfiniteMap()));

        game.Wait(5);
        Assert.NotEqual(random, RandomMap());
        // If the announced map were the same as the current one, the last check would pass without
        // any change of week.
        Assert.NotEqual(infinite, announced);
        Assert.Equal(announced, InfiniteMap());
    }

    [Fact]
    public void An_endless_match_is_played_on_the_map_shown_and_returns_to_its_tab_once()
    {
        // Slots count from 1 and the list from 0, so the third map is the one behind slot 3.
        var third = Table<InfiniteModeStageWeeklyConfig>().GetCurrentWeekCfg()!.maps[2];
        game.PlayInfinite(slot: 3);
        Assert.Equal((third, 1), (GamePlayManager.stage, Reports("InfiniteEnter")));
        LeaveMatch();
        Assert.Equal((TabMenuType.infinity_mode, third), (CurrentTab, game.PreviewedMap));
        Assert.True(Shows(game.Find(ButtonSelectedMapPresenter.NameOf(3)), "Selected"));

        game.PlayRandom();
        Assert.Equal(Table<RandomModeStageWeeklyConfig>().GetCurrentWeekCfg()!.maps[0], GamePlayManager.stage);
        LeaveMatch();
        Assert.Equal(TabMenuType.random_mode, CurrentTab);

        // The return to the mode's tab happens once; entering the lobby again leads to stage
        // selection.
        game.ReenterLobby();
        Assert.Equal(TabMenuType.select_stage, CurrentTab);
    }

    [Fact]
    public void The_effects_switch_is_kept_and_the_nickname_shows_only_when_logged_in()
    {
        game.OpenTab(TabMenuType.infinity_mode);
        game.Click("Effects");
        Assert.False(game.CanClick("Rename"));

        // The restart shows that the switch is stored. Logging in comes after it, so that the
        // nickname button can be checked in the same visit.
        game.Restart();
        game.LogIn();
        game.OpenTab(TabMenuType.infinity_mode);

        Assert.Equal("Effects Off", game.TextOf("Effects"));
        game.Click("Rename");
        Assert.NotNull(game.WaitFor<PopupChangeNickName>());
    }

    [Fact]
    public void A_track_reward_pays_once_when_its_wave_is_reached_and_the_track_starts_over_each_week()
    {
        var mission = Table<MissionRandomModeConfig>().listConfigItems[0];
        var reward = ItemRewardRandomPresenter.NameOf(mission.index);
        var gold = CurrencyController.GetCurrencyGold();
        game.OpenTab(TabMenuType.random_mode);
        // One wave short of the target, a click on the reward must open nothing.
        StageController.SetWaveRandomMode(mission.mission_count - 1);
        game.Click(reward);
        Assert.Empty(PopupManager.instance.OpenPopups);

        StageController.SetWaveRandomMode(mission.mission_count);
        game.DoubleClick(reward);
        Assert.IsType<PopupReceviedReward>(Assert.Single(PopupManager.instance.OpenPopups));

        game.Restart();
        game.OpenTab(TabMenuType.random_mode);
        game.Click(reward);
        // The reward has been clicked three times since its wave was reached, twice before the
        // restart and once after, yet the gold grows by one payment only.
        Assert.Equal(gold + mission.free_reward_item_count, CurrencyController.GetCurrencyGold());
        Assert.True(Shows(game.Find(reward), "Claimed"));

        // Seven days always lead into the next week, whatever day it is now. The claim is
        // forgotten, and so is the wave reached, which locks the reward again.
        game.Skip(TimeSpan.FromDays(7));
        Assert.Equal((false, true), (Shows(game.Find(reward), "Claimed"), Shows(game.Find(reward), "Locked")));
    }

    [Fact]
    public void The_next_track_reward_is_always_enlarged_and_in_view()
    {
        game.OpenTab(TabMenuType.random_mode);
        foreach (var mission in Table<MissionRandomModeConfig>().listConfigItems)
        {
            // Gives the track a few frames to move on to the next reward before its size and place
            // are read.
            game.Step(3);
            var next = game.Find(ItemRewardRandomPresenter.NameOf(mission.index));
            Assert.Equal((1.2f, true), (next.LocalScale.X, game.CanClick(next)));
            StageController.SetWaveRandomMode(mission.mission_count);
            // Reaching the wave must shrink the reward at once, as no step is taken before this
            // check.
            Assert.Equal(1, next.LocalScale.X);
        }
    }

    [Fact]
    public void The_roulette_stops_on_its_map_and_starts_it_unless_it_is_closed_first()
    {
        game.CaptureRandomMaps();
        Spin();
        game.Wait(1.9);
        game.Back();
        // Waits beyond the moment of closing, so that a start still pending after the roulette is
        // shut would show as a change of scene.
        game.Wait(3);
        Assert.Equal(SceneNames.Menu, Scenes.ActiveName);

        var roulette = Spin();
        var lit = Assert.Single(roulette.Root.GetAllInChildren<ItemMapRandomModePresenter>(), item => Shows(item.Object, "Selection"));
        // Exactly one map may be lit, and it has to be the one that came to rest in the middle.
        Assert.True(lit.IsNearCenter());
        // Another map must lie within one and a half widths, so the strip does not end in a gap
        // around the chosen one.
        Assert.Contains(roulette.Root.GetAllInChildren<ItemMapRandomModePresenter>(),
            neighbour => neighbour != lit && Math.Abs(neighbour.X) < 1.5f * ItemMapRandomModePresenter.Width);
        Assert.Contains(lit.Object.GetAllInChildren<Image>(),
            image => image.Sprite?.Texture == CameraRender.instance.GetTextureRandomMode(roulette.stageSelect).renderTexture);

        game.WaitForScene(SceneNames.Random);
        // The match must open on the map that the roulette chose, with the energy still full.
        Assert.Equal((roulette.stageSelect, EnergyClock.MaxEnergy), (GamePlayManager.stage, EnergyClock.Energy));

        PopupSelectMapRandomMode Spin()
        {
            var popup = game.Open<PopupSelectMapRandomMode>();
            game.WaitUntil(() => !popup.isRun, seconds: 20);
            return popup;
        }
    }

    [Fact]
    public void The_energy_popup_counts_down_to_nought_only_while_a_point_is_on_its_way()
    {
        game.Open<PopupOutOfEnergy>();
        var recharge = TimeSpan.FromSeconds(Table<GeneralConfig>().random_mode_time_to_recharge_energy);
        var energy = PlayerModelManager.instance.GetPlayerModel<CurrencyModel>().currencyEnergy;
        game.Wait(1);
        // Energy is never spent, so the store is full and nothing is on its way.
        Assert.False(game.Sees("EnergyCountdown") || game.Sees("Energy refills in"));

        energy.amount.Value = EnergyClock.MaxEnergy - 1;
        // Sets the last refill so far back that 299.5 seconds remain. After the wait of one second
        // about 298.5 are left, and the popup shows 04:59, which is 299 seconds. The half second
        // keeps the reading away from a whole-second boundary.
        energy.timeLastPlus = TimeMenuController.instance.UtcNow - recharge + TimeSpan.FromSeconds(299.5);
        game.Wait(1);
        Assert.Equal("04:59", game.TextOf("EnergyCountdown"));

        game.Skip(TimeSpan.FromHours(1));
        // Long after the point was due, the countdown rests at nought and does not run below it.
        Assert.Equal("00:00", game.TextOf("EnergyCountdown"));
    }
}
