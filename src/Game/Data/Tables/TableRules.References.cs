/*
 * Checks that what one table names exists where it is looked up: maps in the layouts, reward ids
 * among the items, packages, card pools and text keys. CheckReferences walks the tables one by
 * one, and its small local functions turn each failed lookup into a fault with the row and column
 * to show. Nothing is thrown for a bad reference; faults gather in the list that the caller passes
 * in. It runs after the check for empty tables has passed, and the text checks come last because
 * they are optional.
 */
namespace Townwatch.Data;

partial class TableRules
{
    /// <summary>The reward ids that are not abilities.</summary>
    static readonly string[] PlainItems = ["gold", "gold_ad", "all_item", "energy_ad"];

    /// <summary>
    /// A null textKeys skips only the checks of texts; the others run regardless.
    /// </summary>
    static void CheckReferences(
        ConfigReadWriteManager tables, MapLayoutReadWriteManager layouts, IReadOnlySet<string>? textKeys, List<TableFault> faults)
    {
        // Stages and weeks name their maps by position in the mode's layouts.
        void Map<TTable>(int item, string column, GameModeType mode, int map)
        {
            // Maps are counted from 1, so with 10 layouts in the set, 1 and 10 pass while 0 and 11
            // are faults.
            var count = layouts.GetSet(mode).lItems.Count;
            if (map < 1 || map > count) faults.Add(new(typeof(TTable), item, column, $"there is no {mode} map {map}: the maps are 1 to {count}"));
        }
        // Index comes before Where so that item stays the position in the whole table: if row 0 is
        // disabled, the next row is still reported as 1. Disabled rows may name a map that does
        // not exist.
        foreach (var (item, row) in tables.GetConfig<StageConfig>().listConfigItems.Index().Where(pair => pair.Item.IsEnable))
            Map<StageConfig>(item, "stage", row.gameMode, row.stage);
        foreach (var (item, row) in tables.GetConfig<AdvancedModeStageConfig>().listConfigItems.Index().Where(pair => pair.Item.IsEnable))
            Map<AdvancedModeStageConfig>(item, "stage", row.gameMode, row.stage);
        foreach (var (item, row) in tables.GetConfig<InfiniteModeStageWeeklyConfig>().listConfigItems.Index())
        {
            // Whichever map of the week fails, the fault is shown at map_1; its message tells the
            // number.
            foreach (var map in row.maps) Map<InfiniteModeStageWeeklyConfig>(item, "map_1", GameModeType.infinite, map);
        }
        foreach (var (item, row) in tables.GetConfig<RandomModeStageWeeklyConfig>().listConfigItems.Index())
        {
            foreach (var map in row.maps) Map<RandomModeStageWeeklyConfig>(item, "map_1", GameModeType.random, map);
        }

        // Rewards name what is paid by an item id.
        // An id that is empty or none names nothing, such as a step that says nothing.
        void Named<TTable>(IReadOnlySet<string> known, int item, string column, string id, string fault)
        {
            if (id is not ("" or "none") && !known.Contains(id)) faults.Add(new(typeof(TTable), item, column, $"{fault} {id}"));
        }
        // The valid ids are the shop ids of the abilities together with PlainItems, so a new
        // reward that is not an ability has to be added there or its rows become faults.
        var items = AbilityTypeExtension.GetListAbilityCount().ConvertAll(ability => ability.GetIndexShop()).Concat(PlainItems).ToHashSet();
        void Item<TTable>(int item, string column, string id) => Named<TTable>(items, item, column, id, "there is no item");
        foreach (var (item, row) in tables.GetConfig<MissionConfig>().listConfigItems.Index())
            Item<MissionConfig>(item, "reward_item", row.reward_item);
        foreach (var (item, row) in tables.GetConfig<MissionRandomModeConfig>().listConfigItems.Index())
        {
            Item<MissionRandomModeConfig>(item, "free_reward_item", row.free_reward_item);
            Item<MissionRandomModeConfig>(item, "paid_reward_item", row.paid_reward_item);
        }
        foreach (var (item, row) in tables.GetConfig<ShopPackageConfig>().listConfigItems.Index())
        {
            // A package has several rewards but its faults all point at reward_1, so the id in the
            // message tells them apart.
            foreach (var reward in row.lItem) Item<ShopPackageConfig>(item, "reward_1", reward.index);
        }
        foreach (var (item, row) in tables.GetConfig<EventPackageConfig>().listConfigItems.Index())
        {
            foreach (var reward in row.ListReward) Item<EventPackageConfig>(item, "reward_1", reward.objectIndex);
        }

        // What an endless reward gives is its package, under its own key.
        var packages = tables.GetConfig<EventPackageConfig>();
        // The link is the shared key alone: a reward row with index X needs a package row with
        // index X.
        foreach (var (item, row) in tables.GetConfig<EventEndlessRewardConfig>().listConfigItems.Index())
        {
            if (packages.GetItem(row.index) == null) faults.Add(new(typeof(EventEndlessRewardConfig), item, "index", $"{row.index} has no package"));
        }

        // The waves of the random mode draw their cards from pools by name.
        CheckPools<RandomModeItemSpawnWaveAppliedConfig, RandomModeItemSpawnWaveAppliedConfigItem, RandomModeItemSpawnConfig,
            RandomModeItemSpawnConfigItem>(tables, faults);
        // Both pairs of tables go through the same check, which works because their wave rows
        // share item_spawn_ref and their pools share GetConfig.
        CheckPools<RandomModeChangeItemWaveAppliedConfig, RandomModeChangeItemWaveAppliedConfigItem, RandomModeChangeItemConfig,
            RandomModeChangeItemConfigItem>(tables, faults);

        // Everything below needs the text keys, so a check that does not use them belongs above
        // this return.
        if (textKeys == null) return;
        void Text<TTable>(int item, string column, string key) => Named<TTable>(textKeys, item, column, key, "there is no text");
        foreach (var (item, row) in tables.GetConfig<TutorialConfig>().listConfigItems.Index())
            Text<TutorialConfig>(item, "tut_text", row.tut_text);
        foreach (var (item, row) in tables.GetConfig<ShopConfig>().listConfigItems.Index())
            Text<ShopConfig>(item, "resource_name", row.resource_name);
        foreach (var (item, row) in tables.GetConfig<EventEndlessRewardConfig>().listConfigItems.Index())
            Text<EventEndlessRewardConfig>(item, "resource_name", row.resource_name);
    }

    /// <summary>
    /// TWaves is the table whose rows refer to a pool, and TPools the one that must contain it.
    /// Faults are placed on the wave's row, since the pool has none to show.
    /// </summary>
    static void CheckPools<TWaves, TWave, TPools, TPool>(ConfigReadWriteManager tables, List<TableFault> faults)
        where TWaves : WaveAppliedConfig<TWave> where TWave : WaveAppliedConfigItem, new()
        where TPools : CardPoolConfig<TPool> where TPool : CardPoolConfigItem, new()
    {
        var pools = tables.GetConfig<TPools>();
        foreach (var (item, row) in tables.GetConfig<TWaves>().listConfigItems.Index())
        {
            if (pools.GetConfig(row.item_spawn_ref) == null)
                faults.Add(new(typeof(TWaves), item, "item_spawn_ref", $"there is no pool {row.item_spawn_ref} in {typeof(TPools).Name}"));
        }
    }
}
