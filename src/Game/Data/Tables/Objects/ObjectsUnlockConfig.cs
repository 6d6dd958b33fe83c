/*
 * Splits the unlock rows into abilities and towers, and each group into what is owned from the
 * start and what is still to be opened. The ownership lookups filter the results of GetItemsTower
 * and GetItemsAbility, so a change to either carries through.
 */
namespace Townwatch.Data;

/// <summary>Which towers and abilities a new player owns, and what opens the others.</summary>
public sealed class ObjectsUnlockConfig : BaseConfig<ObjectsUnlockConfigItem>
{
    public ObjectsUnlockConfigItem? GetItem(ObjectIndex index) => FindRow(row => row.index, index);

    /// <summary>
    /// A tower here is any row whose type is not support_ability, so a spec_support_ability row
    /// would count as one, although ObjectsConfig.GetAllAbility groups it with the abilities.
    /// </summary>
    public List<ObjectsUnlockConfigItem> GetItemsTower() => listConfigItems.FindAll(row => row.type != ObjectType.support_ability);

    public List<ObjectsUnlockConfigItem> GetItemsAbility() =>
        listConfigItems.FindAll(row => row.type == ObjectType.support_ability);

    public List<ObjectsUnlockConfigItem> GetItemsTowerOwned() => GetItemsTower().FindAll(row => row.IsOwned);

    public List<ObjectsUnlockConfigItem> GetItemsTowerNonOwned() => GetItemsTower().FindAll(row => !row.IsOwned);

    public List<ObjectsUnlockConfigItem> GetItemsAbilityOwned() => GetItemsAbility().FindAll(row => row.IsOwned);

    public List<ObjectsUnlockConfigItem> GetItemsAbilityNonOwned() => GetItemsAbility().FindAll(row => !row.IsOwned);
}

public sealed class ObjectsUnlockConfigItem : BaseConfigItem
{
    public const int CONDITION_TYPE_COUNT = 4;

    public ObjectIndex index;
    public ObjectType type;
    public readonly UnlockConditionType[] unlockConditions = new UnlockConditionType[CONDITION_TYPE_COUNT];

    /// <summary>
    /// One owned entry in any of the four slots is enough, whatever the others hold.
    /// </summary>
    public bool IsOwned => unlockConditions.Contains(UnlockConditionType.owned);

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref index);
        stream.ReadOrWriteEnum(ref type);
        stream.ReadOrWriteEnums(unlockConditions);
    }
}
