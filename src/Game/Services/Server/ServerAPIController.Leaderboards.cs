/*
 * Reads and writes leaderboards on the game server. The calls go through SendToBoard, which checks
 * the login and adds the board's configured id to the form. Replies are then reduced to a status
 * or to the data inside them.
 */
using Newtonsoft.Json;

namespace Townwatch.Services;

public sealed partial class ServerAPIController
{
    public async Task<LeaderboardInfo?> GetLeaderboardInfo(LeaderboardType type) =>
        Read<GetLeaderboardInfoResponse>(await SendToBoard("leaderboard/info", type)).lb_data;

    /// <summary>
    /// The extra data travels as JSON text inside a form field; LeaderboardPlayerData.ExtraData
    /// parses such text back.
    /// </summary>
    public Task<ServerAPIResponseStatus> PostToLeaderboard(LeaderboardType type, LeaderboardItemExtraData extraData, long score) =>
        StatusOf(SendToBoard(
            "leaderboard/save", type, ("score", Digits(score)), ("user_data", JsonConvert.SerializeObject(extraData))));

    public Task<ServerAPIResponseStatus> PostToUserData(LeaderboardType type, LeaderboardItemExtraData extraData) =>
        StatusOf(SendToBoard("leaderboard/user_data", type, ("user_data", JsonConvert.SerializeObject(extraData))));

    /// <summary>Null when the server refused or its reply cannot be read.</summary>
    public async Task<LeaderboardRangeData?> GetLeaderboardRange(LeaderboardType type, int beginRank, int endRank)
    {
        var reply = await SendToBoard("leaderboard/range", type, ("rank_start", Digits(beginRank)), ("rank_end", Digits(endRank)));
        // A player without a record gets rank_info as an empty array, which does not fit the first
        // shape. The second shape accepts it, and the result keeps rank_list while rank_info stays
        // null.
        if (TryRead<GetLeaderboardRangeResponse>(reply) is { } withOwnRow)
            return withOwnRow.rank_data;
        if (TryRead<GetLeaderboardRangeResponse_emptyMyRecord>(reply) is { } withoutOwnRow)
            return new LeaderboardRangeData { rank_list = withoutOwnRow.rank_data?.rank_list };

        Log.Error("[server] deserialize leaderboard data failed, json below\n" + reply);
        return null;
    }

    private async Task<string> SendToBoard(string action, LeaderboardType type, params (string, string)[] form)
    {
        RequireLogin();
        // A board without a configured id raises here, before anything is sent.
        return await SendAsUser(action, [("lb_code", ServerAPIConfig.instance.GetLeaderboardId(type)), .. form]);
    }
}
