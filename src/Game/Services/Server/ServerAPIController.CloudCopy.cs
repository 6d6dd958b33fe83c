namespace Townwatch.Services;

public sealed partial class ServerAPIController
{
    private Task currencySync = Task.CompletedTask;

    /// <summary>
    /// Set from before a player's own login until their cloud copy has been looked at. Uploads are refused meanwhile: this
    /// device's progress is not the account's yet.
    /// </summary>
    public ReactiveProperty<bool> IsRestoringRx { get; } = new();

    /// <inheritdoc cref="IsRestoringRx"/>
    public bool IsRestoring
    {
        get => IsRestoringRx.Value;
        set => IsRestoringRx.Value = value;
    }

    /// <summary>Stores every entry under its key, all at once. Gives the first failure status, else success.</summary>
    public async Task<ServerAPIResponseStatus> UploadPlayerData(IReadOnlyDictionary<string, string> dic)
    {
        RequireLogin();
        if (IsRestoring)
            return ServerAPIResponseStatus.unknown_error;

        return await FirstFailure(dic.Select(entry => UploadPlayerData(entry.Key, entry.Value)));
    }

    /// <summary>Empty only when the server says that it holds no copy; a refusal raises.</summary>
    public async Task<Dictionary<string, string>> DownloadPlayerData(IEnumerable<string> lKeys)
    {
        var reply = await Fetch("game/get", "game_key", lKeys);
        return TryRead<DownloadPlayerDataResponse_empty>(reply) is null
            ? Read<DownloadPlayerDataResponse>(reply).game_data ?? []
            : [];
    }

    /// <summary>Empty only when the server says that it holds none of them; a refusal raises.</summary>
    public async Task<Dictionary<string, long>> GetCurrency(IEnumerable<string> lCurrencies)
    {
        var reply = await Fetch("coin/get", "coin_code", lCurrencies);
        return TryRead<GetCurrencyResponse_empty>(reply) is null ? Read<GetCurrencyResponse>(reply).coin_data ?? [] : [];
    }

    /// <summary>
    /// Brings the server's amounts to the given ones by sending differences. Runs take turns, because two that read the
    /// same old amount would count one change twice.
    /// </summary>
    public async Task<ServerAPIResponseStatus> SaveCurrency(IReadOnlyDictionary<string, long> dicCurrencies)
    {
        RequireLogin();
        var token = userTokenRx.Value!;
        var earlier = currencySync;
        var turn = new TaskCompletionSource();
        currencySync = turn.Task;
        try
        {
            await earlier;
            RequireSameLogin(token);
            var held = await GetCurrency(dicCurrencies.Keys);
            RequireSameLogin(token);
            return await FirstFailure(
                dicCurrencies.Select(coin => SaveCurrency(coin.Key, held.GetValueOrDefault(coin.Key), coin.Value)));
        }
        finally
        {
            turn.SetResult();
        }
    }

    /// <summary>Ends quietly an operation whose login has ended while it waited: its amounts are no concern of whoever plays now.</summary>
    private void RequireSameLogin(string token)
    {
        if (userTokenRx.Value != token)
            throw new OperationCanceledException("the player has logged out meanwhile");
    }

    private Task<ServerAPIResponseStatus> UploadPlayerData(string key, string val) =>
        StatusOf(SendAsUser("game/save", ("game_key", key), ("game_data", val)));

    private Task<ServerAPIResponseStatus> SaveCurrency(string name, long oldVal, long newVal) =>
        oldVal == newVal
            ? Task.FromResult(ServerAPIResponseStatus.success)
            : StatusOf(SendAsUser(
                "coin/save", ("coin_code", name), ("coin_amount", Digits(oldVal)), ("change_coin", Digits(newVal - oldVal))));

    private async Task<string> Fetch(string action, string field, IEnumerable<string> names)
    {
        var reply = await SendAsUser(action, (field, string.Join(',', names)));
        var status = Read<ServerAPIResponse>(reply).Status;
        return status >= ServerAPIResponseStatus.success
            ? reply
            : throw new InvalidOperationException($"[server] {action} fail status={status}");
    }

    private static async Task<ServerAPIResponseStatus> FirstFailure(IEnumerable<Task<ServerAPIResponseStatus>> requests) =>
        (await Task.WhenAll(requests)).FirstOrDefault(status => status < 0, ServerAPIResponseStatus.success);
}
