namespace Townwatch.Data;

/// <summary>What a special card can turn into, with weights.</summary>
public abstract class SpecialCardConfig<T> : BaseConfig<T> where T : SpecialCardConfigItem, new()
{
    public List<T> GetListRandom() => listConfigItems;
}

public sealed class RandomModeRandomBoxItemSpawnConfig : SpecialCardConfig<RandomModeRandomBoxItemSpawnConfigItem>;

public sealed class RandomModeRandomBoxItemSpawnConfigItem : SpecialCardConfigItem;

/// <summary>What the mirror copies before any card has been played.</summary>
public sealed class RandomModeCardMirrorItemSpawnConfig : SpecialCardConfig<RandomModeCardMirrorItemSpawnConfigItem>;

public sealed class RandomModeCardMirrorItemSpawnConfigItem : SpecialCardConfigItem;

public abstract class SpecialCardConfigItem : BaseConfigItem
{
    public ObjectIndex item_index;
    public int item_rate;

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref item_index);
        stream.ReadOrWriteInt(ref item_rate);
    }
}
