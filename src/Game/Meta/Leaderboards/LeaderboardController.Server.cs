namespace Townwatch.Meta;

public static partial class LeaderboardController
{
    private const int NormalRound = 1;
    private const int PageLength = 50;

    /// <summary>Whether the server stored the score. A request that fails counts as not stored.</summary>
    public static async Task<bool> SetMyLeaderboardSever(LeaderboardType type, long score)
    {
        try
        {
            if (!IsLoggedIn)
                return false;

            var extraData = MyExtraData;
            var status = await Server.PostToLeaderboard(type, extraData, score);
            if (status == ServerAPIResponseStatus.prohibited_words)
                TellNameRefused(extraData.nickname ?? "");
            return status == ServerAPIResponseStatus.success;
        }
        catch (Exception failure)
        {
            Log.Warning($"[LEADERBOARD] posting to {type} failed: {failure.Message}");
            return false;
        }
    }

    public static Task<bool> SetMyLeaderboardSever(LeaderboardType type, int wave, int coin) =>
        SetMyLeaderboardSever(type, ConvertValtoScore(wave, coin));

    public static Task<bool> SetMyLeaderboardNormalServer(LeaderboardType type, int maxStage, int totalStarAchieved) =>
        SetMyLeaderboardSever(type, ConvertValtoScoreNormalMode(maxStage, totalStarAchieved));

    /// <summary>Posts the result of an infinite or random match, or keeps it pending. Never raises.</summary>
    /// <param name="round">As read when the match began; -1 when it could not be read.</param>
    public static async Task SetMyLeaderboard(LeaderboardType type, int wave, int coin, int round)
    {
        if (!await SetMyLeaderboardSever(type, wave, coin))
            SetMyLeaderboardLocal(type, wave, coin, round);
    }

    /// <summary>Posts the player's standing to the three normal boards, or keeps it pending.</summary>
    public static async Task SetMyLeaderboardNormal(int round)
    {
        Log.Info($"SetMyLeaderboardNormal round={round}");
        var (maxStage, stars) = (StageController.GetStageMaxClear(), StageController.GetTotalStarAchieved());
        await SetMyLeaderboardNormal(LeaderboardType.normal_mode_ranking_overall, maxStage, stars, NormalRound);
        await SetMyLeaderboardNormal(LeaderboardType.normal_mode_ranking_max_stage, maxStage, 0, NormalRound);
        await SetMyLeaderboardNormal(LeaderboardType.normal_mode_ranking_star, 0, stars, NormalRound);
    }

    public static async Task SetMyLeaderboardNormal(LeaderboardType type, int maxStage, int totalStarAchieved, int round)
    {
        if (!await SetMyLeaderboardNormalServer(type, maxStage, totalStarAchieved))
            SetMyLeaderboardNormalLocal(type, maxStage, totalStarAchieved, round);
    }

    /// <summary>Null when nobody is logged in or the server does not say.</summary>
    public static async Task<ServerAPIController.LeaderboardInfo?> GetLeaderboardInfo(LeaderboardType type)
    {
        try
        {
            return IsLoggedIn ? await Server.GetLeaderboardInfo(type) : null;
        }
        catch (Exception failure)
        {
            Log.Warning($"[LEADERBOARD] reading the round of {type} failed: {failure.Message}");
            return null;
        }
    }

    /// <summary>The top of the board with the player's own row. Raises when nobody is logged in.</summary>
    public static Task<ServerAPIController.LeaderboardRangeData?> GetLeaderboardFromServer(LeaderboardType type) =>
        Server.GetLeaderboardRange(type, 1, PageLength);

    /// <summary>The daily fetch of the normal boards. It waits for a login for as long as <paramref name="owner"/> lives.</summary>
    public static async Task SaveLeaderboardCache(IOwner owner)
    {
        LeaderboardType[] boards =
        [
            LeaderboardType.normal_mode_ranking_overall, LeaderboardType.normal_mode_ranking_max_stage,
            LeaderboardType.normal_mode_ranking_star,
        ];
        foreach (var board in boards)
        {
            // Before each board: a login that restores the cloud copy reloads the game in the middle of this, as does a logout.
            await Wait.Until(() => IsLoggedIn, owner);
            await SaveLeaderboardCache(board);
        }
    }

    /// <summary>An empty page or a failure leaves the cached page as it was.</summary>
    public static async Task SaveLeaderboardCache(LeaderboardType type)
    {
        try
        {
            Log.Info($"[FETCH LEADERBOARD] start fetch, type={type}");
            if (await GetLeaderboardFromServer(type) is not { rank_list: { Length: > 0 } rows } page)
                return;

            var entries = rows.Select(ToCached).ToList();
            var cache = GetMyLeaderboardNormalLocal(type).leaderboardRankCache;
            cache.rank_info = page.rank_info is null ? new() { rank = -1, nickname = "", country = "" } : ToCached(page.rank_info);
            cache.rank_list.Clear();
            cache.rank_list.AddRange(entries);
            Model.Save();
            Log.Info($"[FETCH LEADERBOARD] success, type={type}, count={entries.Count}");
        }
        catch (Exception failure)
        {
            Log.Error($"[FETCH LEADERBOARD] error, type={type} {failure}");
        }
    }

    /// <summary>Puts the current nickname and region on the player's entry of every board.</summary>
    public static async Task ChangeNickNameSever()
    {
        if (!IsLoggedIn)
            return;

        Loading.instance.EnableLoading();
        var isComplete = true;
        try
        {
            var extraData = MyExtraData;
            foreach (var type in Enum.GetValues<LeaderboardType>())
                isComplete &= await Server.PostToUserData(type, extraData) >= 0;
            notifyChangeNameServer.Signal();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            isComplete = false;
        }

        var outcome = isComplete ? "uitext_change_name_change_success" : "uitext_change_name_boards_failed";
        Loading.instance.DisableLoading(() => ToastManager.instance.DisplayToast(outcome).Forget());
    }

    // A name given while logged out was never put to the server. Until it changes, every result waits on the device and every
    // post is refused again, so the player hears of it once for each such name.
    private static void TellNameRefused(string nickname)
    {
        if (nickname == nameRefusedByBoards)
            return;

        nameRefusedByBoards = nickname;
        Log.Warning($"[LEADERBOARD] the boards refuse the nickname \"{nickname}\"; results wait on this device until it changes");
        ToastManager.instance.DisplayToast("uitext_leaderboard_name_refused", [nickname]).Forget();
    }

    // The save file cannot hold a null text.
    private static LeaderboardPlayerDataModel ToCached(ServerAPIController.LeaderboardPlayerData row)
    {
        var player = row.ExtraData;
        return new() { rank = row.rank, score = row.score, nickname = player.nickname ?? "", country = player.country ?? "" };
    }
}
