namespace Townwatch.Testing.Bot;

/// <summary>One player's way through the lobby: shopping, starting matches and coming back from them.</summary>
public sealed class Career(Driver game, Player player, Action<Outcome> report)
{
    /// <summary>How often, in all, a beaten player goes back to an earlier stage for gold before giving up.</summary>
    public const int MostReplays = 10;

    /// <summary>How often a newcomer plays one stage before giving up; the tables mean it to need one.</summary>
    public const int NewcomerTries = 3;

    /// <summary>Normal stages between one special stage and the next.</summary>
    const int SpecialEvery = 5;

    readonly Shopper shopper = new(player);

    /// <summary>The enemies that a newcomer has met on each stage, which it remembers at the next try.</summary>
    readonly Dictionary<(GameModeType, int), HashSet<ObjectIndex>> seen = [];

    /// <summary>The entrances that a newcomer has seen enemies come by on each stage.</summary>
    readonly Dictionary<(GameModeType, int), HashSet<int>> entrances = [];
    int replays;

    /// <summary>The normal stages in a range, each followed by the special stage meant for a player who has come so far.</summary>
    public static IEnumerable<(GameModeType Mode, int Stage)> Itinerary(int first, int last)
    {
        var opening = Tables.Get<EventGeneralConfig>().GetItem(EventIndex.special_stage).Required().stage_require;
        var specials = Tables.Count(GameModeType.special_stage);
        for (var stage = first; stage <= Math.Min(last, Tables.Count(GameModeType.normal)); stage++)
        {
            yield return (GameModeType.normal, stage);
            var (earlier, rest) = Math.DivRem(stage - opening, SpecialEvery);
            if (stage >= opening && rest == 0 && earlier < specials) yield return (GameModeType.special_stage, earlier + 1);
        }
    }

    /// <summary>Plays the stages in order, until one cannot be won.</summary>
    public void Advance(IEnumerable<(GameModeType Mode, int Stage)> stages)
    {
        foreach (var (mode, stage) in stages)
        {
            for (var tries = 1; !ShopAndPlay(mode, stage).IsWon; tries++)
            {
                // A newcomer plays the stage again, as it is, with whatever the lobby sells for the gold it has.
                if (player.IsNewcomer)
                {
                    if (tries == NewcomerTries) return;
                    continue;
                }
                var cleared = StageController.GetStageMaxUnock(GameModeType.normal) - 1;
                if (replays++ == MostReplays || cleared == 0) return;
                var surest = Enumerable.Range(1, cleared).MaxBy(earlier => (StageController.GetAmountStar(earlier), earlier));
                Play(GameModeType.normal, surest, isReplay: true);
            }
        }
    }

    /// <summary>Stands in for playing a stage: records three stars, and pays and spends their gold.</summary>
    public void Credit(GameModeType mode, int stage)
    {
        if (mode == GameModeType.special_stage)
        {
            var eventId = Tables.Get<EventGeneralConfig>().GetItem(EventIndex.special_stage).Required().event_id;
            EventStageController.SetAmountStar(stage, eventId, StageController.MaxStars);
            return;
        }
        var row = Tables.Get<StageConfig>().GetStage(mode, stage).Required();
        StageController.UnlockStage(stage + 1, isUsedCheat: true);
        game.MetaGold += (long)(row.level_complete_reward + row.health_bouns_reward);
        foreach (var item in row.firstClearRewards) AbilityController.AddAbility(item.objectIndex.GetAbilityType(), item.count);
        if (player.IsNewcomer && IsGiftTrailOpen)
        {
            foreach (var gift in Gifts.Where(EventController.IsCanClaimEventEndlessReward))
                EventController.ClaimEventEndlessReward(gift.index);
        }
        while (shopper.Next() is { } node) UpgradeController.Upgrade(node.Row, node.Kind, 1);
    }

    static List<EventEndlessRewardConfigItem> Gifts => EventController.eventEndlessRewardConfig.GetItems(EventIndex.black_friday_reward);

    static bool IsGiftTrailOpen => EventController.IsCanOpenEventEndless(EventIndex.black_friday_reward);

    /// <summary>
    /// A newcomer takes every gift of the trail in the lobby once it opens, as people did, who called it a big free boost;
    /// the bot leaves it, as one more of a person's margins.
    /// </summary>
    void CollectGifts()
    {
        if (!player.IsNewcomer || !IsGiftTrailOpen || !game.CanClick("Event")) return;
        game.OpenPopup("Event");
        foreach (var gift in Gifts.Where(EventController.IsCanClaimEventEndlessReward))
        {
            game.Click($"Claim {gift.index}");
            game.TakeReward();
        }
        ReturnToLobby();
    }

    public Outcome Play(GameModeType mode, int stage, bool isReplay = false)
    {
        var purse = game.MetaGold;
        var taught = Enter(mode, stage);
        var (match, defender) = (game.Match, new Defender(game, player)
        {
            Taught = taught,
            Seen = Remembered(seen, mode, stage),
            Entrances = Remembered(entrances, mode, stage),
        });
        List<int> leaks = [];
        using (match.hpMainBase.Skip(1).Subscribe(_ => leaks.Add(match.GetWaveCurrent()))) defender.Play();
        var (hp, wave) = (Math.Max(0, (int)match.hpMainBase.Value), match.GetWaveCurrent());
        var stars = hp > 0 && match is GamePlayStageManager won ? won.GetStarAchieved() : 0;
        ReturnToLobby();

        var levels = Tables.Get<ObjectsConfig>().GetAllTower();
        var outcome = new Outcome(mode, stage, isReplay, stars, hp, leaks, wave, defender.Minutes, game.MetaGold - purse,
            levels.Count(TowerController.IsUnlockTower), levels.Count, defender.Spent);
        report(outcome);
        return outcome;
    }

    static HashSet<T> Remembered<T>(Dictionary<(GameModeType, int), HashSet<T>> memory, GameModeType mode, int stage) =>
        memory.TryGetValue((mode, stage), out var known) ? known : memory[(mode, stage)] = [];

    /// <summary>Closes whatever stands between the player and the lobby: results, notices, prompts.</summary>
    public void ReturnToLobby()
    {
        for (var tries = 0; tries < 100; tries++)
        {
            game.Settle();
            if (PopupManager.instance.OpenPopups.Count > 0) game.Back();
            else if (Scenes.ActiveName != SceneNames.Menu) continue;
            // The lesson after the first win, the way to the upgrades, is done as the finger shows. The one before it leads
            // into the first match, which is for Enter.
            else if (player.IsNewcomer && game.IsBeingTaught && StageController.GetAmountStar(1) > 0) game.FollowTutorial();
            else return;
        }
        throw new DriverException($"The way back to the lobby is blocked by: {string.Join(" | ", game.Texts)}");
    }

    Outcome ShopAndPlay(GameModeType mode, int stage)
    {
        // While a lesson leads into the first match, there is nothing else to press.
        if (!game.IsBeingTaught) CollectGifts();
        while (!(player.IsNewcomer && game.IsBeingTaught) && shopper.Next() is { } node)
        {
            var purse = game.MetaGold;
            game.BuyUpgrade(node.Index, node.Kind);
            if (game.MetaGold == purse) throw new DriverException($"The upgrade page refused {node.Index} {node.Kind}.");
            if (node.IsUnlock) ReturnToLobby();
        }
        return Play(mode, stage);
    }

    /// <summary>Starts the match; gives the game minutes of a lesson that led into it and through its first waves.</summary>
    double Enter(GameModeType mode, int stage)
    {
        if (player.IsNewcomer && game.IsBeingTaught)
        {
            // The first lesson picks the stage, builds the first towers and lets go of the player a few waves in.
            game.FollowTutorial();
            if (Scenes.ActiveName != MatchScenes.NameOf(mode) || GamePlayManager.stage != stage)
                throw new DriverException($"The lessons did not lead into {Outcome.NameOf(mode, stage)}.");
            // At normal speed, and the lesson's pauses are short when every step is taken at once.
            return game.Match.playTime / 60;
        }
        if (mode == GameModeType.infinite)
        {
            game.PlayInfinite(WaitForWeekOf(Tables.Get<InfiniteModeStageWeeklyConfig>, stage) + 1);
        }
        else if (mode == GameModeType.random)
        {
            WaitForWeekOf(Tables.Get<RandomModeStageWeeklyConfig>, stage);
            game.PlayRandom();
        }
        else
        {
            game.PlayStage(stage, mode);
        }
        return 0;
    }

    /// <summary>Comes back week after week until the map is on offer, and gives its place in that week.</summary>
    int WaitForWeekOf<T>(Func<StageWeeklyConfig<T>> weeks, int map) where T : StageWeeklyConfigItem, new()
    {
        for (var waited = 0; waited < weeks().CountAmountWeek(); waited++)
        {
            if (weeks().GetCurrentWeekCfg().Required().GetIndexOfMap(map) is >= 0 and var place) return place;
            game.Restart(away: TimeSpan.FromDays(7));
            ReturnToLobby();
        }
        throw new DriverException($"No week lists map {map}.");
    }
}
