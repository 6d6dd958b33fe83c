/*
 * Ties the endless match to the board that belongs to its stage. The base class calls
 * ChooseLeaderboard first when the match starts, because the general config row, the replay flag,
 * the stored best wave and the log names are looked up by that board. Two ability lists follow the
 * waves: RecordWaveHighAbilityUsed fills the current one, StartWave moves it to the previous one,
 * and RecordBestWave stores the previous one with the cleared wave and empties both.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

/// <summary>The infinite mode: one of the week's seven maps, each with a board of its own, defended with bought towers.</summary>
public sealed class GamePlayInfinityManager() : GamePlayEndlessManager(GameModeType.infinite, lobbyTab: 1)
{
    // The best-wave record also shows which abilities it took to clear that wave.
    List<RecordAbility> recordAbilitiesCurrentWave = [];
    List<RecordAbility> recordAbilitiesPrevWave = [];

    public ReactiveProperty<int> waveCurrentInfinite => waveDisplayed;

    /// <summary>
    /// Relies on the seven board values being consecutive: infinity_mode_ranking_3 gives 2 + 1 = 3.
    /// A type outside that range counts as 1.
    /// </summary>
    int BoardNumber => leaderboardType is >= LeaderboardType.infinity_mode_ranking_1 and <= LeaderboardType.infinity_mode_ranking_7
        ? leaderboardType - LeaderboardType.infinity_mode_ranking_1 + 1
        : 1;

    public override string GetReasonLogFirebase() => $"Infinity{BoardNumber}";

    public override string GetReasonRessurectedMoneyUseLogFirebase() => $"BuyRelay{BoardNumber}";

    public override void LogDataFirebase(ResultPlayContentType resultType, long goldEarned) => LogPlayEnd(
        resultType, StageController.GetWaveHighInfinite(leaderboardType, roundLeaderboard).waveHigh, GetWaveCurrent(), stars: 0,
        goldEarned, leaderboardType);

    /// <summary>
    /// Keeps one record per ability type and sums its uses, so 2 and then 3 uses make one record of
    /// 5.
    /// </summary>
    public override void RecordWaveHighAbilityUsed(AbilityType abilityType, int count)
    {
        var record = recordAbilitiesCurrentWave.Find(record => record.abilityType == abilityType);
        if (record == null) recordAbilitiesCurrentWave.Add(record = new RecordAbility { abilityType = abilityType });
        record.countUsed += count;
    }

    public override async Task Defeat()
    {
        await base.Defeat();
        var popup = await PopupManager.instance.OpenPopup<PopupDefeatInfinite>();
        popup.SetData(WavesCleared);
    }

    public override void EndStage()
    {
        Analytics.LogInfiniteResult(stage, GetWaveCurrent());
        LogItemUse();
        base.EndStage();
    }

    protected override LeaderboardType ChooseLeaderboard() => CheatToolValidatePresenter.isAutoPlay
        ? LeaderboardController.GetLeaderboardTypeWithValidate(gameModeType, stage)
        : LeaderboardController.GetLeaderboardType(gameModeType, stage);

    protected override EndlessGeneralConfigItem? FindGeneralRow() => Config<InfiniteModeGeneralConfig>().GetConfig(leaderboardType);

    protected override EndlessSpawnOrderConfigItem? FindOrderRow() => Config<InfiniteModeEnemySpawnOrderConfig>().GetStage(stage);

    protected override EndlessSpawnInitConfigItem? FindInitRow() => Config<InfiniteModeEnemySpawnInitConfig>().GetStage(stage);

    protected override Task BeginStage()
    {
        // Read before the board is marked as played; after the mark, even a first run would count
        // as a replay.
        isReplay = statisticModel.IsInfiniteModePlayed(leaderboardType);
        if (!isReplay)
        {
            statisticModel.AddInfiniteModePlayed(leaderboardType);
            statisticModel.Save();
        }
        return base.BeginStage();
    }

    /// <summary>
    /// When wave 8 starts, the previous list takes what wave 7 used, which matches a WavesCleared
    /// of 7.
    /// </summary>
    protected override Task StartWave()
    {
        (recordAbilitiesPrevWave, recordAbilitiesCurrentWave) = (recordAbilitiesCurrentWave, []);
        return base.StartWave();
    }

    protected override void RecordBestWave()
    {
        // A run lost in wave 1 has 0 waves cleared and stores nothing, yet both lists are still
        // emptied.
        if (WavesCleared > 0)
            StageController.RecordWaveHighInfinite(leaderboardType, WavesCleared, recordAbilitiesPrevWave, roundLeaderboard);
        (recordAbilitiesPrevWave, recordAbilitiesCurrentWave) = ([], []);
    }
}
