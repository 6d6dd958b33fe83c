namespace Townwatch.Data;

/// <summary>The gold that is kept between matches.</summary>
public sealed class CurrencyModel : BasePlayerModel
{
    public ReactiveProperty<EncryptLong> currencyGold = new(-1);

    /// <summary>Not in the save file: it is full again at every start.</summary>
    public CurrencyCooldownItem currencyEnergy = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private static GeneralConfig generalConfig => ConfigManager.instance.GetConfig<GeneralConfig>();

    /// <summary>The amounts that the server counts by itself, beside the cloud copy.</summary>
    public Dictionary<string, long> GetDicCurrency() => new() { [nameof(currencyGold)] = currencyGold.Value };

    public void SetDicCurrency(IReadOnlyDictionary<string, long> dic)
    {
        if (dic.TryGetValue(nameof(currencyGold), out var gold)) currencyGold.Value = gold;
    }

    public override void OnModelInitializing() => currencyGold.Value = generalConfig.available_gold_from_start_game;

    public override void OnModelLoaded() => currencyEnergy.OnLoadModel();

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteRxEncryptLong(ref currencyGold);
}

/// <summary>A currency that refills over time.</summary>
public sealed class CurrencyCooldownItem : SavedRecord
{
    private const int FullAmount = 5;

    /// <summary>Negative until it is first filled.</summary>
    public ReactiveProperty<EncryptInt> amount = new(-1);

    public DateTime timeLastPlus;

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    public void OnLoadModel()
    {
        if (amount.Value >= 0) return;
        amount.Value = FullAmount;
        timeLastPlus = TimeMenuController.instance.UtcNow;
    }

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteRxEncryptInt(ref amount);
        stream.ReadOrWriteDateTime(ref timeLastPlus);
    }
}
