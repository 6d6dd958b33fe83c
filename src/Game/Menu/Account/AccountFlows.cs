namespace Townwatch.Menu;

/// <summary>
/// The steps that the account screens share. Whatever the server does, they tell the player what failed, and they never
/// let progress that is not the account's replace its cloud copy.
/// </summary>
public static class AccountFlows
{
    /// <summary>How long a logout waits for the cloud copy before it asks as if the copy could not be read.</summary>
    private const double SecondsToReadCopyAtLogOut = 5;

    private static ServerAPIController Server => ServerAPIController.instance;

    private static PlayerModelManager Models => PlayerModelManager.instance;

    public static Task LogInOrOut() => Server.LoggedInRx.CurrentValue ? LogOut() : LogIn();

    /// <summary>Restarts the game with the account's cloud copy; an account without one gets this device's progress.</summary>
    public static async Task LogIn()
    {
        switch (await LogInAndRestore(ignoreError: false))
        {
            case Restoration.Restored:
                await Restart();
                break;
            case Restoration.NoCopy:
                await Attempt(Models.UploadPlayerData, "uitext_cloud_save_failed");
                break;
        }
    }

    /// <param name="askBeforeLoss">
    /// Whether to ask before the cloud copy takes away progress made on this device. A declined copy logs the player out again
    /// and changes nothing on either side.
    /// </param>
    public static async Task<Restoration> LogInAndRestore(bool ignoreError, bool askBeforeLoss = true)
    {
        var server = Server;
        if (server.IsRestoring || server.LoggedInRx.CurrentValue)
            return Restoration.Failed;

        server.IsRestoring = true;
        try
        {
            var login = await server.Login(ignoreError);
            if (!login.loginSuccess)
                return login.restrictAccess ? Restoration.Restricted : Restoration.NotLoggedIn;

            // Later starts log in without looking at the cloud copy, so they may only once it has been dealt with.
            var outcome = await Restore("uitext_login_download_failed", askBeforeLoss);
            var isDealtWith = outcome is Restoration.Restored or Restoration.NoCopy;
            LogInAtStart(isDealtWith);
            if (!isDealtWith)
                await server.Logout();
            return outcome;
        }
        finally
        {
            server.IsRestoring = false;
        }
    }

    /// <summary>
    /// Replaces the local progress with the cloud copy, if there is one and all of it arrives intact, and, when
    /// <paramref name="askBeforeLoss"/> is set, the player agrees to lose what this device has that the copy lacks.
    /// </summary>
    public static async Task<Restoration> Restore(string failureKey, bool askBeforeLoss = false)
    {
        var (server, models) = (Server, Models);
        var outcome = Restoration.Failed;
        await Attempt(async () =>
        {
            var copy = await server.DownloadPlayerData(models.GetListModelNames());
            RequireStillLoggedIn(server);
            var currencies = await server.GetCurrency(models.GetPlayerModel<CurrencyModel>().GetDicCurrency().Keys);

            RequireStillLoggedIn(server);

            if (copy.Count > 0 && askBeforeLoss && ProgressLoss.Between(models, copy, currencies) is { IsEmpty: false } loss)
            {
                var isLoading = await PopupReplaceProgress.Ask(loss);
                RequireStillLoggedIn(server);
                if (!isLoading)
                {
                    outcome = Restoration.Declined;
                    return;
                }
            }

            if (copy.Count > 0)
                models.Decode(copy, currencies);
            outcome = copy.Count > 0 ? Restoration.Restored : Restoration.NoCopy;
        }, failureKey);
        return outcome;
    }

    /// <summary>After a logout the copy belongs to somebody else, so the restoration ends quietly.</summary>
    private static void RequireStillLoggedIn(ServerAPIController server)
    {
        if (!server.IsAlive || !server.LoggedInRx.CurrentValue)
            throw new OperationCanceledException();
    }

    /// <summary>Whether the request went through. If not, the player has been shown the notice.</summary>
    public static async Task<bool> Attempt(Func<Task> request, string failureKey)
    {
        var server = Server;
        try
        {
            await request();
            return true;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Once the game has restarted, by a logout or a cloud load, a request of the earlier login is bound to be refused,
            // and its failure is no concern of whoever plays now.
            if (!server.IsAlive)
            {
                Log.Info($"[server] a request made before the game restarted has failed: {failure.Message}");
                return false;
            }

            Log.Exception(failure);
            await PopupYesNoOk.ShowOk(failureKey);
            return false;
        }
    }

    /// <inheritdoc cref="Attempt"/>
    public static Task<bool> AttemptToSucceed(Func<Task<ServerAPIResponseStatus>> request, string failureKey) =>
        Attempt(async () =>
        {
            if (await request() is var status and not ServerAPIResponseStatus.success)
                throw new InvalidOperationException($"[server] request refused, status={status}");
        }, failureKey);

    public static void LogInAtStart(bool needToLogin)
    {
        var settings = Models.GetPlayerModel<SettingModel>();
        settings.needToLogin = needToLogin;
        settings.Save();
    }

    public static async Task Restart()
    {
        await Wait.NextFrame(GameReloader.instance);
        GameReloader.instance.Reload();
    }

    /// <summary>A click runs <paramref name="request"/>, and the button is off until that has ended, however it does.</summary>
    public static void OnClickAwait(this Button button, Func<Task> request)
    {
        button.Clicked += () => Run().Forget();

        async Task Run()
        {
            button.Interactable = false;
            try
            {
                await request();
            }
            finally
            {
                button.Interactable = true;
            }
        }
    }

    /// <summary>
    /// Wipes this device's progress and restarts the game. Where the cloud copy lacks some of that progress, or cannot be read,
    /// the player is first told what would be lost and may save it to the cloud or stay logged in.
    /// </summary>
    private static async Task LogOut()
    {
        if (Server.IsRestoring)
            return;

        switch (await AskBeforeLoss())
        {
            case LogOutChoice.Stay:
                return;
            case LogOutChoice.UploadFirst when !await Attempt(Upload, "uitext_cloud_save_failed"):
                return;
        }
        if (Server.IsRestoring || !Server.LoggedInRx.CurrentValue)
            return;

        await Server.Logout();

        // In memory too, or a save in the rest of this frame would hand some of it to the next player.
        Models.ResetProgress();
        Models.ClearAllModels();
        GameReloader.instance.Reload();
    }

    private static async Task<LogOutChoice> AskBeforeLoss()
    {
        var server = Server;
        var reading = LossAtLogOut(server, Models);
        await Task.WhenAny(reading, Wait.Seconds(SecondsToReadCopyAtLogOut).AsTask());
        var loss = reading.IsCompletedSuccessfully ? reading.Result : null;

        if (!server.IsAlive || !server.LoggedInRx.CurrentValue)
            return LogOutChoice.Stay;
        return loss is { IsEmpty: true } ? LogOutChoice.LogOut : await PopupLogOut.Ask(loss);
    }

    /// <summary>What the cloud copy lacks of this device's progress; null when the copy cannot be read.</summary>
    private static async Task<ProgressLoss?> LossAtLogOut(ServerAPIController server, PlayerModelManager models)
    {
        try
        {
            var copy = await server.DownloadPlayerData(models.GetListModelNames());
            var currencies = await server.GetCurrency(models.GetPlayerModel<CurrencyModel>().GetDicCurrency().Keys);
            return ProgressLoss.Between(models, copy, currencies, isWiping: true);
        }
        catch (Exception failure)
        {
            Log.Warning($"[server] the cloud copy could not be read before a logout: {failure.Message}");
            return null;
        }
    }

    /// <summary>Copies every model to the cloud. The upload itself passes over a missing login in silence, which would read as a success.</summary>
    public static Task Upload()
    {
        ServerAPIController.instance.RequireLogin();
        return PlayerModelManager.instance.UploadPlayerData();
    }
}

public enum Restoration { NotLoggedIn, Restricted, Failed, NoCopy, Restored, Declined }
