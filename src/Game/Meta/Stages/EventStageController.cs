/*
 * Stores stars and victories of the special stages under stage number and event id, and derives
 * from them which stages are won or open. Stars decide progress: a stage counts as won above 0,
 * and GetMaxStageUnlock looks for the first one that is not. Victories are kept separately in a
 * list where position star - 1 holds the wins with that star count. Questions about first
 * victories must be asked before SetTimeVictoryWithStar, which changes their answers.
 */
namespace Townwatch.Meta;

/// <summary>Progress through the special stages, kept apart for each run of the event. Asking creates missing records.</summary>
public static class EventStageController
{
    private static EventStageModel eventStageModel => PlayerModelManager.instance.GetPlayerModel<EventStageModel>();

    private static AdvancedModeStageConfig stageConfig => ConfigManager.instance.GetConfig<AdvancedModeStageConfig>();

    private static EventGeneralConfig eventGeneralConfig => ConfigManager.instance.GetConfig<EventGeneralConfig>();

    public static bool IsCanOpenEventSpecialStage(EventIndex eventIndex)
    {
        var schedule = eventGeneralConfig.GetItem(eventIndex).Required();
        // The dates matter only for an event marked as limited in time; the required normal stage
        // matters in both cases.
        return StageController.IsUnlockStage(schedule.stage_require, GameModeType.normal)
            && (!schedule.IsLimitTime || EventController.IsWithinDates(schedule));
    }

    public static EventStageItem GetStage(int stage)
    {
        if (eventStageModel.specialStages.Find(known => known.stage == stage) is { } item) return item;
        eventStageModel.specialStages.Add(item = new() { stage = stage });
        eventStageModel.Save();
        return item;
    }

    public static EventStageDetailItem GetStage(int stage, string eventId)
    {
        var details = GetStage(stage).dictDetail;
        // A new event id gets an empty detail, so the stage starts without stars while the results
        // of earlier ids stay stored.
        if (details.TryAdd(eventId, new())) eventStageModel.Save();
        return details[eventId];
    }

    /// <summary>
    /// Setting the value through this property does not save it; SetAmountStar does both.
    /// </summary>
    public static ReactiveProperty<int> GetAmountStarRx(int stage, string eventId) => GetStage(stage, eventId).amountStar;

    public static int GetAmountStar(int stage, string eventId) => GetAmountStarRx(stage, eventId).Value;

    /// <summary>Keeps the better result.</summary>
    public static void SetAmountStar(int stage, string eventId, int amountStar)
    {
        GetAmountStarRx(stage, eventId).Value = Math.Max(GetAmountStar(stage, eventId), amountStar);
        eventStageModel.Save();
    }

    public static bool IsClearStage(int stage, string eventId) => GetAmountStar(stage, eventId) > 0;

    /// <summary>False also when the stage was already won with more stars.</summary>
    public static bool IsFirstVictoryWithStar(int stage, string eventId, int star) =>
        VictoriesWith(stage, eventId, star) is null or { timePlay: 0, isFirstVictoryed: false };

    /// <summary>
    /// One victory with any star count turns this false, because SetTimeVictoryWithStar also flags
    /// the lower counts, down to one star.
    /// </summary>
    public static bool IsFirstVictory(int stage, string eventId) =>
        Enumerable.Range(1, StageController.MaxStars).All(star => IsFirstVictoryWithStar(stage, eventId, star));

    public static bool IsReceivedRewardWithStar(int stage, string eventId, int star) =>
        VictoriesWith(stage, eventId, star) is { isReceviededReward: true };

    /// <summary>
    /// Counts wins with exactly this many stars, so a three-star win does not raise the number for
    /// two.
    /// </summary>
    public static int GetTimeVictoryWithStar(int stage, string eventId, int star) =>
        VictoriesWith(stage, eventId, star)?.timePlay ?? 0;

    /// <summary>Counts one more victory. A first one also marks the rewards of all lower star counts as paid.</summary>
    public static void SetTimeVictoryWithStar(int stage, string eventId, int star)
    {
        // Needs star to be at least 1, since star - 1 is used as a position below.
        var victories = GetStage(stage, eventId).timeVictoryWithStar;
        while (victories.Count < star) victories.Add(new());
        // Asked before timePlay goes up, or it would be false every time. On an empty record, a
        // win with 3 flags entries 1 to 3 and sets only the third timePlay to 1. A later win with
        // 1 is then no first victory and just raises the first timePlay.
        if (IsFirstVictoryWithStar(stage, eventId, star))
        {
            foreach (var reached in victories.Take(star)) reached.isFirstVictoryed = reached.isReceviededReward = true;
        }
        victories[star - 1].timePlay++;
        eventStageModel.Save();
    }

    /// <summary>The first stage not yet won, or the last one.</summary>
    public static int GetMaxStageUnlock(string eventId, GameModeType gameMode)
    {
        // Without this check, a model with no records would get them created by the search below.
        if (eventStageModel.specialStages.Count == 0)
        {
            Log.InfoOnce("Event special stage model has not loaded data yet");
            return 1;
        }

        var last = stageConfig.GetMaxStage(gameMode);
        // With stages 1 and 2 won the result is 3. With all of them won nothing matches, and the
        // last stage is the fallback.
        return Enumerable.Range(1, last).FirstOrDefault(stage => !IsClearStage(stage, eventId), last);
    }

    public static bool IsMaxStageUnlock(int stage, string eventId, GameModeType gameMode) =>
        stage == GetMaxStageUnlock(eventId, gameMode);

    /// <summary>
    /// Everything up to the first stage not yet won is open, so winning a stage opens the next.
    /// </summary>
    public static bool IsUnlockStage(int stage, string eventId, GameModeType gameMode) =>
        GetMaxStageUnlock(eventId, gameMode) >= stage;

    public static bool IsLockStage(int stage, string eventId, GameModeType gameMode) => !IsUnlockStage(stage, eventId, gameMode);

    /// <summary>The highest stage with a star, or 1.</summary>
    public static int GetStageMaxClear(string eventId, GameModeType gameMode) =>
        Enumerable.Range(1, stageConfig.GetMaxStage(gameMode)).Reverse().FirstOrDefault(stage => IsClearStage(stage, eventId), 1);

    /// <summary>Wins every stage before this one that has no stars yet.</summary>
    public static void UnlockStageFromCheat(int stage, string eventId, GameModeType gameMode)
    {
        // Stops before the given stage: 4 wins stages 1 to 3 and leaves 4 open but not won.
        for (var s = 1; s < stage; s++)
        {
            // Skipping won stages keeps their star results and victory counts as they were.
            if (IsClearStage(s, eventId)) continue;
            SetTimeVictoryWithStar(s, eventId, StageController.MaxStars);
            SetAmountStar(s, eventId, StageController.MaxStars);
        }
        eventStageModel.notifyClearStage.Signal();
    }

    /// <summary>
    /// A star count beyond the list, or below 1, gives null instead of an exception.
    /// </summary>
    private static EventStageVictoryWithStar? VictoriesWith(int stage, string eventId, int star) =>
        GetStage(stage, eventId).timeVictoryWithStar.ElementAtOrDefault(star - 1);
}
