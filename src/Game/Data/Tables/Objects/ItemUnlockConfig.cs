/*
 * Ties an ObjectIndex to one condition type and one integer value for it; GetObj finds the row,
 * and ReadOrWrite passes the three columns in a fixed order for loading and saving.
 */
namespace Townwatch.Data;

/// <summary>When each consumable item becomes available.</summary>
public sealed class ItemUnlockConfig : BaseConfig<ItemUnlockConfigItem>
{
    public ItemUnlockConfigItem? GetObj(ObjectIndex index) => FindRow(row => row.index, index);
}

public sealed class ItemUnlockConfigItem : BaseConfigItem
{
    public ObjectIndex index;
    public ItemConditionType condition;
    public int condition_value;

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref index);
        stream.ReadOrWriteEnum(ref condition);
        stream.ReadOrWriteInt(ref condition_value);
    }
}
