/*
 * Keeps each object's upgrade levels with their stat changes and prices. ReadOrWrite fills the
 * levels and derives lvMax from them; lookups then go from the row to the level and from the level
 * to its stat. An absent level throws, whereas an absent stat type gives a zeroed entry, so
 * GetCost returns 0 for it.
 */
namespace Townwatch.Data;

/// <summary>The permanent upgrades of towers and abilities, bought with meta gold.</summary>
public sealed class ObjectsUpgradeConfig : BaseConfig<ObjectsUpgradeConfigItem>
{
    public ObjectsUpgradeConfigItem? GetObj(ObjectIndex index) => FindRow(row => row.index, index);
}

/// <summary>One object's levels, from 0 to <see cref="lvMax"/> without gaps.</summary>
public sealed class ObjectsUpgradeConfigItem : BaseConfigItem
{
    public const int UPGRADE_TYPE_COUNT = 3;

    public ObjectIndex index;
    public List<ObjectUpgradeType> objectUpgradeTypes = [];
    public int lvMax;

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref index);
        stream.ReadOrWriteListObj(ref objectUpgradeTypes);
        // Derived from the levels rather than stored, so it has to follow the list call. Max
        // throws on an empty list, so a row needs at least one level.
        lvMax = objectUpgradeTypes.Max(level => level.lv);
    }

    public List<UpgradeCost> GetListUpgrade(int lv) => objectUpgradeTypes.FindByKey(level => level.lv, lv)?.lUpgrade
        ?? throw new KeyNotFoundException($"{index} has no upgrade level {lv}");

    /// <summary>An entry of zeros when the level does not list the stat.</summary>
    public UpgradeCost GetStatUpgrade(int lv, UpgradeType upgradeType) =>
        GetListUpgrade(lv).FindByKey(stat => stat.type, upgradeType);

    /// <summary>
    /// The index counts the slots in use, not the columns: with slots none, A, B, index 0 is A. An
    /// index past the used slots throws.
    /// </summary>
    public UpgradeCost GetStatUpgrade(int lv, int indexUpgrade) => GetListUpgrade(lv)[indexUpgrade];

    public int GetCost(int lv, UpgradeType upgradeType) => GetStatUpgrade(lv, upgradeType).cost;

    public int GetMaxLv() => lvMax;

    public int GetIndexToCondition(int indexTime) => indexTime + 1;

    public sealed class ObjectUpgradeType : IFileStreamObject
    {
        public int lv;
        public readonly UpgradeCost[] cost_upgrades = new UpgradeCost[UPGRADE_TYPE_COUNT];
        /// <summary>
        /// Copies of the used slots in slot order, rebuilt by each ReadOrWrite; a later change to
        /// cost_upgrades does not reach them.
        /// </summary>
        public readonly List<UpgradeCost> lUpgrade = [];

        public int ModelVersion => 1;

        public void ReadOrWrite(IFileStream stream, int version)
        {
            stream.ReadOrWriteInt(ref lv);
            stream.ReadOrWriteSlots(cost_upgrades, lUpgrade, stat => stat.type != UpgradeType.none);
        }
    }

    public struct UpgradeCost : IRowSlot
    {
        public UpgradeType type;
        public double value; // a factor, or added seconds for an activity time
        public int cost;

        /// <summary>
        /// Meaningful for factors only: 1.15 gives 15, and the rounding removes the floating-point
        /// error of the subtraction.
        /// </summary>
        public readonly double valuePrecent => Math.Round((value - 1) * 100);

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteEnum(ref type);
            stream.ReadOrWriteDouble(ref value);
            stream.ReadOrWriteInt(ref cost);
        }
    }
}
