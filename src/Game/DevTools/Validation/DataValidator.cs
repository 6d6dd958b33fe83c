namespace Townwatch.DevTools;

/// <summary>
/// Checks that the wave tables fit their maps and that the maps are well formed, and lists how the maps differ from an older
/// set. It needs no scene. Every finding is logged and filed under its stage; none is thrown.
/// </summary>
/// <param name="layouts">The layout set of a mode; the flag asks for the old one.</param>
public sealed partial class DataValidator(Func<GameModeType, bool, MapLayoutConfig> layouts)
{
    public readonly List<LogValidateObj> errors = [];
    public readonly List<LogValidateObj> changeDatas = [];

    /// <summary>Checks the fixed waves of the normal or the special stages.</summary>
    public bool IsErrorDataEnemySpawn(GameModeType mode, IEnumerable<EnemySpawnConfigItem> rows) => IsErrorPlans(mode,
        rows.Select(row => new Plan(row.stage, row.waveObjects.Select(wave => new Wave(wave.wave,
            wave.lGroupHaveEnemy.ConvertAll(group => new Group(group.spawn_line, group.unit_num, group.spawn_enemy_delay_time)))))));

    /// <summary>Checks the looping waves of the infinite or the random maps.</summary>
    public bool IsErrorDataEnemySpawn(GameModeType mode, IEnumerable<EndlessSpawnOrderConfigItem> rows) => IsErrorPlans(mode,
        rows.Select(row => new Plan(row.stage, row.Waves.Select(wave => new Wave(wave.wave,
            wave.lGroupHaveEnemy.ConvertAll(group => new Group(group.spawn_line, group.unit_num, group.spawn_enemy_delay_time)))))));

    /// <summary>Checks the waves of every mode against their maps, and every map, also those that no waves use yet.</summary>
    public void CheckEveryWaveAndMap(ConfigReadWriteManager tables)
    {
        IsErrorDataEnemySpawn(GameModeType.normal, tables.GetConfig<EnemySpawnConfig>().listConfigItems);
        IsErrorDataEnemySpawn(GameModeType.infinite, tables.GetConfig<InfiniteModeEnemySpawnOrderConfig>().listConfigItems);
        IsErrorDataEnemySpawn(GameModeType.random, tables.GetConfig<RandomModeEnemySpawnOrderConfig>().listConfigItems);
        IsErrorDataEnemySpawn(GameModeType.special_stage, tables.GetConfig<AdvancedModeSpawnConfig>().listConfigItems);
        foreach (var mode in Enum.GetValues<GameModeType>())
        {
            for (var map = 1; map <= layouts(mode, false).lItems.Count; map++) GetTotalPath(mode, map);
        }
    }

    static bool HasFixedWaves(GameModeType mode) => mode is GameModeType.normal or GameModeType.special_stage;

    bool IsErrorPlans(GameModeType mode, IEnumerable<Plan> plans)
    {
        var errorsBefore = errorCount;
        var linesOfStage = new Dictionary<int, int>();
        var expectedStage = 1;
        foreach (var plan in plans)
        {
            CheckPlan(mode, plan, linesOfStage);
            if (HasFixedWaves(mode) && plan.Stage != expectedStage) LogErrorContinuityStage(mode, expectedStage);
            expectedStage = plan.Stage + 1;
        }
        return errorCount > errorsBefore;
    }

    void CheckPlan(GameModeType mode, Plan plan, Dictionary<int, int> linesOfStage)
    {
        var (stage, demand, expectedWave) = (plan.Stage, 0, 1);
        foreach (var (wave, groups) in plan.Waves)
        {
            foreach (var (index, group) in groups.Index())
            {
                if (!linesOfStage.ContainsKey(stage)) linesOfStage[stage] = GetTotalPath(mode, stage);
                CheckGroup(mode, stage, wave, index + 1, group, linesOfStage[stage]);
                demand = Math.Max(demand, group.Line);
            }
            if (groups.Count == 0) LogErrorHaveNotEnemy(mode, stage, wave);
            if (wave != expectedWave) LogErrorContinuityWave(mode, stage, expectedWave);
            expectedWave = wave + 1;
        }

        // The map of a plan without enemies was never measured, so there is nothing to compare. A fault is shown at the table.
        if (linesOfStage.TryGetValue(stage, out var lines) && new WaveLines(mode, stage, demand) is var waves
            && waves.Fault(lines) is { } fault)
            LogErrorTileMap(mode, stage, fault, source: FindingSource.Lines, plain: waves.Explain(lines));
    }

    void CheckGroup(GameModeType mode, int stage, int wave, int number, Group group, int lineOnMap)
    {
        if (group.Line <= 0) LogErrorHaveNotLine(mode, stage, wave, number);
        if (group.Line > lineOnMap) LogErrorInputPath(mode, stage, wave, lineOnMap, number, group.Line);
        if (!HasFixedWaves(mode)) return;

        if (group.Units <= 0) LogErrorHaveNotAmount(mode, stage, wave, number);
        else if (group is { Units: not 1, Delay: not > 0 }) LogErrorHaveNotSpawnTimeDelay(mode, stage, wave, number);
    }

    // What the four kinds of wave table have in common.
    readonly record struct Plan(int Stage, IEnumerable<Wave> Waves);

    readonly record struct Wave(int Number, List<Group> Groups);

    readonly record struct Group(int Line, int Units, float Delay);
}
