namespace Townwatch.Editor;

// Queries and edits by map id, which is a map's position counted from 1.
partial class TileMapDataManager
{
    public int MapCount => currentData.lItems.Count;

    public static void ResetMapData(int[,] data) => Codes(data).Fill(CellCode.Ground);

    /// <summary>Only these sizes can be read back from the layout file.</summary>
    public static bool IsValidSide(int cells) => cells is >= 1 and <= MapLayoutReadWriteManager.MaxSide;

    public static int CountTiles(int mapId, int tileId, MapLayoutConfig mapLayout) =>
        Codes(mapLayout.lItems[mapId - 1].data).Count(tileId);

    public MapLayoutConfigItem GetMap(int mapId) => currentData.lItems[mapId - 1];

    public void GetMapSize(int mapId, out int rows, out int columns) => (rows, columns) = (GetMap(mapId).Height, GetMap(mapId).Width);

    public MapTileTheme GetMapTheme(int mapId) => currentData.GetTheme(mapId);

    public int GetTileMapData(int mapId, int x, int y) => GetMap(mapId).data[y, x];

    public int CountTilesInCurrentData(int mapId, int tileId) => CountTiles(mapId, tileId, currentData);

    public int CountTilesInOldData(int mapId, int tileId) =>
        CountTiles(mapId, tileId, oldData ?? throw new InvalidOperationException("no old layout is loaded"));

    /// <summary>False, and nothing is written, when the canvas cell lies outside the map.</summary>
    public bool SetTileMapData(int mapId, int tileId, Vector2Int canvasCell)
    {
        var grid = GetMap(mapId).data;
        var cell = CanvasFrame.Of(grid).ToArray(canvasCell);
        if (!grid.Holds(cell)) return false;
        grid.At(cell) = tileId;
        return true;
    }

    public void AddNewMap(int rows, int columns, MapTileTheme theme) =>
        currentData.lItems.Add(new() { theme = theme, data = Ground(rows, columns) });

    /// <summary>Appends what the modifier makes of a copy of the grid, without stored paths.</summary>
    public void CloneMap(int mapId, Func<int[,], int[,]> modifier) =>
        currentData.lItems.Add(new() { theme = GetMapTheme(mapId), data = modifier(currentData.CloneMapData(mapId)) });

    /// <summary>The top left cell stays where it is.</summary>
    public void ChangeMapSize(int mapId, int rows, int columns)
    {
        var (map, resized) = (GetMap(mapId), Ground(rows, columns));
        foreach (var cell in MapData.CellsOf(map.data).Where(resized.Holds)) resized.At(cell) = map.data.At(cell);
        map.data = resized;
    }

    public void SwapMap(int mapId1, int mapId2) =>
        (currentData.lItems[mapId1 - 1], currentData.lItems[mapId2 - 1]) = (GetMap(mapId2), GetMap(mapId1));

    public void ChangeTheme(int mapId, MapTileTheme theme, IReadOnlyDictionary<int, int> mapping)
    {
        var map = GetMap(mapId);
        foreach (ref var code in Codes(map.data)) code = mapping.GetValueOrDefault(code, code);
        map.theme = theme;
    }

    /// <summary>Where the folder holds the map's waves, the layout has an entrance for each of their spawn lines.</summary>
    /// <returns>How the layout was made otherwise than asked, for that; none when it was not.</returns>
    /// <exception cref="MapGenerationException">The map is as it was.</exception>
    /// <exception cref="ConfigSourceException">The wave table cannot be read, and the map is as it was.</exception>
    public string? GenerateMap(int mapId, BaseMapGenerator.GenerateMapConfig cfg, IPathLines? lines = null)
    {
        var map = GetMap(mapId);
        var generator = BaseMapGenerator.Create(cfg, Rng.Source, cfg.useLastRandom ? null : WavesOf(mapId));
        (generator.Lines, generator.Recorder) = (lines, LastRandomModel.Save);
        generator.EnableRotateTownhall = MapData.IsRotateTownhallEnabled(mapId, Mode);
        if (cfg.useLastRandom)
        {
            generator.GenerateMap_debug(map.data, map.theme, LastRandomModel.Load());
            return null;
        }
        var paths = generator.GenerateMap(map.data, map.theme, cfg);
        map.preBakedPaths = cfg.pathTilesCount != null ? paths : [];
        return generator.Departure;
    }

    static int[,] Ground(int rows, int columns)
    {
        var grid = new int[rows, columns];
        ResetMapData(grid);
        return grid;
    }
}
