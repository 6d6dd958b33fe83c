/*
 * Stores weighted pools of cards by name, in one row format shared by two tables. GetConfig finds
 * a pool in its table and GetInitObject finds one card in that pool, and either step can end in
 * null.
 */
namespace Townwatch.Data;

/// <summary>Named pools of random-mode cards with weights.</summary>
public abstract class CardPoolConfig<T> : BaseConfig<T> where T : CardPoolConfigItem, new()
{
    public T? GetConfig(string index) => FindRow(row => row.index_ref, index);
}

/// <summary>The pools that new cards are drawn from.</summary>
public sealed class RandomModeItemSpawnConfig : CardPoolConfig<RandomModeItemSpawnConfigItem>;

public sealed class RandomModeItemSpawnConfigItem : CardPoolConfigItem;

/// <summary>The pools that swapped cards are drawn from.</summary>
public sealed class RandomModeChangeItemConfig : CardPoolConfig<RandomModeChangeItemConfigItem>;

public sealed class RandomModeChangeItemConfigItem : CardPoolConfigItem;

public abstract class CardPoolConfigItem : BaseConfigItem
{
    public string index_ref = "";
    public List<InitObject> init_objects = [];

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index_ref);
        stream.ReadOrWriteListObj(ref init_objects);
    }

    /// <summary>
    /// The list is searched in stored order, so when a card is listed twice only the weight of its
    /// first entry is seen.
    /// </summary>
    public InitObject? GetInitObject(ObjectIndex objectIndex) => init_objects.FindByKey(card => card.unit_type, objectIndex);

    public sealed class InitObject : IFileStreamObject
    {
        public ObjectIndex unit_type;
        public int item_rate;

        public int ModelVersion => 1;

        public void ReadOrWrite(IFileStream stream, int version)
        {
            stream.ReadOrWriteEnum(ref unit_type);
            stream.ReadOrWriteInt(ref item_rate);
        }
    }
}
