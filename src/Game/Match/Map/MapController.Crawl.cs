namespace Townwatch.Match;

// The crawl runs from a door out to the border, against the enemies: an exit it may take is a side they may come from.
partial class MapController
{
    /// <summary>Up, right, down, left: the order of the two tables below, and the order in which a fork is explored.</summary>
    public static readonly IReadOnlyList<Vector2Int> listDirection = GridDirection.All;

    /// <summary>For each direction, the "only" codes that allow it. Such a code allows no direction that does not list it.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> listDirectionCode =
        [[205, 218, 219, 220], [208, 216, 217, 220], [206, 215, 216, 218], [207, 215, 217, 219]];

    /// <summary>For each direction, the "barred" codes that forbid it. They also cut the drawn road on that side.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> listBannedCode =
        [[201, 212, 213, 214], [204, 210, 211, 214], [202, 209, 210, 212], [203, 209, 211, 213]];

    /// <summary>A crawl ran into itself or stopped short of the border. Both lists start at the door.</summary>
    public sealed class InvalidPathException(MapData mapData, List<Vector2Int> cells) : Exception("")
    {
        public readonly List<Vector2> pathInWorld = cells.ConvertAll(mapData.ArrCoordToWorld);
        public readonly List<Vector2Int> pathInArray = cells;
    }

    /// <summary>The paths as cell centres, each from its spawn cell to its door.</summary>
    /// <param name="mapData">The map to crawl.</param>
    /// <param name="preBakedPaths">When there are any, they replace the crawl. Each starts outside the first door.</param>
    /// <param name="validatePath">Also rejects dead ends. A loop is always rejected, because its crawl would never end.</param>
    /// <param name="onStep">Is told the path's length at each step. Forks multiply paths, so it may throw to give up.</param>
    public static List<List<Vector2>> CalculatePath(
        MapData mapData, List<List<Vector2Int>>? preBakedPaths, bool validatePath, Action<int>? onStep = null)
    {
        var paths = new List<List<Vector2Int>>();
        if (preBakedPaths is { Count: > 0 })
        {
            foreach (var cells in preBakedPaths) paths.Add([mapData.GetFirstTownhall().Door[0], .. cells]);
        }
        else
        {
            foreach (var door in mapData.GetTownhallDoors()) CrawlPath(door, [], paths, mapData, validatePath, onStep);
        }
        return paths.ConvertAll(path => Enumerable.Reverse(path).Select(cell => ArrToWorldPos(mapData, cell)).ToList());
    }

    /// <summary>
    /// The steps that a crawl may take from a cell. It ends unexpectedly when there is none and it is not leaving the map.
    /// </summary>
    public static List<Vector2Int> FindNextDirection(
        Vector2Int arrCoord, Vector2Int? prevArrCoord, int[,] mapData, out bool endUnexpected)
    {
        var code = MapData.GetTileTypeByArrCoord(mapData, arrCoord);
        var isOnlyCode = IsCodeInList(code, listDirectionCode);
        var open = new List<Vector2Int>();
        for (var i = 0; i < listDirection.Count; i++)
        {
            if (isOnlyCode ? !listDirectionCode[i].Contains(code) : listBannedCode[i].Contains(code)) continue;
            var neighbour = arrCoord + listDirection[i];
            if (neighbour != prevArrCoord && IsPathTile(neighbour, mapData)) open.Add(listDirection[i]);
        }
        endUnexpected = open.Count == 0 && prevArrCoord is { } previous && MapData.IsInside(mapData, arrCoord * 2 - previous);
        return open;
    }

    public static bool IsCodeInList(int code, IReadOnlyList<IReadOnlyList<int>> list) => list.Any(codes => codes.Contains(code));

    public static bool IsPathTile(Vector2Int arrCoord, int[,] mapData) =>
        CellCode.KindOf(MapData.GetTileTypeByArrCoord(mapData, arrCoord)) == CellKind.PATH;

    public static Vector2 ArrToWorldPos(MapData mapData, Vector2Int arrPos) => mapData.ArrCoordToWorld(arrPos);

    /// <summary>
    /// Lists <paramref name="path"/> and carries it on from a cell. A fork keeps its first branch and copies it for the others.
    /// </summary>
    static void CrawlPath(
        Vector2Int arrCoord, List<Vector2Int> path, List<List<Vector2Int>> paths, MapData mapData, bool validatePath,
        Action<int>? onStep)
    {
        paths.Add(path);
        while (true)
        {
            Vector2Int? prevArrCoord = path.Count > 0 ? path[^1] : null;
            AddTileCoordToPath(arrCoord, path, mapData);
            onStep?.Invoke(path.Count);
            var open = FindNextDirection(arrCoord, prevArrCoord, mapData.mapData, out var endUnexpected);
            if (validatePath && endUnexpected) throw new InvalidPathException(mapData, path);
            if (open.Count == 0) return;

            foreach (var branch in open.Skip(1)) CrawlPath(arrCoord + branch, [.. path], paths, mapData, validatePath, onStep);
            arrCoord += open[0];
        }
    }

    static void AddTileCoordToPath(Vector2Int arrCoord, List<Vector2Int> path, MapData mapData)
    {
        if (path.Contains(arrCoord)) throw new InvalidPathException(mapData, path);
        path.Add(arrCoord);
    }
}
