/*
 * Keeps unposted results in the saved leaderboard model, in one list for wave boards and another
 * for normal boards, and posts them later. The SetMy...Local methods take in a result after a
 * failed post; SetLocalToServer then goes through the boards, and the Settle methods compare
 * rounds, post and clear. Records are overwritten in place, so one held across an await shows
 * newer results.
 */
namespace Townwatch.Meta;

// A result that could not be posted waits on the device, the best one for each board, until its round ends.
public static partial class LeaderboardController
{
    /// <summary>
    /// Marks a cleared record. A match whose round could not be read passes the same number.
    /// </summary>
    private const int NoRound = -1;

    public static LeaderboardModelItem? GetMyLeaderboardLocal(LeaderboardType type) => Model.lbRank.Find(item => item.type == type);

    public static void SetMyLeaderboardLocal(LeaderboardType type, int wave, int coin, int round)
    {
        // Compared as one score, so the wave outweighs the coins: wave 12 with 340 coins gives
        // 12,000,000,340 and beats wave 11 with 999. On a tie the newer result wins and brings its
        // round along.
        if (GetMyLeaderboardLocal(type) is not { } kept
            || ConvertValtoScore(wave, coin) >= ConvertValtoScore(kept.myWave, kept.myCoin))
            StoreWaveResult(type, wave, coin, round);
    }

    public static void ResetMyLeaderboardLocal(LeaderboardType type) => StoreWaveResult(type, 0, 0, NoRound);

    /// <summary>Creates the board's record when it has none.</summary>
    public static LeaderboardNormalModelItem GetMyLeaderboardNormalLocal(LeaderboardType type)
    {
        if (Model.lbRankNormal.Find(item => item.type == type) is { } record)
            return record;

        Model.lbRankNormal.Add(record = new LeaderboardNormalModelItem { type = type });
        Model.Save();
        return record;
    }

    public static void SetMyLeaderboardNormalLocal(LeaderboardType type, int maxStage, int totalStarAchieved, int round)
    {
        var kept = GetMyLeaderboardNormalLocal(type);
        if (ConvertValtoScoreNormalMode(maxStage, totalStarAchieved)
            >= ConvertValtoScoreNormalMode(kept.myMaxStage, kept.totalStarAchieved))
            StoreNormalResult(kept, maxStage, totalStarAchieved, round);
    }

    /// <summary>
    /// Zeroes the result but keeps the record, because the cached ranking page hangs on it too.
    /// </summary>
    public static void ResetMyLeaderboardNormalLocal(LeaderboardType type) =>
        StoreNormalResult(GetMyLeaderboardNormalLocal(type), 0, 0, NoRound);

    /// <summary>Posts every pending result of a round that still runs and drops the others. Never raises.</summary>
    public static async Task SetLocalToServer()
    {
        foreach (var type in Enum.GetValues<LeaderboardType>())
        {
            // Checked before each board, since the login can end during an await.
            if (!IsLoggedIn)
                return;

            // Caught per board, so that one failure does not keep the remaining boards from being
            // tried.
            try
            {
                await (type.GetGameModeType() == GameModeType.normal ? SettleNormalResult(type) : SettleWaveResult(type));
            }
            catch (Exception failure)
            {
                Log.Warning($"[LEADERBOARD] the result of {type} stays pending: {failure.Message}");
            }
        }
    }

    private static async Task SettleWaveResult(LeaderboardType type)
    {
        // The wave is tested first, which spares a request when nothing is pending. Without an
        // answer about the round the record stays.
        if (GetMyLeaderboardLocal(type) is not { myWave: > 0 } record || await GetLeaderboardInfo(type) is not { } board)
            return;

        // A better result may be kept while this one is on its way; that one has not been posted.
        var (wave, coin) = (record.myWave, record.myCoin);
        // A record of round 7 on a board now in round 8 is cleared without a post. In the same
        // round it is cleared only after a successful post.
        if (board.round != record.round
            || (await SetMyLeaderboardSever(type, wave, coin) && (record.myWave, record.myCoin) == (wave, coin)))
            ResetMyLeaderboardLocal(type);
    }

    private static async Task SettleNormalResult(LeaderboardType type)
    {
        var record = GetMyLeaderboardNormalLocal(type);
        if (await GetLeaderboardInfo(type) is not { } board)
            return;

        // Copied before the post because StoreNormalResult changes this same record, and the
        // comparison afterwards needs the values that were sent.
        var (stage, stars) = (record.myMaxStage, record.totalStarAchieved);
        if (board.round != record.round
            || (await SetMyLeaderboardNormalServer(type, stage, stars)
                && (record.myMaxStage, record.totalStarAchieved) == (stage, stars)))
            ResetMyLeaderboardNormalLocal(type);
    }

    /// <summary>
    /// Overwrites without comparing; whether the new result is better is for the caller to decide.
    /// </summary>
    private static void StoreWaveResult(LeaderboardType type, int wave, int coin, int round)
    {
        if (GetMyLeaderboardLocal(type) is not { } record)
            Model.lbRank.Add(record = new LeaderboardModelItem { type = type });

        (record.myWave, record.myCoin, record.round) = (wave, coin, round);
        Model.Save();
    }

    private static void StoreNormalResult(LeaderboardNormalModelItem record, int maxStage, int totalStarAchieved, int round)
    {
        (record.myMaxStage, record.totalStarAchieved, record.round) = (maxStage, totalStarAchieved, round);
        Model.Save();
    }
}
