namespace Townwatch.ContentBuilder;

/// <summary>
/// Reads the tables and layouts as the game will, applies the game's own rules to them, and names the place of every fault
/// that it finds, so that nothing the game would stumble on at run time gets shipped.
/// </summary>
public sealed class ConfigCheck(string sources, IReadOnlySet<string>? textKeys)
{
    readonly ConfigReadWriteManager tables = new();
    readonly MapLayoutReadWriteManager layouts = new();
    readonly List<ContentException> faults = [];
    readonly Dictionary<string, FileStream_csvReader> layoutOf = [];

    /// <summary>The addresses of the sprites that the art makes, or null to leave the pictures of the objects unchecked.</summary>
    public IReadOnlySet<string>? Sprites { get; init; }

    /// <summary>Every fault, in the order of the sources; none when the content may ship.</summary>
    public IReadOnlyList<ContentException> Run()
    {
        foreach (var table in tables.listConfigs) Read(() => tables.ReadConfig_editor(table, sources));
        foreach (var mode in Enum.GetValues<GameModeType>())
        {
            var path = Path.Combine(sources, MapLayoutReadWriteManager.TextFileName(mode));
            Read(() => MapLayoutReadWriteManager.ReadMapLayout_editor(path, layouts.GetSet(mode), isOldData: false));
        }
        // Rules over half-read content would only report what the faults above cause.
        if (faults.Count > 0) return faults;

        foreach (var fault in TableRules.Check(tables, layouts, textKeys))
            faults.Add(At(fault.Table, fault.Item, fault.Column, fault.Below).Error(fault.Message));
        foreach (var fault in Sprites is { } sprites ? RowArt.Check(tables, sprites.Contains) : [])
            faults.Add(At(fault.Table, fault.Item, fault.Column).Error(fault.Message));
        CheckWavesAndMaps();
        return [.. faults.DistinctBy(fault => fault.Message)];
    }

    void Read(Action read)
    {
        try
        {
            read();
        }
        catch (ConfigSourceException fault)
        {
            faults.Add(new SourceLine(fault.File ?? sources, fault.Line, fault.Column).Error(fault.Reason));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            faults.Add(new SourceLine(sources).Error(error.Message));
        }
    }

    // The developer validation of the waves and maps, which also examines the maps that no waves use yet.
    void CheckWavesAndMaps()
    {
        var validator = new DataValidator(layouts.GetSet);
        validator.CheckEveryWaveAndMap(tables);
        var faultyMaps = validator.findings.Where(finding => finding.Source == DataValidator.FindingSource.Layout)
            .Select(finding => (finding.Mode, finding.Stage)).ToHashSet();
        foreach (var finding in validator.findings)
        {
            // A map whose roads are at fault has no spawn lines, and each wave that uses them would only repeat its fault.
            if (finding.Source == DataValidator.FindingSource.Lines && faultyMaps.Contains((finding.Mode, finding.Stage))) continue;
            // The table rules name a stage or wave out of sequence on its own line, with the number that it would have.
            if (finding.Source == DataValidator.FindingSource.Numbering) continue;
            var isOnMap = finding.Source == DataValidator.FindingSource.Layout
                && finding.Stage >= 1 && finding.Stage <= layouts.GetSet(finding.Mode).lItems.Count;
            faults.Add((isOnMap ? OnMap(finding.Mode, finding.Stage, finding.Cell) : OnWaves(finding.Mode, finding.Stage)).Error(finding.Text.ReplaceLineEndings(" ")));
        }
    }

    SourceLine OnWaves(GameModeType mode, int stage)
    {
        var (table, stages) = mode switch
        {
            GameModeType.normal => Stages<EnemySpawnConfig>(tables.GetConfig<EnemySpawnConfig>().listConfigItems.Select(row => row.stage)),
            GameModeType.special_stage => Stages<AdvancedModeSpawnConfig>(
                tables.GetConfig<AdvancedModeSpawnConfig>().listConfigItems.Select(row => row.stage)),
            GameModeType.infinite => Stages<InfiniteModeEnemySpawnOrderConfig>(
                tables.GetConfig<InfiniteModeEnemySpawnOrderConfig>().listConfigItems.Select(row => row.stage)),
            _ => Stages<RandomModeEnemySpawnOrderConfig>(
                tables.GetConfig<RandomModeEnemySpawnOrderConfig>().listConfigItems.Select(row => row.stage)),
        };
        // A stage that is missing is shown where the numbers jump past it.
        var item = stages.FindIndex(number => number >= stage);
        return At(table, item, "stage");

        static (Type, List<int>) Stages<T>(IEnumerable<int> numbers) => (typeof(T), [.. numbers]);
    }

    /// <summary>The map's header, or the line and cell of the row that shows the fault.</summary>
    SourceLine OnMap(GameModeType mode, int mapId, Vector2Int? cell)
    {
        var file = Path.Combine(sources, MapLayoutReadWriteManager.TextFileName(mode));
        var (line, column) = MapLayoutReadWriteManager.PlaceOf(File.ReadAllLines(file), mapId, cell);
        return new(file, line, column);
    }

    /// <summary>A row of a table, or a line further down it, and the column of that name; the header when there is no row.</summary>
    SourceLine At(Type table, int item, string column, int below = 0)
    {
        var file = Path.Combine(sources, $"{table.Name}.csv");
        if (!layoutOf.TryGetValue(file, out var layout))
        {
            using var reader = File.OpenText(file);
            layoutOf[file] = layout = new FileStream_csvReader(reader);
        }
        var (line, number) = layout.PlaceOf(item, column, below);
        return new(file, line, number);
    }
}
