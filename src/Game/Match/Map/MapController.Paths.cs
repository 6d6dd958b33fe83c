namespace Townwatch.Match;

partial class MapController
{
    /// <summary>The spawn lines, clockwise from above the townhall. Line n is at index n - 1.</summary>
    public List<PathInfo> lPaths { get; private set; } = [];

    /// <summary>Half a cell inside the door of the path that was found last.</summary>
    public Vector2 posBeforeBase { get; private set; }

    /// <summary>A spawn line: the paths that enter the map at one cell.</summary>
    /// <param name="path">One list of world points for each way through the forks.</param>
    /// <param name="manhattanDistance">Cells along the border, clockwise, from above the townhall to the spawn cell.</param>
    public sealed record PathInfo(List<List<Vector2>> path, float manhattanDistance);

    /// <summary>What the enemies of a map walk, from the map's outer edge to half a cell inside a door. It needs no scene.</summary>
    /// <exception cref="MapLayoutException">A road loops, does not reach the border, or is missing in front of a door.</exception>
    public static List<PathInfo> BuildLines(MapData mapData, List<List<Vector2Int>>? preBakedPaths, out Vector2 posBeforeBase)
    {
        var paths = CalculatePathOrReject(mapData, preBakedPaths);
        CorrectEndPositionAllPath(mapData, paths);
        posBeforeBase = paths[^1][^1];
        var lines = SortPath(mapData, paths);
        CurveInterpolationAllPath(lines);
        CorrectSpawnPositionAllPath(lines);
        return lines;
    }

    /// <summary>The points that an enemy walks. The members of a group take the forks of their line in turn.</summary>
    public List<Vector2> GetPath(int pathId, int actorIdx)
    {
        CheckSpawnLine(pathId);
        var forks = lPaths[pathId - 1].path;
        return forks[actorIdx % forks.Count];
    }

    public void CheckSpawnLine(int pathId)
    {
        if (pathId < 1 || pathId > lPaths.Count)
            throw new MapLayoutException($"enemies come by spawn line {pathId}, but the map has lines 1 to {lPaths.Count}");
    }

    static List<List<Vector2>> CalculatePathOrReject(MapData mapData, List<List<Vector2Int>>? preBakedPaths)
    {
        try
        {
            return CalculatePath(mapData, preBakedPaths, validatePath: false);
        }
        catch (InvalidPathException loop)
        {
            throw new MapLayoutException(
                $"the road runs into itself after {loop.pathInArray[^1]}: roads may fork but never meet again");
        }
    }

    static void CorrectEndPositionAllPath(MapData mapData, List<List<Vector2>> paths)
    {
        foreach (var path in paths)
        {
            if (path.Count < 2)
            {
                throw new MapLayoutException($"no road leads to the door at {mapData.WorldToArrCoord(path[0])}:"
                    + " a road (200) must run from the cell outside the door to the map's edge");
            }
            path.Add(path[^1] + (path[^1] - path[^2]) * 0.5f);
        }
    }

    internal static List<PathInfo> SortPath(MapData mapData, List<List<Vector2>> paths)
    {
        var border = MapBorder.Clockwise(mapData.mapData);
        var aboveTownhall = new Vector2Int(mapData.GetFirstTownhall().center.X, 0);
        return
        [
            .. paths
                .GroupBy(path => ManhattanDistance(border, aboveTownhall, mapData.WorldToArrCoord(path[0])))
                .OrderBy(line => line.Key)
                .Select(line => new PathInfo([.. line], line.Key)),
        ];
    }

    static int ManhattanDistance(List<Vector2Int> border, Vector2Int begin, Vector2Int end) => border.Contains(end)
        ? (border.IndexOf(end) - border.IndexOf(begin) + border.Count) % border.Count
        : throw new MapLayoutException(
            $"the road that starts at {end} does not come from the border: it must begin on the map's outermost row or column");

    static void CurveInterpolationAllPath(List<PathInfo> lines)
    {
        foreach (var forks in lines.Select(line => line.path))
        {
            for (var i = 0; i < forks.Count; i++) forks[i] = PathCurves.CurveInterpolation(forks[i]);
        }
    }

    static void CorrectSpawnPositionAllPath(List<PathInfo> lines)
    {
        foreach (var path in lines.SelectMany(line => line.path)) path[0] += 0.5f * PathCurves.Unit(path[0] - path[1]);
    }
}
