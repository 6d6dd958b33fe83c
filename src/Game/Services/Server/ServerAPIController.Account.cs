/*
 * Runs the account's life on the game server: login, logout, deletion and nickname. Login shares
 * one attempt among simultaneous callers; AttemptLogin signs in with Firebase, sends the user id
 * to the server and sorts the reply into banned, deleted or accepted. Only an accepted reply sets
 * the user token. Failures other than cancellation come back as a LoginResult and not as an
 * exception.
 */
namespace Townwatch.Services;

public sealed partial class ServerAPIController
{
    private Task<LoginResult>? pendingLogin;
    private bool reportLoginFailure;

    /// <summary>Signs in and logs in to the game server. A call made while a login is under way shares its outcome.</summary>
    /// <param name="ignoreError">Keeps the failure dialog away.</param>
    public async Task<LoginResult> Login(bool ignoreError)
    {
        // The method is async, so this reaches the caller when the task is awaited.
        if (LoggedInRx.CurrentValue)
            throw new InvalidOperationException("[server] try to login while you're logged in already");

        if (pendingLogin is { IsCompleted: false })
        {
            // Can only switch reporting on. If Login(true) is under way and Login(false) joins, a
            // failure shows the dialog once for both.
            reportLoginFailure |= !ignoreError;
            return await pendingLogin;
        }

        // Set before AttemptLogin starts, because that runs at once up to its first wait and reads
        // the flag on failure.
        reportLoginFailure = !ignoreError;
        return await (pendingLogin = AttemptLogin());
    }

    public async Task<ServerAPIResponse> LoginAPI(string authCode, string userId)
    {
        // The same reply is read twice: first for its status alone, then in the shape that status
        // calls for. Other refusals also take the default shape, so AcceptLogin has to check the
        // code.
        var reply = await SendSigned("user/info", authCode, userId);
        return Read<ServerAPIResponse>(reply).Status switch
        {
            ServerAPIResponseStatus.banned_user => Read<LoginAPIResponse_banned>(reply),
            ServerAPIResponseStatus.deleted_user => Read<LoginAPIResponse_deleted>(reply),
            _ => Read<LoginAPIResponse>(reply),
        };
    }

    public async Task Logout()
    {
        // Cleared before the wait, so a currency save still in progress sees the login end even if
        // signing out is slow or fails.
        userTokenRx.Value = null;
        await FirebaseController.instance.SignOut();
    }

    public Task<ServerAPIResponseStatus> DeleteAccount(int deleteAfterDays) =>
        StatusOf(SendAsUser("user/out", ("delay_day", Digits(deleteAfterDays))));

    public Task<ServerAPIResponseStatus> CancelDeleteAccount(string authCode, string userId) =>
        StatusOf(SendSigned("user/cancel", authCode, userId));

    public Task<ServerAPIResponseStatus> PostToChangeNickname(string nickname) =>
        StatusOf(SendAsUser("user/nick", ("nickname", nickname)));

    /// <summary>Wipes the progress on this device, on disk and in memory. Language and sound settings stay.</summary>
    public static void ClearPlayerData()
    {
        var models = PlayerModelManager.instance;
        models.ResetProgress();
        models.ClearAllModels();

        // Only these five settings are written here. Resetting isReviewShowed lets ReviewManager
        // offer its prompt again.
        var settings = models.GetPlayerModel<SettingModel>();
        settings.nickName.Value = SettingModel.RandomNickName();
        settings.isFirstTimePlay = true;
        settings.isReviewShowed = false;
        settings.isChangeNameFirstTime = false;
        settings.needToLogin = true;
        settings.Save();
    }

    private async Task<LoginResult> AttemptLogin()
    {
        try
        {
            // Assigned before the server has accepted the player, so a UID alone does not prove a
            // login.
            UID = await FirebaseController.instance.SignIn();
            var reply = await LoginAPI(GenerateAuthCode(), UID);
            switch (reply)
            {
                case LoginAPIResponse_banned:
                    await SettledPopups.Open<PopupBanUser>();
                    return new LoginResult(loginSuccess: false, restrictAccess: true, reply.Status);

                case LoginAPIResponse_deleted deleted:
                    (await SettledPopups.Open<PopupDeletedAccount>()).info = deleted;
                    // Runs after the popup has its data; if opening it raises, the progress is
                    // kept.
                    ClearPlayerData();
                    return new LoginResult(loginSuccess: false, restrictAccess: true, reply.Status);

                default:
                    AcceptLogin((LoginAPIResponse)reply);
                    return new LoginResult(loginSuccess: true, restrictAccess: false, reply.Status);
            }
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // AcceptLogin's exceptions end here too, so a refused login is reported as
            // unknown_error and the server's own status appears only in the log.
            Log.Error("[server] login failed, detail below");
            Log.Exception(failure);
            if (reportLoginFailure)
                await PopupYesNoOk.ShowOk("uitext_common_login_fail");
            return new LoginResult(loginSuccess: false, restrictAccess: false, ServerAPIResponseStatus.unknown_error);
        }
    }

    private void AcceptLogin(LoginAPIResponse reply)
    {
        if (reply.result_code < 0)
            throw new InvalidOperationException($"[server] login fail status={reply.Status}");
        if (string.IsNullOrEmpty(reply.user_data?.user_token))
            throw new InvalidOperationException("[server] the login reply has no user token");

        userTokenRx.Value = reply.user_data.user_token;
        // Only a first login stamps the install date and version; later ones leave them alone.
        if (reply.Status == ServerAPIResponseStatus.new_login)
        {
            var statistics = PlayerModelManager.instance.GetPlayerModel<StatisticModel>();
            statistics.installDate = TimeMenuController.instance.UtcNow;
            statistics.installVersion = Application.Version;
            statistics.Save();
        }

        Log.Info("[server] login success, info below");
        Log.Info("UID=" + UID);
    }
}
