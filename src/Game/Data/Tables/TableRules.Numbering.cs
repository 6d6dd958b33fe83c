namespace Townwatch.Data;

partial class TableRules
{
    // The game counts stages and weeks where it needs their highest number, and walks them from 1: a stage left out of the
    // middle would shift every one after it in the lobby, and a week left out would never come round.
    static void CheckNumbering(ConfigReadWriteManager tables, List<TableFault> faults)
    {
        var gapless = Enum.GetValues<GameModeType>()
            .Where(mode => StagesOf(tables, mode) is var (table, stages) && Gapless(table, "stage", stages, $"{mode} stage", faults))
            .ToHashSet();
        Gapless(typeof(InfiniteModeStageWeeklyConfig), "week",
            Numbers(tables.GetConfig<InfiniteModeStageWeeklyConfig>().listConfigItems, row => row.week), "week", faults);
        Gapless(typeof(RandomModeStageWeeklyConfig), "week",
            Numbers(tables.GetConfig<RandomModeStageWeeklyConfig>().listConfigItems, row => row.week), "week", faults);
        Gapless(typeof(InfiniteModeGeneralConfig), "index_map",
            Numbers(tables.GetConfig<InfiniteModeGeneralConfig>().listConfigItems, row => row.index_map), "slot", faults);
        Gapless(typeof(RandomModeGeneralConfig), "index_map",
            Numbers(tables.GetConfig<RandomModeGeneralConfig>().listConfigItems, row => row.index_map), "slot", faults);

        // The fixed plans of waves follow their stages, and within every plan the waves run from 1.
        var normalPlans = tables.GetConfig<EnemySpawnConfig>().listConfigItems;
        var specialPlans = tables.GetConfig<AdvancedModeSpawnConfig>().listConfigItems;
        var isGaplessPlan = new Dictionary<GameModeType, bool>
        {
            [GameModeType.normal] = Gapless(typeof(EnemySpawnConfig), "stage", Numbers(normalPlans, row => row.stage), "stage", faults),
            [GameModeType.special_stage] = Gapless(typeof(AdvancedModeSpawnConfig), "stage", Numbers(specialPlans, row => row.stage), "stage",
                faults),
        };
        Waves(typeof(EnemySpawnConfig), normalPlans.Select(row => (row.stage, row.waveObjects.Select(wave => wave.wave))), faults);
        Waves(typeof(AdvancedModeSpawnConfig), specialPlans.Select(row => (row.stage, row.waveObjects.Select(wave => wave.wave))), faults);
        Waves(typeof(InfiniteModeEnemySpawnOrderConfig),
            tables.GetConfig<InfiniteModeEnemySpawnOrderConfig>().listConfigItems.Select(row => (row.stage, row.Waves.Select(wave => wave.wave))),
            faults);
        Waves(typeof(RandomModeEnemySpawnOrderConfig),
            tables.GetConfig<RandomModeEnemySpawnOrderConfig>().listConfigItems.Select(row => (row.stage, row.Waves.Select(wave => wave.wave))),
            faults);

        // Once the stages of a mode and its plans run without gaps, each stage has its waves, and no waves are left without a stage.
        void Agree<TWaves>(GameModeType mode, IEnumerable<int> plans, string what)
        {
            if (!gapless.Contains(mode) || !isGaplessPlan.GetValueOrDefault(mode, true)) return;
            var (table, stages) = StagesOf(tables, mode);
            var own = stages.ToDictionary(row => row.Number, row => row.Item);
            var planned = plans.Index().GroupBy(pair => pair.Item).ToDictionary(group => group.Key, group => group.First().Index);
            foreach (var (stage, item) in own.Where(pair => !planned.ContainsKey(pair.Key)))
            {
                faults.Add(new(table, item, "stage",
                    $"{mode} stage {stage} has no {what} in {typeof(TWaves).Name}: add them under stage {stage} there, or remove this stage"));
            }
            foreach (var (stage, item) in planned.Where(pair => !own.ContainsKey(pair.Key)))
            {
                faults.Add(new(typeof(TWaves), item, "stage",
                    $"these {what} are for {mode} stage {stage}, which {table.Name} lacks: its {mode} stages are 1 to {own.Count}, so "
                    + $"add stage {stage} there, or remove these {what}"));
            }
        }
        Agree<EnemySpawnConfig>(GameModeType.normal,
            tables.GetConfig<EnemySpawnConfig>().listConfigItems.Select(row => row.stage), "waves");
        Agree<AdvancedModeSpawnConfig>(GameModeType.special_stage,
            tables.GetConfig<AdvancedModeSpawnConfig>().listConfigItems.Select(row => row.stage), "waves");
        Agree<InfiniteModeEnemySpawnOrderConfig>(GameModeType.infinite,
            tables.GetConfig<InfiniteModeEnemySpawnOrderConfig>().listConfigItems.Select(row => row.stage), "waves");
        Agree<InfiniteModeEnemySpawnInitConfig>(GameModeType.infinite,
            tables.GetConfig<InfiniteModeEnemySpawnInitConfig>().listConfigItems.Select(row => row.stage), "init lines");
        Agree<RandomModeEnemySpawnOrderConfig>(GameModeType.random,
            tables.GetConfig<RandomModeEnemySpawnOrderConfig>().listConfigItems.Select(row => row.stage), "waves");
        Agree<RandomModeEnemySpawnInitConfig>(GameModeType.random,
            tables.GetConfig<RandomModeEnemySpawnInitConfig>().listConfigItems.Select(row => row.stage), "init lines");

        // A week plays its maps as stages of its mode, whose start gold and towers come from that mode's stage rows.
        void Played<TWeeks>(IEnumerable<StageWeeklyConfigItem> weeks, GameModeType mode)
        {
            if (!gapless.Contains(mode)) return;
            var count = StagesOf(tables, mode).Stages.Count;
            foreach (var (item, row) in weeks.Index())
            {
                foreach (var map in row.maps.Where(map => map > count).Distinct())
                {
                    faults.Add(new(typeof(TWeeks), item, "map_1",
                        $"week {row.week} plays {mode} map {map}, which has no {mode} stage in StageConfig: its {mode} stages are 1 to "
                        + $"{count}, so add stage {map} there, or choose one of those maps"));
                }
            }
        }
        Played<InfiniteModeStageWeeklyConfig>(tables.GetConfig<InfiniteModeStageWeeklyConfig>().listConfigItems, GameModeType.infinite);
        Played<RandomModeStageWeeklyConfig>(tables.GetConfig<RandomModeStageWeeklyConfig>().listConfigItems, GameModeType.random);
    }

    /// <summary>The table of a mode's stages, and the rows that the game sees there with their numbers.</summary>
    static (Type Table, List<(int Item, int Number)> Stages) StagesOf(ConfigReadWriteManager tables, GameModeType mode)
    {
        static List<(int, int)> Of<T>(List<T> rows, GameModeType mode) where T : BaseStageConfigItem =>
            [.. rows.Index().Where(pair => pair.Item.IsEnable && pair.Item.gameMode == mode).Select(pair => (pair.Index, pair.Item.stage))];
        return mode == GameModeType.special_stage
            ? (typeof(AdvancedModeStageConfig), Of(tables.GetConfig<AdvancedModeStageConfig>().listConfigItems, mode))
            : (typeof(StageConfig), Of(tables.GetConfig<StageConfig>().listConfigItems, mode));
    }

    /// <summary>The waves of each plan, one line each below the plan's first, run 1, 2, 3.</summary>
    static void Waves(Type table, IEnumerable<(int Stage, IEnumerable<int> Waves)> plans, List<TableFault> faults)
    {
        foreach (var (item, (stage, waves)) in plans.Index())
        {
            var found = new List<TableFault>();
            // No key check sees a wave twice, so a repeat is a jump here.
            Gapless(table, "wave", [.. waves.Select((wave, below) => (below, wave))], "wave", found, $" of stage {stage}", isRepeatAJump: true);
            faults.AddRange(found.Select(fault => fault with { Item = item, Below = fault.Item }));
        }
    }

    static List<(int Item, int Number)> Numbers<T>(List<T> rows, Func<T, int> numberOf) =>
        [.. rows.Select((row, item) => (item, numberOf(row)))];

    /// <summary>
    /// Whether the numbers run 1, 2, 3 in table order. Each jump is a fault of its own row; a number repeated is the key
    /// check's to report, unless it is a jump here.
    /// </summary>
    /// <param name="of">What the numbers belong to, such as " of stage 4", or empty.</param>
    static bool Gapless(
        Type table, string column, List<(int Item, int Number)> rows, string what, List<TableFault> faults, string of = "",
        bool isRepeatAJump = false)
    {
        var (expected, previous, isGapless) = (1, (int?)null, true);
        foreach (var (item, number) in rows)
        {
            if (number == previous && !isRepeatAJump) continue;
            if (number != expected)
            {
                var after = previous is { } before ? $"follows {what} {before}" : "comes first";
                faults.Add(new(table, item, column,
                    $"{what} {number}{of} {after}, but they run 1, 2, 3 without gaps: this one would be {what} {expected}"));
                isGapless = false;
            }
            // A number written twice most likely stands for the one that was due; any other jump starts counting anew.
            (expected, previous) = (number == previous ? expected + 1 : number + 1, number);
        }
        return isGapless;
    }
}
