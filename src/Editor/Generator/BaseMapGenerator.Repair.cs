namespace Townwatch.Editor;

// Paths touch, cross and share cells. These two passes restrict the crawl until it always ends on the border.
partial class BaseMapGenerator
{
    /// <summary>Bans every step onto a foreign path that merely touches.</summary>
    void PlaceBannedTiles(List<List<Vector2Int>> allPaths)
    {
        var steps = allPaths.SelectMany(path => path.Zip(path.Skip(1))).ToHashSet();
        foreach (var path in allPaths)
        {
            work += 10 * path.Count;
            var own = path.ToHashSet();
            foreach (var cell in path)
            {
                if (PathCodes.Ban(direction => CheckBannedDirection(cell, cell + direction, own)) is { } code) data.At(cell) = code;
            }
        }

        bool CheckBannedDirection(Vector2Int cell, Vector2Int neighbour, HashSet<Vector2Int> own) =>
            MapController.IsPathTile(neighbour, data) && !own.Contains(neighbour) && !IsAPartOfPath(cell, neighbour);

        bool IsAPartOfPath(Vector2Int p1, Vector2Int p2) => steps.Contains((p1, p2)) || steps.Contains((p2, p1));
    }

    /// <summary>False when the layout is past repair. Routes of a set length are stored with the map, and never crawled.</summary>
    bool PlaceDirectionTiles()
    {
        if (cfg.pathTilesCount != null) return true;
        while (ValidatePathsInMap() is { } invalid)
        {
            if (IsExhausted || !CorrectAnInvalidPath(invalid)) return false;
        }
        return true;
    }

    /// <summary>The first crawl that loops or stops inside the map, from the door.</summary>
    List<Vector2Int>? ValidatePathsInMap()
    {
        try
        {
            work += 2000 + 5 * data.Length;
            var map = new MapData(data, enableRotateTownhall: true);
            MapController.CalculatePath(map, preBakedPaths: null, validatePath: true, CountStep);
            return null;
        }
        catch (MapController.InvalidPathException invalid)
        {
            return invalid.pathInArray;
        }

        void CountStep(int pathLength)
        {
            work += 15 + pathLength / 8;
            if (IsExhausted) throw NoLayout();
        }
    }

    /// <summary>Sends the crawl off the invalid path at its last plain cell that has one or two other ways on.</summary>
    bool CorrectAnInvalidPath(List<Vector2Int> path)
    {
        var invalid = path.ToHashSet();
        foreach (var cell in Enumerable.Reverse(path).Where(cell => data.At(cell) == CellCode.Path))
        {
            if (PathCodes.AllowOnly(direction => CanGoFromTile(cell, direction, invalid)) is not { } code) continue;
            data.At(cell) = code;
            return true;
        }
        return false;
    }

    bool CanGoFromTile(Vector2Int cell, Vector2Int direction, HashSet<Vector2Int> invalid) =>
        MapController.IsPathTile(cell + direction, data) && FindAWayOut(cell + direction, cell, invalid, []);

    /// <summary>Whether a crawl from the cell reaches an end, on the border or not, without meeting the invalid path.</summary>
    bool FindAWayOut(Vector2Int cell, Vector2Int previous, HashSet<Vector2Int> invalid, HashSet<Vector2Int> visited)
    {
        if (IsExhausted || invalid.Contains(cell) || !visited.Add(cell)) return false;
        var open = MapController.FindNextDirection(cell, previous, data, out _);
        work += 10 + (open.Count > 1 ? visited.Count : 0);

        for (var i = 0; i < open.Count; i++)
        {
            if (FindAWayOut(cell + open[i], cell, invalid, i == 0 ? visited : [.. visited])) return true;
        }
        return open.Count == 0;
    }
}
