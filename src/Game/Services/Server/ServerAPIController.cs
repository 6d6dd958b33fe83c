namespace Townwatch.Services;

/// <summary>The game server's client.</summary>
public sealed class ServerAPIController : SingletonBehaviour<ServerAPIController>
{
    public ReadOnlyReactiveProperty<bool> LoggedInRx { get; } = new ReactiveProperty<bool>();

    public Task<ServerAPIResponseStatus> UploadPlayerData(IReadOnlyDictionary<string, string> dic) => throw NotLoggedIn();

    public Task<ServerAPIResponseStatus> SaveCurrency(IReadOnlyDictionary<string, long> dicCurrencies) => throw NotLoggedIn();

    private static InvalidOperationException NotLoggedIn() => new("[server] you need to login before send any requests");

    public Task<DateTime?> DownloadServerTime() => Task.FromResult<DateTime?>(null);
}
