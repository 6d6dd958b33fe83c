/*
 * Keeps one record per advertisement buff, made on first request, and a separate combat speed
 * count. Initialization also goes through GetAdBuff, so the record that receives the limit is the
 * one later callers get. Saving writes the dictionary first and the count second, and loading
 * depends on the same order.
 */
namespace Townwatch.Data;

/// <summary>The buffs that advertisements grant.</summary>
public sealed class BuffModel : BasePlayerModel
{
    public Dictionary<AdBuffType, AdBuffModelItem> dicAdBuff = [];
    public ReactiveProperty<int> combatSpeedCount = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private static GeneralConfig generalConfig => ConfigManager.instance.GetConfig<GeneralConfig>();

    /// <summary>Creates a missing record, without saving.</summary>
    public AdBuffModelItem GetAdBuff(AdBuffType type) => dicAdBuff.TryGetValue(type, out var buff) ? buff : dicAdBuff[type] = new();

    /// <summary>
    /// Only this buff gets its limit here; a record made for another type starts with limitCount 0.
    /// GeneralConfig must already be available through ConfigManager.
    /// </summary>
    public override void OnModelInitializing()
    {
        const AdBuffType type = AdBuffType.buff_gold_kill_object;
        GetAdBuff(type).limitCount.Value = generalConfig.GetAdBuffDailyLimit(type);
    }

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteDicEnumObj(ref dicAdBuff);
        stream.ReadOrWriteRxInt(ref combatSpeedCount);
    }
}

/// <summary>The state of one advertisement buff.</summary>
public sealed class AdBuffModelItem : SavedRecord
{
    /// <summary>Uses still held.</summary>
    public ReactiveProperty<int> count = new();

    /// <summary>Grants still allowed.</summary>
    public ReactiveProperty<int> limitCount = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteRxInt(ref count);
        stream.ReadOrWriteRxInt(ref limitCount);
    }
}
