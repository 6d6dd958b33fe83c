namespace Townwatch.Meta;

/// <summary>Which normal stages are unlocked and how they were won. Stages count from 1.</summary>
public static partial class StageController
{
    public const int MaxStars = 3;

    private static StageModel stageModel => PlayerModelManager.instance.GetPlayerModel<StageModel>();

    private static StageConfig stageConfig => ConfigManager.instance.GetConfig<StageConfig>();

    private static int UnlockedCount => stageModel.lStage.Count;

    /// <summary>Null while the stage is locked.</summary>
    public static StageItem? GetStage(int stage) => stage >= 1 && stage <= UnlockedCount ? stageModel.lStage[stage - 1] : null;

    public static bool IsUnlockStage(int stage) => GetStage(stage) is not null;

    public static bool IsUnlockStage(int stage, GameModeType gameModeType) => GetStageMaxUnock(gameModeType) >= stage;

    /// <summary>Never beyond the table, although winning its last stage unlocks one more.</summary>
    public static int GetStageMaxUnock(GameModeType gameModeType)
    {
        if (UnlockedCount > 0) return Math.Min(stageConfig.GetMaxStage(gameModeType), UnlockedCount);
        Log.InfoOnce("Stage model has not loaded data yet");
        return 1;
    }

    public static bool IsUnlockLastStage(int stage) => stage == UnlockedCount;

    public static bool IsClearStage(int stage) => stage < UnlockedCount || GetAmountStar(stage) > 0;

    /// <summary>The highest stage with a star, or 1.</summary>
    public static int GetStageMaxClear()
    {
        var stage = Math.Max(UnlockedCount, 1);
        while (stage > 1 && GetAmountStar(stage) <= 0) stage--;
        return stage;
    }

    public static StageItem AddStage()
    {
        var item = new StageItem();
        stageModel.lStage.Add(item);
        stageModel.Save();
        return item;
    }

    /// <summary>Unlocks every stage up to this one; the cheat also gives those before it full stars.</summary>
    public static void UnlockStage(int stage, bool isUsedCheat)
    {
        for (var s = 1; s <= stage; s++)
        {
            if (!IsUnlockStage(s))
            {
                GamePlayManager.isOpenClearNewStage = true;
                AddStage();
            }
            if (isUsedCheat && s > 1) SetAmountStar(s - 1, MaxStars);
        }
    }

    public static int GetAmountStar(int stage) => GetStage(stage)?.amountStar.Value ?? 0;

    /// <summary>Keeps the better result.</summary>
    public static void SetAmountStar(int stage, int amountStar)
    {
        var stars = (GetStage(stage) ?? AddStage()).amountStar;
        stars.Value = Math.Max(stars.Value, amountStar);
        stageModel.Save();
    }

    public static int GetTotalStarAchieved() => stageModel.lStage.Sum(stage => stage.amountStar.Value);

    public static bool IsFirstVictory(int stage) => Enumerable.Range(1, MaxStars).All(star => IsFirstVictoryWithStar(stage, star));

    public static bool IsFirstVictoryWithStar(int stage, int star) => GetTimeVictoryWithStar(stage, star) == 0;

    /// <summary>How often the stage was won with exactly that many stars.</summary>
    public static int GetTimeVictoryWithStar(int stage, int star) =>
        GetStage(stage)?.timeVictoryWithStar.ElementAtOrDefault(star - 1)?.timePlay ?? 0;

    /// <summary>Counts one more victory. Call it last, since it changes the answers about first victories.</summary>
    public static void SetTimeVictoryWithStar(int stage, int star)
    {
        var victories = GetStage(stage)!.timeVictoryWithStar;
        while (victories.Count < star) victories.Add(new());
        victories[star - 1].timePlay++;
        stageModel.Save();
    }
}
