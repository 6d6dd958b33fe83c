namespace Townwatch.Data;

/// <summary>Every tower level, obstacle, enemy, ability and card. A tower's level is its place among its type's rows.</summary>
public sealed class ObjectsConfig : BaseConfig<ObjectsConfigItem>
{
    public ObjectsConfigItem? GetObj(ObjectIndex index) => FindRow(row => row.index, index);

    public ObjectsConfigItem GetObj(ObjectType objectType, int level)
    {
        var seen = 0;
        foreach (var row in listConfigItems)
        {
            if (row.type == objectType && ++seen == level) return row;
        }
        throw new ArgumentOutOfRangeException(nameof(level), $"{objectType} has no level {level}");
    }

    public int GetMaxLevel(ObjectType objectType)
    {
        var levels = 0;
        foreach (var row in listConfigItems)
        {
            if (row.type == objectType) levels++;
        }
        return levels;
    }

    public List<ObjectsConfigItem> GetAllObj(ObjectType objectType) => listConfigItems.FindAll(row => row.type == objectType);

    public List<ObjectsConfigItem> GetAllObj(List<ObjectType> objectTypes) =>
        listConfigItems.FindAll(row => objectTypes.Contains(row.type));

    public List<ObjectsConfigItem> GetAllAbility() => GetAllObj([ObjectType.spec_support_ability, ObjectType.support_ability]);

    /// <summary>Every level of every kind of tower, in the order of the table.</summary>
    public List<ObjectIndex> GetAllTower() => [.. listConfigItems.Where(row => row.type.IsTower()).Select(row => row.index)];

    public List<ObjectIndex> GetAllEnemy() => [.. listConfigItems.Where(row => row.type.IsEnemy()).Select(row => row.index)];
}
