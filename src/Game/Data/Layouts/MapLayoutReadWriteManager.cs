/*
 * Keeps a current and an archived layout set per game mode and moves them along three routes: text
 * sources in the editor, shipped text, and shipped binaries. The routes share their tables: Modes
 * gives the modes, GetSet the set, and BaseName the file stem from which TextFileName and
 * BinaryPath build names. The loops over the modes touch archived sets only on the text routes,
 * and only when isLoadOldData is true. Each route opens the file and passes a callback that loads
 * or saves one set.
 */
namespace Townwatch.Data;

/// <summary>Owns the layout set of each mode, and moves the sets between text sources, memory and shipped binaries.</summary>
public sealed partial class MapLayoutReadWriteManager
{
    public const string FILE_NORMAL_NAME = "tilemap_layout";
    public const string FILE_INFINITE_NAME = "tilemap_layout_infinite_mode";
    public const string FILE_RANDOM_NAME = "tilemap_layout_random_mode";
    public const string FILE_SPECIAL_NAME = "tilemap_layout_advanced_mode";

    /// <summary>Far above any real map; it keeps a damaged size from allocating gigabytes.</summary>
    public const int MaxSide = 2048;

    public readonly MapLayoutConfig mapLayoutConfig = new();
    public readonly MapLayoutConfig mapLayoutConfigInfinite = new();
    public readonly MapLayoutConfig mapLayoutConfigRandom = new();
    public readonly MapLayoutConfig mapLayoutConfigSpecial = new();

    // Archived sets, which only tools load, to compare the current ones with.
    public readonly MapLayoutConfig mapOldLayoutConfig = new();
    public readonly MapLayoutConfig mapOldLayoutConfigInfinite = new();
    public readonly MapLayoutConfig mapOldLayoutConfigRandom = new();
    public readonly MapLayoutConfig mapOldLayoutConfigSpecial = new();

    private static GameModeType[] Modes => Enum.GetValues<GameModeType>();

    /// <summary>
    /// A mode without its own arm gets the normal set, and BaseName sends it to the normal file
    /// too. A new mode with its own maps therefore needs an arm in both switches.
    /// </summary>
    public MapLayoutConfig GetSet(GameModeType mode, bool isOldData = false) => mode switch
    {
        GameModeType.infinite => isOldData ? mapOldLayoutConfigInfinite : mapLayoutConfigInfinite,
        GameModeType.random => isOldData ? mapOldLayoutConfigRandom : mapLayoutConfigRandom,
        GameModeType.special_stage => isOldData ? mapOldLayoutConfigSpecial : mapLayoutConfigSpecial,
        _ => isOldData ? mapOldLayoutConfig : mapLayoutConfig,
    };

    /// <summary>
    /// For infinite with isOldData the result is old_tilemap_layout_infinite_mode.txt, so archived
    /// and current files can share a folder.
    /// </summary>
    public static string TextFileName(GameModeType mode, bool isOldData = false) =>
        $"{(isOldData ? "old_" : "")}{BaseName(mode)}.txt";

    public async Task ReadMapLayout_mobile()
    {
        // Each file is loaded into its set before the next is fetched, so an exception leaves the
        // later modes unread.
        foreach (var mode in Modes) await ReadMapLayout_mobile(BinaryPath(mode), GetSet(mode));
    }

    public static async Task ReadMapLayout_mobile(string cfgPath, MapLayoutConfig mapLayout) => StaticUtils.ReadFromBinaryMemory(
        await StaticUtils.GetStreamingFileBinary(cfgPath), reader => LoadFromBinaryFile(reader, mapLayout));

    public void WriteMapLayout_mobile(string shippedFolder)
    {
        foreach (var mode in Modes) WriteMapLayout_mobile(Path.Combine(shippedFolder, BinaryPath(mode)), GetSet(mode));
    }

    public static void WriteMapLayout_mobile(string path, MapLayoutConfig mapLayout) =>
        StaticUtils.WriteBinaryFile(path, writer => SaveToBinaryFile(writer, mapLayout), isAbsolutePath: true);

    public void ReadMapLayout_editor(bool isLoadOldData, string? sourceFolder = null)
    {
        foreach (var (name, set, isOldData) in TextFiles(isLoadOldData))
            ReadMapLayout_editor(Path.Combine(sourceFolder ?? ConfigPaths.DefaultSourceFolder, name), set, isOldData);
    }

    public static void ReadMapLayout_editor(string path, MapLayoutConfig mapLayout, bool isOldData)
    {
        // Only an archive may be absent, and its set then stays as it was. A missing current file
        // still goes on to ReadSource.
        if (isOldData && !File.Exists(path)) return;
        ConfigPaths.ReadSource(path, reader => LoadWholeTextFile(reader, mapLayout));
    }

    /// <summary>Reads text layouts that were shipped as they are.</summary>
    public async Task ReadMapLayout_standalone(bool isLoadOldData)
    {
        foreach (var (name, set, isOldData) in TextFiles(isLoadOldData))
        {
            var path = $"{ConfigPaths.Folder}/{name}";
            if (isOldData && !File.Exists(StaticUtils.GetStreamingFullPath(path))) continue;
            ConfigPaths.ReadShipped(path, await StaticUtils.GetStreamingFileText(path), reader => LoadFromTextFile(reader, set));
        }
    }

    /// <summary>
    /// Yields the current files of every mode first, then the archived ones if asked for. The query
    /// is lazy, so each set is looked up as the caller's loop reaches it.
    /// </summary>
    private IEnumerable<(string Name, MapLayoutConfig Set, bool IsOldData)> TextFiles(bool isLoadOldData) =>
        from isOldData in isLoadOldData ? [false, true] : new[] { false }
        from mode in Modes
        select (TextFileName(mode, isOldData), GetSet(mode, isOldData), isOldData);

    private static string BinaryPath(GameModeType mode) => $"{ConfigPaths.Folder}/{BaseName(mode)}.bin";

    private static string BaseName(GameModeType mode) => mode switch
    {
        GameModeType.infinite => FILE_INFINITE_NAME,
        GameModeType.random => FILE_RANDOM_NAME,
        GameModeType.special_stage => FILE_SPECIAL_NAME,
        _ => FILE_NORMAL_NAME,
    };

    /// <summary>
    /// Calls nextCell once per cell, row by row, so the source must supply the cells in that order.
    /// With width 3 and height 2, the fourth call fills data[1, 0].
    /// </summary>
    private static MapLayoutConfigItem NewMap(int width, int height, MapTileTheme theme, Func<int> nextCell)
    {
        // Has to come before the allocation. Zero passes and gives a map without cells; the
        // largest map, 2048 x 2048, takes about 16 MiB of ints.
        if (width is < 0 or > MaxSide || height is < 0 or > MaxSide)
            throw new FormatException($"a map cannot be {width} x {height}");
        var map = new MapLayoutConfigItem { theme = theme, data = new int[height, width] };
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++) map.data[row, column] = nextCell();
        }
        return map;
    }
}
