using System.Collections;
using System.Runtime.CompilerServices;

namespace Townwatch.Data;

/// <summary>A fault of a table: its row, counted from 0 in table order, or -1 for the table as a whole.</summary>
/// <param name="Column">The header of the column that shows the fault, or empty for the row's key.</param>
/// <param name="Below">For a row that runs down several lines, such as a stage's waves, the line of it that shows the fault.</param>
public sealed record TableFault(Type Table, int Item, string Column, string Message, int Below = 0);

/// <summary>
/// What the game takes for granted about its tables once they have been read: keys that lookups can tell apart, references
/// that lead somewhere, values that name a member of their enumeration, and every tuning key that it reads. Plain checks over
/// loaded tables, which the content build applies to the sources.
/// </summary>
public static partial class TableRules
{
    /// <param name="textKeys">The keys of the texts, or null to leave the texts unchecked.</param>
    public static List<TableFault> Check(ConfigReadWriteManager tables, MapLayoutReadWriteManager layouts, IReadOnlySet<string>? textKeys)
    {
        var faults = new List<TableFault>();
        CheckRows(tables, faults);

        // The other rules would only list what the missing rows leave out, such as every tuning key.
        if (faults.Count > 0) return faults;
        CheckKeys(tables, faults);
        CheckNumbering(tables, faults);
        CheckValues(tables, faults);
        CheckReferences(tables, layouts, textKeys, faults);
        CheckTuning(tables.GetConfig<GeneralConfig>(), tables, faults);
        return faults;
    }

    /// <summary>The rows of a table, in table order.</summary>
    public static IReadOnlyList<BaseConfigItem> Rows(IBaseConfig table) =>
        [.. ((IEnumerable)table.GetType().GetField("listConfigItems")!.GetValue(table)!).Cast<BaseConfigItem>()];

    /// <summary>Tables that the game does without: no row there means no offer.</summary>
    static readonly Type[] MayBeEmpty = [typeof(EventOfferConfig)];

    // A table left with its header alone reads as one of nothing: a lobby of no stages, a match of no enemies.
    static void CheckRows(ConfigReadWriteManager tables, List<TableFault> faults)
    {
        foreach (var table in tables.listConfigs.Where(table => Rows(table).Count == 0 && !MayBeEmpty.Contains(table.GetType())))
            faults.Add(new(table.GetType(), -1, "", "the table has no rows, but the game needs at least one"));
    }

    // The keys by which the game looks rows up. A second row with the same key would never be found.
    static void CheckKeys(ConfigReadWriteManager tables, List<TableFault> faults)
    {
        Unique<ObjectsConfig, ObjectsConfigItem>(tables, "index", row => row.index);
        Unique<ObjectsUnlockConfig, ObjectsUnlockConfigItem>(tables, "index", row => row.index);
        Unique<ObjectsUpgradeConfig, ObjectsUpgradeConfigItem>(tables, "index", row => row.index);
        Unique<ItemUnlockConfig, ItemUnlockConfigItem>(tables, "index", row => row.index);
        Unique<GeneralConfig, GeneralConfigItem>(tables, "key", row => row.key);
        Unique<StageConfig, StageConfigItem>(tables, "stage", row => row.IsEnable ? (row.gameMode, row.stage) : null);
        Unique<AdvancedModeStageConfig, AdvancedModeStageConfigItem>(
            tables, "stage", row => row.IsEnable ? (row.gameMode, row.stage) : null);
        Unique<EnemySpawnConfig, EnemySpawnConfigItem>(tables, "stage", row => row.stage);
        Unique<AdvancedModeSpawnConfig, AdvancedModeSpawnConfigItem>(tables, "stage", row => row.stage);
        Unique<InfiniteModeEnemySpawnOrderConfig, InfiniteModeEnemySpawnOrderConfigItem>(tables, "stage", row => row.stage);
        Unique<RandomModeEnemySpawnOrderConfig, RandomModeEnemySpawnOrderConfigItem>(tables, "stage", row => row.stage);
        Unique<InfiniteModeEnemySpawnInitConfig, InfiniteModeEnemySpawnInitConfigItem>(tables, "stage", row => row.stage);
        Unique<RandomModeEnemySpawnInitConfig, RandomModeEnemySpawnInitConfigItem>(tables, "stage", row => row.stage);
        Unique<InfiniteModeGeneralConfig, InfiniteModeGeneralConfigItem>(tables, "index_map", row => row.index_map);
        Unique<RandomModeGeneralConfig, RandomModeGeneralConfigItem>(tables, "index_map", row => row.index_map);
        Unique<InfiniteModeStageWeeklyConfig, InfiniteModeStageWeeklyConfigItem>(tables, "week", row => row.week);
        Unique<RandomModeStageWeeklyConfig, RandomModeStageWeeklyConfigItem>(tables, "week", row => row.week);
        Unique<RandomModeItemSpawnConfig, RandomModeItemSpawnConfigItem>(tables, "index_ref", row => row.index_ref);
        Unique<RandomModeChangeItemConfig, RandomModeChangeItemConfigItem>(tables, "index_ref", row => row.index_ref);
        Unique<RandomModeItemSpawnWaveAppliedConfig, RandomModeItemSpawnWaveAppliedConfigItem>(tables, "wave", row => row.wave);
        Unique<RandomModeChangeItemWaveAppliedConfig, RandomModeChangeItemWaveAppliedConfigItem>(tables, "wave", row => row.wave);
        Unique<RandomModeShopConfig, RandomModeShopConfigItem>(tables, "index", row => row.index);
        Unique<EventGeneralConfig, EventGeneralConfigItem>(tables, "index", row => row.index);
        Unique<EventPackageConfig, EventPackageConfigItem>(tables, "index", row => row.index);
        Unique<ShopPackageConfig, ShopPackageConfigItem>(tables, "index", row => row.index);
        Unique<MissionConfig, MissionConfigItem>(tables, "index", row => row.index);
        Unique<MissionConfig, MissionConfigItem>(tables, "mission", row => (row.category, row.mission));
        Unique<MissionRandomModeConfig, MissionRandomModeConfigItem>(tables, "index", row => row.index);
        // The shop sells one item for gold and for a video, and on several stores.
        Unique<ShopConfig, ShopConfigItem>(tables, "index", row => (row.index, row.purchase_item, row.flatform));

        void Unique<TTable, TRow>(ConfigReadWriteManager tables, string column, Func<TRow, object?> keyOf)
            where TTable : BaseConfig<TRow> where TRow : BaseConfigItem, new()
        {
            var first = new Dictionary<object, int>();
            foreach (var (item, row) in tables.GetConfig<TTable>().listConfigItems.Index())
            {
                if (keyOf(row) is not { } key) continue;
                if (first.TryAdd(key, item)) continue;
                faults.Add(new(typeof(TTable), item, column,
                    $"{Describe(key)} is the key of row {first[key] + 1} already, so this row would never be found"));
            }
        }
    }

    static string Describe(object key) => key is ITuple tuple
        ? string.Join(" ", Enumerable.Range(0, tuple.Length).Select(i => tuple[i]))
        : $"{key}";
}
