/*
 * Plays a campaign stage on top of the shared wave logic, taking its waves from the spawn config.
 * Victory does most of the work: it first asks the stage's records what this win is worth, then
 * stores the new result, pays gold and items, ends the stage and shows the popup. That order
 * matters, because the pay and the first-clear items depend on the records as they stood before
 * the win. BeginStage likewise reads whether the stage was played before it marks it as played.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

/// <summary>A stage of the campaign. A win pays gold, opens the next stage and, the first time, grants items.</summary>
public sealed class GamePlayNormalManager() : GamePlayStageManager(GameModeType.normal, "normal")
{
    static EnemySpawnConfig enemySpawnConfig => Config<EnemySpawnConfig>();

    public override string GetReasonLogFirebase() => "Stage";

    public override string GetReasonRessurectedMoneyUseLogFirebase() => "StageBuyRelay";

    /// <summary>
    /// Victory calls this after the stars and the next stage have been stored, so the records it
    /// reads for the log already include the win.
    /// </summary>
    public override void LogDataFirebase(ResultPlayContentType resultType, long goldEarned) =>
        LogPlayEnd(
            resultType, StageController.GetStageMaxClear(), GetStarAchieved(), StageController.GetAmountStar(stage), goldEarned);

    public override Task Defeat()
    {
        Analytics.LogEventStageFail(stage);
        return base.Defeat();
    }

    public override void EndStage()
    {
        LogItemUse();
        base.EndStage();
    }

    public override async Task Victory()
    {
        var amountStar = GetStarAchieved();
        // Asked before SetAmountStar and UnlockStage below, so that the answer describes the stage
        // as it was before this win. Pay asks the records too and has to stay above them for the
        // same reason.
        var isFirstVictory = StageController.IsFirstVictory(stage);
        var reward = Pay(StageRow.level_complete_reward, amountStar, isBaseReward: true);
        // BonusShare is 0, 0.5 or 1 for one, two or three stars, so one star earns no health
        // bonus. A bonus of 101 at two stars comes to 50.5, and the first win with that count pays
        // 50, as the cast drops the fraction.
        var rewardBonus = Pay(StageRow.health_bouns_reward * StageRewards.BonusShare(amountStar), amountStar, isBaseReward: false);
        var total = reward + rewardBonus;

        MissionController.AddProgress(MissionCategoryType.daily_mission, MissionType.clear_stage, 1, save: true);
        TimeController.SetTimeFreeze();
        StageController.SetAmountStar(stage, amountStar);
        StageController.UnlockStage(stage + 1, isUsedCheat: false);
        CurrencyController.AddCurrencyGold(total);
        StatisticController.RecordVictoryNormalModel(total, 1);
        LogVictory(amountStar, total, isFirstVictory);

        // A copy of the row's list, or an empty one on a repeated win, so the loop and the popup
        // need no further check.
        List<StageConfigItem.FirstClearReward> firstClearRewards = isFirstVictory ? [.. StageRow.firstClearRewards] : [];
        foreach (var item in firstClearRewards) GrantItem(item.objectIndex, item.count);
        StageController.SetTimeVictoryWithStar(stage, amountStar);
        EndStage();
        LeaderboardController.SetMyLeaderboardNormal(1).Forget();

        var timeVictoryWithStar = StageController.GetTimeVictoryWithStar(stage, amountStar);
        // The review popup gets ShowVictory as a callback that is not awaited, so UploadPlayerData
        // may run before the victory popup is open. On the other branch the upload waits until
        // that popup is open and filled.
        if (ReviewManager.instance.IsCanShowReviewPopup()) ReviewManager.instance.ShowReviewPopup(() => ShowVictory().Forget());
        else await ShowVictory();
        UploadPlayerData();

        async Task ShowVictory()
        {
            var popup = await PopupManager.instance.OpenPopup<PopupVictory>();
            popup.SetData(timeVictoryWithStar, amountStar, reward, rewardBonus, isFirstVictory, firstClearRewards);
        }
    }

    protected override Task BeginStage()
    {
        // Must be read before AddNormalModePlayed marks the stage, or a first attempt would count
        // as a replay.
        isReplay = statisticModel.IsNormalModePlayed(stage);
        if (!isReplay)
        {
            statisticModel.AddNormalModePlayed(stage);
            statisticModel.Save();
        }
        return base.BeginStage();
    }

    /// <summary>
    /// Fills the enemyCfg from which the base class takes the wave count, the spawn lines and the
    /// enemies.
    /// </summary>
    protected override void SetEnemyCfg() => enemyCfg = enemySpawnConfig.GetStage(stage).Required($"stage {stage}");

    /// <summary>Each star count pays in full once.</summary>
    static long Pay(double amount, int amountStar, bool isBaseReward) => StageController.IsFirstVictoryWithStar(stage, amountStar)
        ? (long)amount
        : StageRewards.Decreased(amount, generalConfig.GetDescreaseClearReward(amountStar, isBaseReward));

    void LogVictory(int amountStar, long total, bool isFirstVictory)
    {
        LogGoldWon(total);
        if (isFirstVictory)
        {
            // Victory has added the gold by now, so the balance logged here includes the pay for
            // this win.
            Analytics.LogEventFirstTimeClear(
                stage, statisticModel.adWatched.Value, statisticModel.iapPaid.Value, (int)playTime,
                statisticModel.playtimeSeconds.Value, statisticModel.itemUsed.Value, CurrencyController.GetCurrencyGold());
            Analytics.LogEventFirstTimeClearStageSpecific(stage);
            AdjustController.instance.LogStageClearFirstTimeSpecific(stage);
        }
        Analytics.LogEventStageClear(stage, amountStar, total);
        LogDataFirebase(ResultPlayContentType.Clear, total);
    }
}
