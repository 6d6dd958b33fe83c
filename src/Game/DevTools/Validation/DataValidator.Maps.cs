namespace Townwatch.DevTools;

partial class DataValidator
{
    /// <summary>The eight neighbours of a cell, clockwise from the upper right.</summary>
    static readonly Vector2Int[] Ring =
        [new(1, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1), new(0, -1)];

    /// <summary>Examines a map and answers how many spawn lines it has: none when its roads are faulty.</summary>
    public int GetTotalPath(GameModeType mode, int mapId) => GetPaths(mode, mapId).Count;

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

    /// <summary>A scan for runs goes two steps into a second round, to see a run that lies across its start.</summary>
    static IEnumerable<Vector2Int> GetAllDir(bool isForBase) => isForBase ? Ring : Ring.Concat(Ring.Take(2));

    static IEnumerable<Vector2Int> ByColumn(IEnumerable<Vector2Int> cells) => cells.OrderBy(cell => cell.X);

    List<MapController.PathInfo> GetPaths(GameModeType mode, int mapId)
    {
        try
        {
            var set = layouts(mode, false);
            if (mapId < 1 || mapId > set.lItems.Count) throw new MapLayoutException($"there is no layout {mapId}");
            var mapData = new MapData(set.CloneMapData(mapId), MapData.IsRotateTownhallEnabled(mapId, mode));
            var paths = MapController.CalculatePath(mapData, set.GetPreBakedPaths(mapId), validatePath: true);

            var strayStarts = ValidatePathOnTileMap(mapData, paths).ToList();
            foreach (var fault in strayStarts.Concat(ValidateTileMap(mapData))) LogErrorTileMap(mode, mapId, fault);
            return strayStarts.Count > 0 ? [] : MapController.SortPath(mapData, paths);
        }
        catch (Exception failure)
        {
            LogErrorTileMap(mode, mapId, failure switch
            {
                MapController.InvalidPathException road => $"the road ends or runs into itself at {road.pathInArray[^1]}",
                MapLayoutException => failure.Message,
                _ => failure.ToString(),
            });
            return [];
        }
    }

    static IEnumerable<string> ValidatePathOnTileMap(MapData mapData, List<List<Vector2>> paths) =>
        from path in paths
        let start = mapData.WorldToArrCoord(path[0])
        where !MapBorder.Clockwise(mapData.mapData).Contains(start)
        select $"path with first point {start}";

    static IEnumerable<string> ValidateTileMap(MapData mapData) =>
        [.. ValidateBigObstacles(mapData), .. ValidateTownHall(mapData), .. ValidateDecorator(mapData)];

    static IEnumerable<string> ValidateBigObstacles(MapData mapData) =>
        from obstacle in mapData.lBigObstacles
        let expected = mapData.GetTileTypeByArrCoord(obstacle.upperLeftCoord)
        from found in ByColumn(obstacle.Cells).Select(mapData.GetTileTypeByArrCoord)
        where found != expected
        select $"obstacle missing tile with upperLeftCoord {obstacle.upperLeftCoord} - size obstacle {obstacle.size}"
            + $" - code correct {expected} - code incorrect {found}";

    static IEnumerable<string> ValidateTownHall(MapData mapData) =>
        from townhall in mapData.lTownhall
        from step in GetAllDir(isForBase: true)
        where mapData.GetKind(townhall.center + step) != CellKind.BASE
        select $"Townhall missing tile with Center {townhall.center}";

    static IEnumerable<string> ValidateDecorator(MapData mapData) =>
        from cell in ByColumn(mapData.Cells.Except(MapBorder.Clockwise(mapData.mapData)))
        where mapData.GetKind(cell) == CellKind.DECORATOR && IsDecoratorError(mapData, cell)
        select $"decorator missing tile with location {cell}";
}
