namespace Townwatch.Services;

/// <summary>The "result_code" of every reply of the game server. Negative values are failures.</summary>
public enum ServerAPIResponseStatus
{
    new_login = 2,
    success = 1,
    leaderboard_didnot_save_score = 0,
    unknown_error = -1,

    /// <summary>Also the answer to a nickname that the account already has.</summary>
    leaderboard_invalid_id = -2,
    prohibited_words = -3,
    invalid_request_parameter = -9,
    banned_user = -11,
    deleted_user = -19,
    invalid_user_token = -21,
    exceed_request_quota = -91,
    invalid_auth_code = -98,
    internal_server_error = -99,
}
