/*
 * Runs TableRules.Check over the shipped tables, where it must find nothing, and then over tables
 * with one fault planted, where it must report that fault under the expected table. The list
 * Faults supplies the cases: a name, an action that spoils the tables, the table to be blamed and
 * a part of the message. The test calls ConfigSources.Tables() anew for each case, applies the
 * action and only then runs the check. Layouts and TextKeys are read once and shared by all cases,
 * so a fault may change the tables but must leave these two alone.
 */
namespace Townwatch.Game.Tests;

public class TableRulesTests
{
    private static readonly MapLayoutReadWriteManager Layouts = ReadLayouts();

    /// <summary>
    /// Taken from the layouts rather than written as a number, so the cases that name the last
    /// normal map, or the one after it, stay right when maps are added.
    /// </summary>
    private static int NormalMaps => Layouts.GetSet(GameModeType.normal).lItems.Count;

    /// <summary>
    /// A line is cut at its first equals sign only, so a text may contain more of them: "a = b=c"
    /// gives the key "a". Blank lines and lines that begin with # give no key, while a line without
    /// an equals sign counts as a key in full.
    /// </summary>
    private static readonly HashSet<string> TextKeys =
    [
        .. File.ReadLines(Path.Combine(ConfigSources.Folder, "../text/English.txt"))
            .Select(line => line.Split('=', 2)[0].Trim())
            .Where(key => key.Length > 0 && key[0] != '#'),
    ];

    /// <summary>
    /// Assert.Empty prints what it was given when it fails, so the findings themselves appear in
    /// the test report.
    /// </summary>
    [Fact]
    public void The_shipped_tables_keep_every_rule() => Assert.Empty(TableRules.Check(ConfigSources.Tables(), Layouts, TextKeys));

    /// <summary>
    /// The actions run later, on the tables of their own case, so one case cannot rely on another.
    /// Messages count from 1: adding the first row again is reported as the key of "row 1",
    /// although its index is 0. For a gap the message names the row after it and the number it
    /// should have had: without normal stages 4 to 11, stage 12 follows 3 and "would be normal
    /// stage 4". Some cases rest on shipped content, such as the keys passed to General, and need
    /// changing together with it.
    /// </summary>
    public static TheoryData<string, Action<ConfigReadWriteManager>, Type, string> Faults => new()
    {
        { "a key twice", tables => Rows<ObjectsConfig, ObjectsConfigItem>(tables).Add(Rows<ObjectsConfig, ObjectsConfigItem>(tables)[0]),
            typeof(ObjectsConfig), "is the key of row 1 already" },
        { "a stage without a map", tables => Rows<StageConfig, StageConfigItem>(tables)[0].stage = NormalMaps + 1,
            typeof(StageConfig), $"there is no normal map {NormalMaps + 1}: the maps are 1 to {NormalMaps}" },
        { "a table of no rows", tables => Rows<StageConfig, StageConfigItem>(tables).Clear(),
            typeof(StageConfig), "the table has no rows" },
        { "a week without a map", tables => Rows<RandomModeStageWeeklyConfig, RandomModeStageWeeklyConfigItem>(tables)[0].maps[0] = 0,
            typeof(RandomModeStageWeeklyConfig), "there is no random map 0" },
        { "a reward that is no item", tables => Rows<MissionConfig, MissionConfigItem>(tables)[0].reward_item = "diamond",
            typeof(MissionConfig), "there is no item diamond" },
        { "a text that is not written", tables => Rows<TutorialConfig, TutorialConfigItem>(tables)[0].tut_text = "uitext_nowhere",
            typeof(TutorialConfig), "there is no text uitext_nowhere" },
        { "a pool that is not there", tables =>
            Rows<RandomModeItemSpawnWaveAppliedConfig, RandomModeItemSpawnWaveAppliedConfigItem>(tables)[0].item_spawn_ref = "nowhere",
            typeof(RandomModeItemSpawnWaveAppliedConfig), "there is no pool nowhere" },
        { "a number that no member has", tables => Rows<ItemUnlockConfig, ItemUnlockConfigItem>(tables)[0].condition = (ItemConditionType)42,
            typeof(ItemUnlockConfig), "42 is no ItemConditionType" },
        { "a tuning value of the wrong type", tables => General(tables, "main_base_hp").val = "ten",
            typeof(GeneralConfig), "main_base_hp: 'ten' is not a whole number" },
        { "a key composed at run time", tables => General(tables, "level_2_red_barrel").key = "level_two_red_barrel",
            typeof(GeneralConfig), "level_2_red_barrel: the key is missing" },
        { "a card that is no object", tables => General(tables, "random_mode_card_init_02").val = "9999",
            typeof(GeneralConfig), "random_mode_card_init_02: 9999 is no object" },
        { "a purchase that the shop does not sell", tables => Rows<RandomModeShopConfig, RandomModeShopConfigItem>(tables)
            .RemoveAll(row => row.index == General(tables, "random_mode_purchase_item_in_order_01").val),
            typeof(GeneralConfig), "random_mode_purchase_item_in_order_01: the random mode's shop does not sell it" },
        { "a level without a critical chance", tables => General(tables, "sniper_critical_chance").val = "1.1,1.2",
            typeof(GeneralConfig), "sniper_critical_chance: the chances \"1.1,1.2\" have no level 3" },
        { "stages cut from the middle", tables => Rows<StageConfig, StageConfigItem>(tables)
            .RemoveAll(row => row.gameMode == GameModeType.normal && row.stage is >= 4 and <= 11),
            typeof(StageConfig), "normal stage 12 follows normal stage 3, but they run 1, 2, 3 without gaps: this one would be normal stage 4" },
        { "a special stage numbered from 0", tables => Rows<AdvancedModeStageConfig, AdvancedModeStageConfigItem>(tables)[0].stage = 0,
            typeof(AdvancedModeStageConfig), "special_stage stage 0 comes first, but they run 1, 2, 3 without gaps" },
        { "a week left out", tables => Rows<InfiniteModeStageWeeklyConfig, InfiniteModeStageWeeklyConfigItem>(tables).RemoveAt(1),
            typeof(InfiniteModeStageWeeklyConfig), "week 3 follows week 1, but they run 1, 2, 3 without gaps: this one would be week 2" },
        { "a wave written twice", tables => Rows<RandomModeEnemySpawnOrderConfig, RandomModeEnemySpawnOrderConfigItem>(tables)[0]
            .waveObjects[2].wave = 2,
            typeof(RandomModeEnemySpawnOrderConfig), "wave 2 of stage 1 follows wave 2, but they run 1, 2, 3 without gaps: this one would be wave 3" },
        { "a stage without its waves", tables => Rows<EnemySpawnConfig, EnemySpawnConfigItem>(tables).RemoveAt(NormalMaps - 1),
            typeof(StageConfig), $"normal stage {NormalMaps} has no waves in EnemySpawnConfig" },
        { "waves without their stage", tables => Rows<StageConfig, StageConfigItem>(tables)
            .RemoveAll(row => row.gameMode == GameModeType.normal && row.stage == NormalMaps),
            typeof(EnemySpawnConfig), $"these waves are for normal stage {NormalMaps}, which StageConfig lacks: its normal stages are 1 to {NormalMaps - 1}" },
        { "an endless map without its init lines", tables => Rows<RandomModeEnemySpawnInitConfig, RandomModeEnemySpawnInitConfigItem>(tables)
            .RemoveAll(row => row.stage == 2),
            typeof(StageConfig), "random stage 2 has no init lines in RandomModeEnemySpawnInitConfig" },
        { "a week that plays a map without its stage", tables =>
            {
                // The last random stage is taken out, which leaves no gap in the numbering, so the
                // fault lies with the week that still plays it. The expected message names week 4
                // and map 4, so this case holds while the last random stage is 4.
                var random = Rows<StageConfig, StageConfigItem>(tables).FindLastIndex(row => row.gameMode == GameModeType.random);
                // The index must be used on the list it was found in; with no random stage at all
                // it would be -1, and RemoveAt would throw.
                Rows<StageConfig, StageConfigItem>(tables).RemoveAt(random);
            },
            typeof(RandomModeStageWeeklyConfig), "week 4 plays random map 4, which has no random stage in StageConfig" },
        { "a cycle of no waves", tables => General(tables, "random_mode_time_to_add_card_apply_for_each_wave_cycle").val = "0",
            typeof(GeneralConfig), "a cycle must be at least one wave" },
    };

    /// <summary>
    /// The parameters match the four columns of Faults in order; the first serves only to name the
    /// case when it fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_found_in_its_table(string fault, Action<ConfigReadWriteManager> plant, Type table, string message)
    {
        var tables = ConfigSources.Tables();
        // The fault has to be in place before the check, which is given the same tables object.
        plant(tables);

        var found = TableRules.Check(tables, Layouts, TextKeys);

        // One planted fault can break several rules, so the expected finding need only be among
        // those found. Table and text must match in the same finding: the right words filed under
        // another table do not count. On failure the whole list is shown.
        Assert.True(found.Exists(each => each.Table == table && each.Message.Contains(message)),
            $"{fault}: {string.Join("; ", found)}");
    }

    /// <summary>
    /// The faults need this to be the table's own list, because what they add, remove or clear here
    /// must reach the rows that the check reads. Both type arguments have to be written out, since
    /// the row type cannot be inferred from the table type.
    /// </summary>
    private static List<TRow> Rows<TTable, TRow>(ConfigReadWriteManager tables)
        where TTable : BaseConfig<TRow> where TRow : BaseConfigItem, new() => tables.GetConfig<TTable>().listConfigItems;

    /// <summary>
    /// Single throws when the key is missing or there twice, so a case whose key has left the
    /// shipped table stops here and does not plant its fault in the wrong row.
    /// </summary>
    private static GeneralConfigItem General(ConfigReadWriteManager tables, string key) =>
        Rows<GeneralConfig, GeneralConfigItem>(tables).Single(row => row.key == key);

    /// <summary>
    /// The layouts are read apart from the tables but from the same folder, so that stage numbers
    /// in the tables are compared with the maps that belong to them.
    /// </summary>
    private static MapLayoutReadWriteManager ReadLayouts()
    {
        var layouts = new MapLayoutReadWriteManager();
        layouts.ReadMapLayout_editor(isLoadOldData: false, ConfigSources.Folder);
        return layouts;
    }
}
