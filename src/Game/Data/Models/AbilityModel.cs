/*
 * Holds the player's ability levels and stocks and defines their order in the save. One method
 * serves both directions, because each field goes by ref to a stream that reads or writes it. The
 * versioned methods nest, each running the one before it and then appending, so the order of calls
 * is the data format.
 */
namespace Townwatch.Data;

/// <summary>The levels of the two upgradeable abilities and the stocks of the consumable ones.</summary>
public sealed class AbilityModel : BasePlayerModel
{
    public AbilityTeleport abilityTeleport = new();
    public AbilityMine abilityMine = new();
    public ReactiveProperty<EncryptInt> abilityEmpBombCount = new(0);
    public ReactiveProperty<EncryptInt> abilityGasCount = new(0);
    public ReactiveProperty<EncryptInt> abilityHammerCount = new(0);
    public ReactiveProperty<EncryptInt> abilityFirewallCount = new(0);
    public ReactiveProperty<EncryptInt> abilityFreezeCount = new(0);
    public ReactiveProperty<EncryptInt> abilityChangeTowerCount = new(0);
    public ReactiveProperty<EncryptInt> abilityHeroCount = new(0);
    public ReactiveProperty<EncryptInt> abilityMoveTowerCount = new(0);
    public ReactiveProperty<EncryptInt> abilityBarricadeCount = new(0);

    /// <summary>
    /// Versions in ascending order. A new stock belongs in a further method at the end; put into an
    /// older method, it would shift the fields after it in data already written that way.
    /// </summary>
    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2, ReadOrWrite_v3, ReadOrWrite_v4];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteObj(ref abilityTeleport);
        stream.ReadOrWriteObj(ref abilityMine);
        stream.ReadOrWriteRxEncryptInt(ref abilityEmpBombCount);
        stream.ReadOrWriteRxEncryptInt(ref abilityGasCount);
    }

    /// <summary>
    /// Nine fields: the four of v1, then five more stocks. Data in the v1 layout lacks these five,
    /// so they keep what they held, 0 in a new model.
    /// </summary>
    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteRxEncryptInt(ref abilityHammerCount);
        stream.ReadOrWriteRxEncryptInt(ref abilityFirewallCount);
        stream.ReadOrWriteRxEncryptInt(ref abilityFreezeCount);
        stream.ReadOrWriteRxEncryptInt(ref abilityChangeTowerCount);
        stream.ReadOrWriteRxEncryptInt(ref abilityHeroCount);
    }

    private void ReadOrWrite_v3(IFileStream stream)
    {
        ReadOrWrite_v2(stream);
        stream.ReadOrWriteRxEncryptInt(ref abilityMoveTowerCount);
    }

    /// <summary>
    /// Unrolls to the ten fields of v3 and then the barricade count.
    /// </summary>
    private void ReadOrWrite_v4(IFileStream stream)
    {
        ReadOrWrite_v3(stream);
        stream.ReadOrWriteRxEncryptInt(ref abilityBarricadeCount);
    }
}

/// <summary>The teleport's upgrade level.</summary>
public sealed class AbilityTeleport : SavedRecord
{
    public ReactiveProperty<int> levelDurationRx = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteRxInt(ref levelDurationRx);
}

/// <summary>The mine's upgrade levels.</summary>
public sealed class AbilityMine : SavedRecord
{
    public ReactiveProperty<int> lvDamageRx = new();
    public ReactiveProperty<int> lvRangeRx = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    /// <summary>
    /// Both levels are plain ints, so swapping the two calls would exchange damage and range in
    /// existing saves without an error.
    /// </summary>
    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteRxInt(ref lvDamageRx);
        stream.ReadOrWriteRxInt(ref lvRangeRx);
    }
}
