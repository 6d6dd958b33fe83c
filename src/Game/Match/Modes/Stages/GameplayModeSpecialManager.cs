/*
 * Plays a stage of the special event from the event's own configs. StartMatch fetches the event id
 * first, and the star and reward records are then read and written under that id. Victory ends the
 * stage, finds out whether the star count is new, stores it, and then either grants the items due
 * or pays gold.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

/// <summary>A stage of the special event. A new star count grants items and no gold; any other win pays gold.</summary>
public sealed class GameplayModeSpecialManager() : GamePlayStageManager(GameModeType.special_stage, "special")
{
    const int SpecialStageTab = 1;

    static AdvancedModeStageConfig eventStageConfig => Config<AdvancedModeStageConfig>();
    static AdvancedModeSpawnConfig eventEnemySpawnConfig => Config<AdvancedModeSpawnConfig>();
    static EventGeneralConfig eventGeneralConfig => Config<EventGeneralConfig>();

    /// <summary>The run of the event under which the player's records are kept.</summary>
    string eventId = "";

    AdvancedModeStageConfigItem EventStageRow => eventStageConfig.GetStage(gameModeType, stage).Required($"special stage {stage}");

    public override string GetReasonLogFirebase() => "Special_event_stage";

    public override string GetReasonRessurectedMoneyUseLogFirebase() => "SpecialEventStageBuyRelay";

    /// <summary>
    /// Victory stores the new star count before it calls this, so the stars read from the records
    /// already reflect the win.
    /// </summary>
    public override void LogDataFirebase(ResultPlayContentType resultType, long goldEarned) => LogPlayEnd(
        resultType, EventStageController.GetStageMaxClear(eventId, gameModeType), GetStarAchieved(),
        EventStageController.GetAmountStar(stage, eventId), goldEarned);

    public override void EndStage()
    {
        TabStageSelectPresenter.indexTab = SpecialStageTab;
        base.EndStage();
    }

    public override async Task Victory()
    {
        // The stars are read after this call, from the main base's hit points, so ending the stage
        // must leave those untouched.
        EndStage();
        var amountStar = GetStarAchieved();
        var reward = (long)EventStageRow.retry_reward;
        // Both casts drop the fraction. A health bonus of 75 pays 37 at two stars, 75 at three and
        // nothing at one.
        var rewardBonus = (long)(EventStageRow.retry_health_bonus_reward * StageRewards.BonusShare(amountStar));
        // This and the next answer must be taken before SetAmountStar stores the new count, since
        // they ask about earlier wins.
        var isFirstClearWithStar = EventStageController.IsFirstVictoryWithStar(stage, eventId, amountStar);
        var isFirstVictory = EventStageController.IsFirstVictory(stage, eventId);
        TimeController.SetTimeFreeze();
        EventStageController.SetAmountStar(stage, eventId, amountStar);

        var gold = isFirstClearWithStar ? 0 : reward + rewardBonus;
        var received = isFirstClearWithStar ? ItemsDue(amountStar) : [];
        foreach (var item in received) GrantItem(item.first_clear_reward, item.first_clear_reward_count);
        if (!isFirstClearWithStar)
        {
            CurrencyController.AddCurrencyGold(gold);
            LogGoldWon(gold);
        }
        if (isFirstVictory) Analytics.LogEventFirstTimeClearSpecialStageSpecific(stage);
        LogDataFirebase(ResultPlayContentType.Clear, gold);
        EventStageController.SetTimeVictoryWithStar(stage, eventId, amountStar);

        var popup = await PopupManager.instance.OpenPopup<PopupVictorySpecial>();
        // The two gold amounts are passed even when items were granted in their place; the first
        // argument tells the popup which case it has.
        popup.SetData(isFirstClearWithStar, amountStar, reward, rewardBonus, received);
        UploadPlayerData();
    }

    protected override Task StartMatch()
    {
        // The id is set before the base class starts the match, so whatever that start triggers
        // finds the right records. Until then it is an empty string.
        var eventGeneralStage = eventGeneralConfig.GetItem(EventIndex.special_stage).Required();
        eventId = eventGeneralStage.event_id;
        return base.StartMatch();
    }

    protected override void SetEnemyCfg() => enemyCfg = eventEnemySpawnConfig.GetStage(stage).Required($"special stage {stage}");

    protected override long GetCurrencyInit() => EventStageRow.combat_currency_received_init;

    /// <summary>
    /// A row is due when its star count has been reached and its reward was not received before.
    /// With the row for one star already received, a win with three stars grants the rows for two
    /// and three together, and a win with two stars just the one for two.
    /// </summary>
    List<AdvancedModeStageConfigItem.FirstClearReward> ItemsDue(int amountStar) => EventStageRow.firstClearRewards.FindAll(item =>
        item.first_clear_reward_star_req <= amountStar
        && !EventStageController.IsReceivedRewardWithStar(stage, eventId, item.first_clear_reward_star_req));
}
