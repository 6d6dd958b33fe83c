namespace Townwatch.Data;

public sealed partial class PlayerModelManager
{
    /// <summary>The keys of the cloud copy.</summary>
    public List<string> GetListModelNames() => lModels.ConvertAll(model => model.GetType().Name);

    /// <summary>Sends the cloud copy when a user is signed in, and their login has dealt with the copy that is there.</summary>
    /// <exception cref="CloudUploadException">The server refused it.</exception>
    public async Task UploadPlayerData()
    {
        var server = ServerAPIController.instance;
        if (!server.LoggedInRx.CurrentValue || server.IsRestoring) return;

        var dicModel = lModels.ToDictionary(model => model.GetType().Name, StaticUtils.JsonSerialize);
        try
        {
            RequireAccepted(await server.UploadPlayerData(dicModel));
            if (!server.LoggedInRx.CurrentValue) throw new OperationCanceledException("the player has logged out meanwhile");
            RequireAccepted(await server.SaveCurrency(GetPlayerModel<CurrencyModel>().GetDicCurrency()));
        }
        catch (Exception failure) when (failure is not OperationCanceledException && !server.IsAlive)
        {
            // A logout or a cloud load has restarted the game, and logged in anew, while the copy was on its way.
            Log.Info($"[server] an upload made before the game restarted has failed: {failure.Message}");
            throw new OperationCanceledException("the game has restarted meanwhile", failure);
        }
    }

    /// <summary>Fills the models from a downloaded copy and saves them. A copy with a bad entry changes nothing.</summary>
    public void Decode(IReadOnlyDictionary<string, string> dicModel, IReadOnlyDictionary<string, long> dicCurrency)
    {
        foreach (var (name, json) in dicModel) CheckEntry(name, json);

        foreach (var (name, json) in dicModel) StaticUtils.JsonPopulateAndClear(json, GetPlayerModel(name));
        GetPlayerModel<CurrencyModel>().SetDicCurrency(dicCurrency);
        WriteAllModel();
    }

    private void CheckEntry(string name, string json)
    {
        var trial = GetPlayerModel(name).CreateBlank();
        try
        {
            StaticUtils.JsonPopulateAndClear(json, trial);

            // Valid JSON can still hold a null, which a save file cannot.
            PlayerModelFile_binary.Serialize(trial.ReadOrWriteVersioned);
        }
        catch (Exception cause)
        {
            throw new InvalidDataException($"the cloud copy of {name} is damaged: {cause.Message}", cause);
        }
    }

    private static void RequireAccepted(ServerAPIResponseStatus status)
    {
        if (status < 0) throw new CloudUploadException(status);
    }
}
