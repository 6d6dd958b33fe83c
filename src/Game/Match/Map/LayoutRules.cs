namespace Townwatch.Match;

/// <summary>
/// Everything a match asks of a layout, as plain checks over its grid. The content build, the editor's path check and the
/// developer validation all judge a map by these, so a map that passes one passes them all.
/// </summary>
public static class LayoutRules
{
    /// <summary>A fault of a map, at the array cell that shows it when there is one.</summary>
    public sealed record Fault(string Message, Vector2Int? Cell = null);

    /// <summary>What was found. Paths and lines are empty when the roads are at fault.</summary>
    public sealed class Report
    {
        public List<Fault> Faults { get; } = [];

        /// <summary>As the path building gives them: cell centres from the spawn cell to the door.</summary>
        public List<List<Vector2>> Paths { get; set; } = [];

        /// <summary>The spawn lines, which the waves address from 1.</summary>
        public List<MapController.PathInfo> Lines { get; set; } = [];

        /// <summary>The road that stops short or runs into itself, as world points, for showing where.</summary>
        public List<Vector2>? InvalidPath { get; set; }

        public bool IsValid => Faults.Count == 0;
    }

    /// <summary>
    /// Judges map <paramref name="mapId"/> of a mode's set as a match of that mode will play it: on the early maps of a mode
    /// the townhall does not turn, and its door faces down.
    /// </summary>
    public static Report Check(GameModeType mode, int mapId, MapLayoutConfigItem map) =>
        Check(map.data, map.preBakedPaths, MapData.IsRotateTownhallEnabled(mapId, mode));

    /// <summary>Judges a grid. It neither changes the grid nor throws for any content.</summary>
    public static Report Check(int[,] grid, List<List<Vector2Int>>? preBakedPaths, bool enableRotateTownhall)
    {
        var report = new Report();
        report.Faults.AddRange(CheckCells(grid));
        // A row that is missing or short moves the cells after it, and every rule below would only report what the move caused.
        if (!IsWhole(grid)) return report;

        MapData mapData;
        try
        {
            mapData = new MapData((int[,])grid.Clone(), enableRotateTownhall);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            report.Faults.Add(new(Explain(fault.Message)));
            return report;
        }

        // The roads are followed from the door that the match takes; from a door in the wrong place they would only repeat it.
        var doors = CheckDoors(mapData).ToList();
        report.Faults.AddRange(doors);
        try
        {
            if (doors.Count == 0) CheckRoads(mapData, preBakedPaths, report);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            (report.Paths, report.Lines) = ([], []);
            report.Faults.Add(new(Explain(fault.Message)));
        }
        report.Faults.AddRange(ValidateTileMap(mapData));
        return report;
    }

    /// <summary>What would be right, after the words of a fault that the map itself raises.</summary>
    static readonly Dictionary<string, string> Remedies = new()
    {
        ["map layout dont have a townhall"] = "a map needs a townhall, a 3 x 3 block of 300 with a door, 301, in the middle of one side",
        ["map layout dont a path connect with townhall"] = "a road (200) must lead from the map's edge to the townhall's door",
        ["map layout have more than one path into townhall"] =
            "without a door (301) the townhall is entered from the side with the longest road, and one side must have it alone",
        ["map has amount of decorator tiles >= non-decorator one"] = "decorations must cover less than half of the map",
    };

    static string Explain(string message) => Remedies.TryGetValue(message, out var remedy) ? $"{message}: {remedy}" : message;

    /// <summary>Whether the code means something to a match. A code outside these would show as bare ground, or not at all.</summary>
    public static bool IsKnownCode(int code) => CellCode.KindOf(code) switch
    {
        CellKind.GROUND => code is CellCode.Ground or CellCode.Hole,
        CellKind.PATH => code <= CellCode.Path + 20,
        CellKind.BASE => code is CellCode.Townhall or CellCode.Door,
        CellKind.SMALL_OBSTACLE or CellKind.BIG_OBSTACLE => ObjectIndexExtension.GetObstacleFromTileType(code) != ObjectIndex.none,
        CellKind.DECORATOR => true,
        _ => false,
    };

    /// <summary>
    /// A decoration must be part of a block at least two cells thick: going round it, a solid run has to turn a corner before
    /// another kind of decoration is met twice.
    /// </summary>
    public static bool IsDecoratorError(MapData mapData, Vector2Int cell)
    {
        var codeDeco = mapData.GetTileTypeByArrCoord(cell);
        var run = new List<Vector2Int>();
        var foreign = 0;
        foreach (var step in GetAllDir(isForBase: false))
        {
            var code = mapData.GetTileTypeByArrCoord(cell + step);
            if (code != codeDeco && CellCode.KindOf(code) == CellKind.DECORATOR)
            {
                if (++foreign >= 2) return true;
            }
            else if (code / 100 < (int)CellKind.SMALL_OBSTACLE) run.Clear();
            else run.Add(step);

            if (run.Count >= 3 && run.Exists(other => other.X != run[0].X) && run.Exists(other => other.Y != run[0].Y)) return false;
        }
        return true;
    }

    /// <summary>The eight neighbours of a cell, clockwise from the upper right.</summary>
    static readonly Vector2Int[] Ring =
        [new(1, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1), new(0, -1)];

    /// <summary>A scan for runs goes two steps into a second round, to see a run that lies across its start.</summary>
    static IEnumerable<Vector2Int> GetAllDir(bool isForBase) => isForBase ? Ring : Ring.Concat(Ring.Take(2));

    static IEnumerable<Vector2Int> ByColumn(IEnumerable<Vector2Int> cells) => cells.OrderBy(cell => cell.X);

    /// <summary>Whether the file gave every row of the grid in full; a cell that it never reached keeps the reader's -1.</summary>
    static bool IsWhole(int[,] grid) =>
        Enumerable.Range(0, grid.GetLength(0)).All(y => grid.GetLength(1) > 0 && grid[y, grid.GetLength(1) - 1] != CellCode.Outside);

    /// <summary>Rows that the file never gave, rows that end early, and codes that no kind has.</summary>
    static IEnumerable<Fault> CheckCells(int[,] grid)
    {
        var (width, height) = (grid.GetLength(1), grid.GetLength(0));
        if (width == 0 || height == 0)
        {
            yield return new($"a map cannot be {width} x {height}");
            yield break;
        }
        for (var y = 0; y < height; y++)
        {
            // Cells that a short row or a missing one never reached keep the reader's -1.
            var filled = width;
            while (filled > 0 && grid[y, filled - 1] == CellCode.Outside) filled--;
            for (var x = 0; x < filled; x++)
            {
                if (!IsKnownCode(grid[y, x]))
                {
                    yield return new($"{grid[y, x]} is no cell code: a cell is ground (100, 101), road (200-220), townhall (300, 301),"
                        + " an obstacle of a theme (4xx, 5xx) or decoration (6xx)", new(x, y));
                }
            }
            if (filled == 0) yield return new($"row {y} is missing: the map is {height} rows high", new(0, y));
            else if (filled < width) yield return new($"the row has {filled} cells, but the map is {width} wide", new(filled, y));
        }
    }

    static void CheckRoads(MapData mapData, List<List<Vector2Int>>? preBakedPaths, Report report)
    {
        List<List<Vector2>> paths;
        try
        {
            paths = MapController.CalculatePath(mapData, preBakedPaths, validatePath: true);
        }
        catch (MapController.InvalidPathException road)
        {
            report.InvalidPath = road.pathInWorld;
            report.Faults.Add(RoadFault(mapData, road.pathInArray));
            return;
        }

        var strayStarts = ValidatePathOnTileMap(mapData, paths).ToList();
        report.Faults.AddRange(strayStarts);
        if (strayStarts.Count > 0) return;

        // What the match itself does with the roads, on a copy that it may change.
        try
        {
            var copy = new MapData((int[,])mapData.mapData.Clone(), mapData.enableRotateTownhall);
            MapController.BuildLines(copy, preBakedPaths, out _);
        }
        catch (MapLayoutException fault)
        {
            report.Faults.Add(new(fault.Message));
            return;
        }
        report.Paths = paths;
        report.Lines = MapController.SortPath(mapData, paths);
    }

    /// <summary>A road that the crawl from the door followed to a cell that it cannot leave, or back to one that it passed.</summary>
    static Fault RoadFault(MapData mapData, List<Vector2Int> road)
    {
        var end = road[^1];
        var open = MapController.FindNextDirection(end, road.Count > 1 ? road[^2] : null, mapData.mapData, out _);
        return open.Find(side => road.Contains(end + side)) is var back && back != default
            ? new($"the road from the door runs from {end} back to {end + back}, which it passed before: roads may fork but never"
                + $" meet again, so bar that side of {end} with a red bar (201-214), or take one of the two roads away", end)
            : new($"the road from the door ends at {end}, inside the map: lead it on to the map's edge, where the enemies come in,"
                + " or take it away", end);
    }

    /// <summary>Every path must enter the map from its outermost ring.</summary>
    static IEnumerable<Fault> ValidatePathOnTileMap(MapData mapData, List<List<Vector2>> paths)
    {
        var border = MapBorder.Clockwise(mapData.mapData);
        var doors = mapData.GetTownhallDoors();
        return from path in paths
               let start = mapData.WorldToArrCoord(path[0])
               where !border.Contains(start)
               select new Fault(doors.Contains(start)
                   ? $"path with first point {start}, the townhall's door: no road leaves it, and one must run from the cell outside"
                     + " the door to the map's edge"
                   : $"path with first point {start}, inside the map: enemies come in from the map's edge, so the path must begin"
                     + " on its outermost row or column", start);
    }

    static IEnumerable<Fault> ValidateTileMap(MapData mapData) =>
        [.. ValidateBigObstacles(mapData), .. ValidateTownHall(mapData), .. ValidateDoors(mapData), .. ValidateDecorator(mapData)];

    // Where townhalls do not turn, the match takes the door to face down whatever the cells say.
    static IEnumerable<Fault> CheckDoors(MapData mapData) =>
        from townhall in mapData.enableRotateTownhall ? [] : mapData.lTownhall
        from side in GridDirection.All
        where side != GridDirection.Down && mapData.GetTileTypeByArrCoord(townhall.center + side) == CellCode.Door
        select new Fault($"on this map the match takes the townhall's door to face down: the 301 at {townhall.center + side} must"
            + $" stand at {townhall.center + GridDirection.Down}, the middle of the bottom side, with the road leading away below it",
            townhall.center + side);

    static IEnumerable<Fault> ValidateBigObstacles(MapData mapData) =>
        from obstacle in mapData.lBigObstacles
        let expected = mapData.GetTileTypeByArrCoord(obstacle.upperLeftCoord)
        from cell in ByColumn(obstacle.Cells)
        let found = mapData.GetTileTypeByArrCoord(cell)
        where found != expected
        select new Fault($"obstacle missing tile with upperLeftCoord {obstacle.upperLeftCoord} - size obstacle {obstacle.size}"
            + $" - code correct {expected} - code incorrect {found}: every cell of a big obstacle's square holds its code, so {cell}"
            + $" must be {expected} too", cell);

    static IEnumerable<Fault> ValidateTownHall(MapData mapData) =>
        from townhall in mapData.lTownhall
        from step in GetAllDir(isForBase: true)
        where mapData.GetKind(townhall.center + step) != CellKind.BASE
        select new Fault($"Townhall missing tile with Center {townhall.center}: a townhall fills the 3 x 3 cells around its centre"
            + $" with 300 and its door 301, and {townhall.center + step} is neither", townhall.center + step);

    // The townhall is drawn by its door, and where townhalls turn, the match sends the enemies to it.
    static IEnumerable<Fault> ValidateDoors(MapData mapData)
    {
        foreach (var townhall in mapData.lTownhall)
        {
            var doors = Ring.Prepend(new Vector2Int(0, 0))
                .Where(step => mapData.GetTileTypeByArrCoord(townhall.center + step) == CellCode.Door).ToList();
            foreach (var corner in doors.Where(step => !GridDirection.All.Contains(step)))
            {
                yield return new($"a door (301) at {townhall.center + corner}, in a corner or the centre of the townhall: a door stands"
                    + " in the middle of one of its sides, and the other cells are 300", townhall.center + corner);
            }
            if (!doors.Exists(GridDirection.All.Contains))
            {
                yield return new(mapData.enableRotateTownhall
                    ? "the townhall has no door: the middle cell of one of its sides must be 301"
                    : $"the townhall has no door: on this map it faces down, so {townhall.center + GridDirection.Down} must be 301",
                    townhall.center + GridDirection.Down);
            }
        }
    }

    static IEnumerable<Fault> ValidateDecorator(MapData mapData) =>
        from cell in ByColumn(mapData.Cells.Except(MapBorder.Clockwise(mapData.mapData)))
        where mapData.GetKind(cell) == CellKind.DECORATOR && IsDecoratorError(mapData, cell)
        select new Fault($"decorator missing tile with location {cell}: a decoration must be part of a block at least two cells"
            + " thick, so widen it with cells of its code, or take it away", cell);
}
