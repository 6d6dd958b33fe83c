using Newtonsoft.Json;

namespace Townwatch.Services;

/// <summary>What every reply of the game server carries.</summary>
public class ServerAPIResponse
{
    // Required, or any JSON object (a proxy's error, say) would read as status 0, which is no failure.
    [JsonProperty(Required = Required.Always)] public int result_code;

    [JsonIgnore] public ServerAPIResponseStatus Status => (ServerAPIResponseStatus)result_code;
}

// The server writes an empty map or a missing record as an empty array, hence the "_empty" twins.
public sealed partial class ServerAPIController
{
    /// <param name="restrictAccess">The account is banned or waits for its deletion.</param>
    /// <param name="loginStatusCode">The server's status, or -1 when the login failed on this side.</param>
    public sealed record LoginResult(bool loginSuccess, bool restrictAccess, ServerAPIResponseStatus loginStatusCode);

    public sealed class LoginAPIResponse : ServerAPIResponse
    {
        public UserData? user_data;

        public sealed class UserData
        {
            public string? user_token;
            public string? nickname;
        }
    }

    public sealed class LoginAPIResponse_banned : ServerAPIResponse
    {
        public string? reason;
        public long end_time;
        public string? nickname;
    }

    public sealed class LoginAPIResponse_deleted : ServerAPIResponse
    {
        public long request_time;
        public long out_time;
        public string? nickname;
    }

    public sealed class DownloadPlayerDataResponse : ServerAPIResponse
    {
        public Dictionary<string, string>? game_data;
    }

    public sealed class DownloadPlayerDataResponse_empty : ServerAPIResponse
    {
        public string[]? game_data;
    }

    public sealed class GetCurrencyResponse : ServerAPIResponse
    {
        public Dictionary<string, long>? coin_data;
    }

    public sealed class GetCurrencyResponse_empty : ServerAPIResponse
    {
        public long[]? coin_data;
    }

    public sealed class GetLeaderboardInfoResponse : ServerAPIResponse
    {
        public LeaderboardInfo? lb_data;
    }

    public sealed class GetLeaderboardRangeResponse : ServerAPIResponse
    {
        public LeaderboardRangeData? rank_data;
    }

    public sealed class GetLeaderboardRangeResponse_emptyMyRecord : ServerAPIResponse
    {
        public LeaderboardRangeData_emptyMyRecord? rank_data;
    }

    public sealed class LeaderboardInfo
    {
        public int round;
        public long start_time;
        public long end_time;

        public DateTime StartTime => StaticUtils.UnixEpochToDateTime(start_time);

        public DateTime EndTime => StaticUtils.UnixEpochToDateTime(end_time);
    }

    public sealed class LeaderboardRangeData
    {
        public LeaderboardPlayerData[]? rank_list;

        /// <summary>The player's own row.</summary>
        public LeaderboardPlayerData? rank_info;
    }

    public sealed class LeaderboardRangeData_emptyMyRecord
    {
        public LeaderboardPlayerData[]? rank_list;
        public LeaderboardPlayerData[]? rank_info;
    }

    public sealed class LeaderboardPlayerData
    {
        public int rank;
        public long score;
        public string? user_data;

        public LeaderboardItemExtraData ExtraData
        {
            get
            {
                var unreadable = new LeaderboardItemExtraData { nickname = "ERROR" };
                try
                {
                    return JsonConvert.DeserializeObject<LeaderboardItemExtraData>(user_data ?? "") ?? unreadable;
                }
                catch (JsonException)
                {
                    return unreadable;
                }
            }
        }
    }
}
