using System.Runtime.InteropServices;

namespace Townwatch.Editor;

/// <summary>The editor's document: the maps, their file, and an older set to compare with. It outlives the scenes.</summary>
public sealed partial class TileMapDataManager(string folder) : SingletonBehaviour<TileMapDataManager>
{
    public const string LayoutFileName = "tilemap_layout.txt";

    /// <summary>The file is the layout set of the normal stages, and its maps are judged as those stages will play them.</summary>
    public const GameModeType Mode = GameModeType.normal;

    readonly string folder = folder;

    /// <summary>The wave table as it was last read, or why it could not be, and when it had been written then.</summary>
    (DateTime Written, EnemySpawnConfig? Table, ConfigSourceException? Fault) waves;

    /// <summary>Themes and grids as they were last read or written.</summary>
    MapLayoutConfig savedData = new();

    public static string dataBaseFolder => instance.folder;

    public MapLayoutConfig currentData { get; private set; } = new();

    public MapLayoutConfig? oldData { get; private set; }

    public string currentDataFilePath => $"{folder}/{LayoutFileName}";

    public string oldDataFilePath => $"{folder}/tilemap_layout_old.txt";

    public static bool DataExist(string path) => StaticUtils.CheckFileExist(path, isAbsolutePath: true);

    /// <summary>Appends the maps of a file to a set.</summary>
    /// <exception cref="ConfigSourceException">It names the line that is at fault.</exception>
    public static void Load(string path, MapLayoutConfig mapLayout)
    {
        using var reader = File.OpenText(path);
        try
        {
            // The reader stops at an empty line, so the next save would drop whatever follows it.
            MapLayoutReadWriteManager.LoadWholeTextFile(reader, mapLayout);
        }
        catch (ConfigSourceException fault)
        {
            fault.File = Path.GetFileName(path);
            throw;
        }
    }

    public bool IsCurrentDataExist() => DataExist(currentDataFilePath);

    public bool IsOldDataExist() => DataExist(oldDataFilePath);

    /// <summary>The file's maps replace the document's, but only once all of them have been read.</summary>
    public void LoadCurrentData()
    {
        currentData = Read(currentDataFilePath);
        PasteFromCurrentToSave();
    }

    public void LoadOldData()
    {
        if (IsOldDataExist()) oldData = Read(oldDataFilePath);
    }

    /// <summary>Empties the document. A layout file that is there already is kept under a dated name.</summary>
    public void StartNewProject(DateTime now)
    {
        if (IsCurrentDataExist())
        {
            var stamp = $"{now.Hour}h-{now.Minute}m-{now.Second}s {now.Day}d-{now.Month}m-{now.Year}y";
            StaticUtils.RenameFile(currentDataFilePath, $"tilemap_layout archived at {stamp}.txt", isAbsolutePath: true);
        }
        (currentData, savedData) = (new(), new());
    }

    public void Save()
    {
        StaticUtils.WriteTextFile(
            currentDataFilePath, writer => MapLayoutReadWriteManager.SaveToTextFile(writer, currentData), isAbsolutePath: true);
        PasteFromCurrentToSave();
    }

    /// <summary>The faults for which the content build and a match will refuse a map, by the same rules.</summary>
    public LayoutRules.Report Check(int mapId) => LayoutRules.Check(Mode, mapId, GetMap(mapId));

    /// <summary>
    /// Every fault for which the content build will refuse the map, named as the build names them: those of the layout, and
    /// when the layout is playable and the folder holds the waves of the normal stages, its entrances against their spawn lines.
    /// </summary>
    public List<string> Faults(int mapId, LayoutRules.Report report)
    {
        var faults = report.Faults.ConvertAll(fault => Describe(mapId, fault));
        if (faults.Count > 0) return faults;
        try
        {
            if (WavesOf(mapId)?.Explain(report.Lines.Count) is { } fault) faults.Add($"{PlaceOfWaves(mapId)}: {fault}");
        }
        catch (ConfigSourceException fault)
        {
            faults.Add($"{Path.GetFileName(fault.File)}({fault.Line},{fault.Column}): {fault.Reason}");
        }
        return faults;
    }

    public List<string> Faults(int mapId) => Faults(mapId, Check(mapId));

    /// <summary>The spawn lines that the waves of map <paramref name="mapId"/> use; none without waves for it or their table.</summary>
    /// <exception cref="ConfigSourceException">The table is there but cannot be read.</exception>
    public WaveLines? WavesOf(int mapId) => ReadWaves() is { } table ? WaveLines.Of(Mode, table, mapId) : null;

    /// <summary>A copy of a layout alone has no waves, and its maps are judged by the rules of a layout alone.</summary>
    EnemySpawnConfig? ReadWaves()
    {
        var path = WavesFilePath;
        if (!File.Exists(path)) return null;
        // A save checks every map, and a table at fault is read, and its fault logged, once until it is written again.
        var written = File.GetLastWriteTimeUtc(path);
        if (waves.Written != written || waves is { Table: null, Fault: null })
        {
            var tables = new ConfigReadWriteManager();
            try
            {
                tables.ReadConfig_editor(tables.GetConfig<EnemySpawnConfig>(), folder);
                waves = (written, tables.GetConfig<EnemySpawnConfig>(), null);
            }
            catch (ConfigSourceException fault)
            {
                waves = (written, null, fault);
            }
        }
        return waves.Fault is { } unreadable ? throw unreadable : waves.Table;
    }

    string WavesFilePath => Path.Combine(folder, ConfigReadWriteManager.SourceName(new EnemySpawnConfig()));

    /// <summary>The stage's row of the wave table, where the content build shows a fault of its spawn lines.</summary>
    string PlaceOfWaves(int mapId)
    {
        using var reader = File.OpenText(WavesFilePath);
        var rows = ReadWaves()!.listConfigItems;
        var (line, column) = new FileStream_csvReader(reader).PlaceOf(rows.FindIndex(row => row.stage == mapId), "stage");
        return $"{Path.GetFileName(WavesFilePath)}({line},{column})";
    }

    /// <summary>A fault, where the content build will name it: the line and column of its cell in the file as it is saved.</summary>
    string Describe(int mapId, LayoutRules.Fault fault)
    {
        var saved = new StringWriter();
        MapLayoutReadWriteManager.SaveToTextFile(saved, currentData);
        var (line, column) = MapLayoutReadWriteManager.PlaceOf(saved.ToString().Split('\n'), mapId, fault.Cell);
        return $"{LayoutFileName}({line},{column}): {fault.Message}";
    }

    /// <summary>Stored paths are not compared.</summary>
    public bool IsDataHaveChanged()
    {
        if (savedData.lItems.Count != currentData.lItems.Count) return true;
        for (var i = 0; i < savedData.lItems.Count; i++)
        {
            var (saved, map) = (savedData.lItems[i], currentData.lItems[i]);
            if ((saved.theme, saved.Width, saved.Height) != (map.theme, map.Width, map.Height)) return true;
            if (!Codes(saved.data).SequenceEqual(Codes(map.data))) return true;
        }
        return false;
    }

    static MapLayoutConfig Read(string path)
    {
        var maps = new MapLayoutConfig();
        Load(path, maps);
        return maps;
    }

    /// <summary>The cells of a grid in row order, in place.</summary>
    static Span<int> Codes(int[,] grid) => grid.Length == 0 ? [] : MemoryMarshal.CreateSpan(ref grid[0, 0], grid.Length);

    void PasteFromCurrentToSave()
    {
        savedData = new MapLayoutConfig();
        foreach (var map in currentData.lItems) savedData.lItems.Add(new() { theme = map.theme, data = (int[,])map.data.Clone() });
    }
}
