namespace Townwatch.Data;

/// <summary>The towers that the player owns, and their upgrades.</summary>
public sealed class TowerModel : BasePlayerModel
{
    public Dictionary<ObjectIndex, TowerItem> dTowerItems = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private static ObjectsUnlockConfig objectUnlockCfg => ConfigManager.instance.GetConfig<ObjectsUnlockConfig>();

    public override void OnModelInitializing() => AddOwnedTowers();

    // The table may have gained towers of either kind since the save was made.
    public override void OnModelLoaded()
    {
        AddOwnedTowers();
        foreach (var row in objectUnlockCfg.GetItemsTowerNonOwned()) dTowerItems.TryAdd(row.index, new TowerItem());
    }

    private void AddOwnedTowers()
    {
        foreach (var row in objectUnlockCfg.GetItemsTowerOwned()) dTowerItems.TryAdd(row.index, new() { isUnlockRx = new(true) });
    }

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteDicEnumObj(ref dTowerItems);
}

/// <summary>Whether one tower may be built, and its upgrade levels.</summary>
public sealed class TowerItem : SavedRecord
{
    public ReactiveProperty<bool> isUnlockRx = new();
    public ReactiveProperty<int> lvDamageRx = new();
    public ReactiveProperty<int> lvRangeRx = new();
    public ReactiveProperty<int> lvFireRateRx = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteRxBool(ref isUnlockRx);
        stream.ReadOrWriteRxInt(ref lvDamageRx);
        stream.ReadOrWriteRxInt(ref lvRangeRx);
        stream.ReadOrWriteRxInt(ref lvFireRateRx);
    }
}
