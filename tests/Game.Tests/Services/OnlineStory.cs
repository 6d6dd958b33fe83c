namespace Townwatch.Game.Tests;

/// <summary>A game at its menu, and the words that stories about accounts are told in.</summary>
public abstract class OnlineStory : IDisposable
{
    protected readonly Driver game = Driver.Start();

    private FlakyServer? network;

    protected static ServerAPIController Server => ServerAPIController.instance;

    protected static bool IsLoggedIn => Server.LoggedInRx.CurrentValue;

    protected static SettingModel Settings => PlayerModelManager.instance.GetPlayerModel<SettingModel>();

    protected static long Gold
    {
        get => CurrencyController.GetCurrencyGold();
        set => CurrencyController.SetCurrencyGold(value);
    }

    /// <summary>In the path of every request from its first use until the game restarts.</summary>
    protected FlakyServer Network => network ??= new FlakyServer(game);

    public void Dispose()
    {
        try
        {
            game.Dispose();
        }
        finally
        {
            network?.Dispose();
            GC.SuppressFinalize(this);
        }
    }

    /// <summary>A failed request is logged by whichever layer noticed. Faults of the game's own still fail the story.</summary>
    protected void AllowServerErrors()
    {
        foreach (var text in new[] { "[server]", nameof(HttpPostException), "Newtonsoft.Json.Json" })
            game.AllowError(text);
    }

    protected static string TextOf(string key) => LocalizationController.instance.GetLocalizationText(key);

    protected void See(string key) => game.WaitToSee(TextOf(key));

    protected void ReadNotice(string key)
    {
        See(key);
        game.Click("Ok");
        game.Settle();
    }

    /// <summary>Does something that must make the game boot afresh.</summary>
    protected void Reload(Action cause)
    {
        var before = Server;
        cause();
        game.WaitUntil(() => !before.IsAlive);
        game.WaitForMenu();
    }

    /// <summary>
    /// Logs out from the settings popup. When the cloud copy cannot be read in time, which is so while a story holds the server,
    /// the player is asked first and logs out all the same.
    /// </summary>
    protected void LogOutWhateverIsLost()
    {
        var before = Server;
        game.Click("Log out");
        game.WaitUntil(() => !before.IsAlive || Scenes.Find<PopupLogOut>() != null);
        if (!before.IsAlive)
            return;
        game.Settle();
        game.Click("uitext_logout_loss_anyway");
    }

    /// <summary>
    /// Runs frames until the request has reached the server, which takes real time. They are paced, or on a busy machine the
    /// game's clock would outrun the five minutes that an auth code lasts.
    /// </summary>
    protected void WaitForRequest(string action) => game.WaitUntil(
        () => SpinWait.SpinUntil(() => Network.Requests.Any(request => request.Action == action), millisecondsTimeout: 5),
        seconds: 200, what: $"a request for {action}");

    /// <summary>Starts the stage, wins it, and reads whatever the lobby then has to announce.</summary>
    protected void WinFromLobby(int stage)
    {
        game.PlayStage(stage);
        game.WinStage();
        game.PlayToResult();
        game.Click("Ok");
        game.WaitForMenu();
        game.Settle();
        while (PopupManager.instance.OpenPopups.Count > 0)
            game.CloseTopPopup();
    }

    protected long CloudGold() => game.Await(Server.GetCurrency(["currencyGold"]))["currencyGold"];
}
