namespace Townwatch.Combat;

/// <summary>
/// Every picture that the game composes from a row of a table, checked against the sprites that the art makes: a missing one
/// would fail only when a match or a menu first shows that row. The content build runs this over its sources.
/// </summary>
public static class RowArt
{
    /// <summary>The rows whose pictures are missing, each with all that it lacks.</summary>
    /// <param name="exists">Whether the art makes a sprite of that address, given without ".png".</param>
    public static List<TableFault> Check(ConfigReadWriteManager tables, Func<string, bool> exists)
    {
        var faults = new List<TableFault>();
        void Rows<TTable, TRow>(string column, Func<TRow, IEnumerable<string>> addresses, Func<TRow, string> name)
            where TTable : BaseConfig<TRow> where TRow : BaseConfigItem, new() =>
            Cells<TTable, TRow>(row => addresses(row).Select(address => (column, address)), name);

        // A row whose pictures are named in several columns is shown at the first that names a missing one.
        void Cells<TTable, TRow>(Func<TRow, IEnumerable<(string Column, string Address)>> addresses, Func<TRow, string> name)
            where TTable : BaseConfig<TRow> where TRow : BaseConfigItem, new()
        {
            foreach (var (item, row) in tables.GetConfig<TTable>().listConfigItems.Index())
            {
                if (addresses(row).DistinctBy(cell => cell.Address).Where(cell => !exists(cell.Address)).ToList() is not { Count: > 0 } missing)
                    continue;
                var named = string.Join(", ", missing.Select(cell => $"'{cell.Address}'"));
                faults.Add(new(typeof(TTable), item, missing[0].Column,
                    $"{name(row)} has no picture {named}, which the game would fail on where it shows this row: draw "
                    + $"{(missing.Count > 1 ? "them" : "it")} in the art, or name a picture that is there"));
            }
        }

        Rows<ObjectsConfig, ObjectsConfigItem>("index", UnitArt.Of, row => $"{row.index} ({row.type})");
        Rows<ShopConfig, ShopConfigItem>("resource_file",
            row => row.resource_file.Length > 0 ? [ItemArt.ItemIcon(row.resource_file)] : [], row => $"the shop's {row.index}");
        Rows<EventPackageConfig, EventPackageConfigItem>("resource_file_1", row => row.ListReward.SelectMany(reward =>
            reward.objectIndex == "gold"
                ? [ItemArt.Gold(reward.resourceFile)]
                : new[] { ItemArt.Icon(reward.resourceFile), ItemArt.Icon(reward.resourceFile, isLight: true) }), row => row.index);
        Rows<StageConfig, StageConfigItem>("first_clear_reward_1",
            row => row.firstClearRewards.Select(reward => ItemArt.Icon($"{reward.objectIndex}")), row => $"{row.gameMode} stage {row.stage}");
        Rows<AdvancedModeStageConfig, AdvancedModeStageConfigItem>("first_clear_reward_1",
            row => row.firstClearRewards.Select(reward => ItemArt.Icon($"{reward.first_clear_reward}")), row => $"{row.gameMode} stage {row.stage}");
        Rows<MissionRandomModeConfig, MissionRandomModeConfigItem>("free_reward_item",
            row => new[] { row.free_reward_item, row.paid_reward_item }.Where(item => item is not ("" or "none")).Select(ItemArt.ItemIcon),
            row => $"the mission {row.index}");
        // The upgrade tree shows a node for each stat of an object's first level.
        Cells<ObjectsUpgradeConfig, ObjectsUpgradeConfigItem>(row => row.objectUpgradeTypes.Where(level => level.lv == 0).SelectMany(level => level.cost_upgrades
            .Select((stat, slot) => ($"type_{slot + 1}", stat.type)).Where(stat => stat.type != UpgradeType.none)
            .Select(stat => (stat.Item1, UnitArt.UpgradeIcon(row.index, stat.type)))), row => $"the upgrade tree of {row.index}");
        return faults;
    }
}
