/*
 * Shows the lobby with different amounts of progress behind it. Most shots go through Veteran,
 * which gives towers, gold and 37 cleared stages before the shot's own step; the others set less,
 * or play the first match through. Progress is set before a tab, stage or popup is opened, so that
 * the screen is built from it.
 */
namespace Townwatch.Workbench;

/// <summary>The lobby's stage page and mode tabs, for a new player and for one well into the campaign.</summary>
internal sealed class LobbyShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("lobby-new", game => game.GiveClearedStages(0)),
        new("lobby-locked-tab", game =>
        {
            game.GiveClearedStages(0);
            game.PressTab(TabMenuType.random_mode);
        }),
        new("lobby-quit", game =>
        {
            game.GiveClearedStages(0);
            game.Back();
        }),
        new("lobby-early", game => game.GiveClearedStages(7, Stars)),
        Veteran("lobby-advanced", _ => { }),
        Veteran("lobby-replay", game => game.PickStage(5)),
        Veteran("lobby-special-new", game => ShowSpecialStage(game, stars: 0)),
        new("lobby-special-few-towers", game =>
        {
            // Stages are cleared but GiveAllTowers is not called, which is the difference from
            // lobby-special-new.
            game.GiveClearedStages(13, Stars);
            ShowSpecialStage(game, stars: 0);
        }),
        Veteran("lobby-special-two-stars", game => ShowSpecialStage(game, stars: 2)),
        Veteran("lobby-special-three-stars", game => ShowSpecialStage(game, stars: 3)),
        Veteran("lobby-infinite", game => game.OpenTab(TabMenuType.infinity_mode)),
        Veteran("lobby-infinite-next-week", game =>
        {
            game.LogIn();
            game.OpenTab(TabMenuType.infinity_mode);
            game.Click(ButtonSelectedMapPresenter.NameOf(3));
            game.Click("NextWeek");
            game.Click("Effects");
        }),
        Veteran("lobby-random", game => game.OpenTab(TabMenuType.random_mode)),
        Veteran("lobby-random-track", game =>
        {
            // The record of 27 comes first, so that the mission claimed next has been reached.
            StageController.SetWaveRandomMode(27);
            MissionController.ClaimRandomModeMission("random_wave_15", isFree: true);
            game.OpenTab(TabMenuType.random_mode);
        }),
        new("lobby-new-towers", FirstVictory) { Start = options => Driver.Start(options with { Newcomer = true }) },
        new("lobby-reward", game => Reward(game, new() { ["gold"] = 250 })),
        new("lobby-rewards", game => Reward(game, new() { ["gold"] = 1200, ["hammer"] = 2, ["gas"] = 1, ["hero"] = 3 })),
        Veteran("lobby-out-of-energy", game => game.Open<PopupOutOfEnergy>()),
        Veteran("lobby-roulette", game =>
        {
            // Has to precede the popup, whose roulette starts running when it opens.
            game.CaptureRandomMaps();
            var roulette = game.Open<PopupSelectMapRandomMode>();
            game.WaitUntil(() => !roulette.isRun, seconds: 30);
        }),
    ];

    /// <summary>
    /// Mixes the ratings, with multiples of 5 tested first: stage 15 gets 1 star, stage 9 gets 2
    /// and stage 7 gets 3.
    /// </summary>
    static int Stars(int stage) => stage % 5 == 0 ? 1 : stage % 3 == 0 ? 2 : 3;

    /// <summary>
    /// The shot's own step runs last, so it can build on the shared progress or overwrite it.
    /// </summary>
    static Shot Veteran(string name, Action<Driver> arrange) => new(name, game =>
    {
        game.GiveAllTowers();
        CurrencyController.SetCurrencyGold(12480);
        game.GiveClearedStages(37, Stars);
        arrange(game);
    });

    static void ShowSpecialStage(Driver game, int stars)
    {
        var special = ConfigManager.instance.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage).Required();
        // Lowers the requirement in the loaded config, so the special stage is open after 13
        // cleared stages as well as after 37.
        special.stage_require = 1;
        EventStageController.SetAmountStar(1, special.event_id, stars);
        game.PickStage(1, GameModeType.special_stage);
    }

    /// <summary>Back in the lobby after the first victory, where the notice of new towers opens before the next lesson.</summary>
    static void FirstVictory(Driver game)
    {
        // Plays the first match for real, because the notice follows from a victory and not from
        // stages marked as cleared.
        game.FollowTutorial();
        game.PlayToResult();
        game.Click("Ok");
        game.WaitForMenu();
        game.WaitToSeeTextOf("uitex_unlock_turret_title");
    }

    static void Reward(Driver game, Dictionary<string, int> items)
    {
        // The await ends once the popup is open, not when it is closed; the half second after it
        // lets the rewards appear.
        game.Await(PopupReceviedReward.ShowReceviedReward(items));
        game.Wait(0.5);
    }
}
