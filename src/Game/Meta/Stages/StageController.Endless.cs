/*
 * Keeps the best wave for each board of the infinite mode and the best wave of the random mode,
 * all in the stage model. Infinite records belong to a leaderboard round, and GetWaveHighInfinite,
 * through which the other methods reach them, clears one as soon as a different round is asked
 * for. It also remembers which waves of a stage have already been logged.
 */
namespace Townwatch.Meta;

// The best waves of the infinite and random modes.
public static partial class StageController
{
    /// <summary>The board's record, started afresh when it belongs to another round. Does not save.</summary>
    public static RecordHighestWaveInfinite GetWaveHighInfinite(LeaderboardType leaderboardType, int roundLeaderboard)
    {
        var records = stageModel.recordHighestWaveInfinites;
        var record = records.Find(candidate => candidate.leaderboardType == leaderboardType);
        if (record is null) records.Add(record = new() { leaderboardType = leaderboardType });
        if (record.roundLeaderboard != roundLeaderboard) ResetDataWaveHighInfinite(record, roundLeaderboard);
        return record;
    }

    /// <summary>
    /// Clears the old abilities along with the wave, since they describe the run that reached it.
    /// The caller must save.
    /// </summary>
    public static void ResetDataWaveHighInfinite(RecordHighestWaveInfinite waveHigh, int roundLeaderboard)
    {
        waveHigh.waveHigh = 0;
        waveHigh.recordAbilities.Clear();
        waveHigh.roundLeaderboard = roundLeaderboard;
    }

    /// <summary>
    /// Equalling the best is not enough: with a best of 12, wave 12 gives false and 13 true. Ask
    /// before RecordWaveHighInfinite, which raises the best.
    /// </summary>
    public static bool IsWaveHigh(LeaderboardType leaderboardType, int wave, int roundLeaderboard) =>
        GetWaveHighInfinite(leaderboardType, roundLeaderboard).waveHigh < wave;

    /// <summary>Keeps the run when it beats the round's best.</summary>
    public static void RecordWaveHighInfinite(
        LeaderboardType leaderboardType, int wave, IEnumerable<RecordAbility> recordAbilities, int roundLeaderboard)
    {
        var record = GetWaveHighInfinite(leaderboardType, roundLeaderboard);
        // Leaves without saving, even if the lookup above has just cleared the record for a new
        // round.
        if (record.waveHigh >= wave) return;

        record.waveHigh = wave;
        // Builds new entries, so later changes to the caller's objects do not reach the stored
        // record.
        record.recordAbilities =
            [.. recordAbilities.Select(use => new RecordAbility { abilityType = use.abilityType, countUsed = use.countUsed })];
        stageModel.Save();
    }

    /// <summary>This week's best wave in the random mode.</summary>
    public static ReactiveProperty<int> GetWaveRandomComplete() => stageModel.waveRandomModeComplete;

    /// <summary>Keeps the better result.</summary>
    public static void SetWaveRandomMode(int wave)
    {
        if (wave > GetWaveRandomComplete().Value) GetWaveRandomComplete().Value = wave;
        stageModel.Save();
    }

    /// <summary>
    /// Setting the wave to 0 also puts the weekly goals out of reach again, because
    /// IsCanClaimRandomMission compares against this value.
    /// </summary>
    public static void ResetWaveRandomMode()
    {
        GetWaveRandomComplete().Value = 0;
        stageModel.Save();
    }

    public static StageRandomItem? GetStageRandomItem(int stage) => stageModel.lStageRandom.Find(item => item.stage == stage);

    /// <summary>
    /// A stage without a record has nothing logged, and null != true lets its waves through.
    /// </summary>
    public static bool IsCanLogWaveClearFirst(int stage, int wave) =>
        GetStageRandomItem(stage)?.lStageLogged.Contains(wave) != true;

    /// <summary>
    /// Does not check for a wave logged earlier; IsCanLogWaveClearFirst answers that beforehand.
    /// </summary>
    public static void AddWaveClearFirstLogged(int stage, int wave)
    {
        var item = GetStageRandomItem(stage);
        if (item is null) stageModel.lStageRandom.Add(item = new() { stage = stage });
        item.lStageLogged.Add(wave);
        stageModel.Save();
    }
}
