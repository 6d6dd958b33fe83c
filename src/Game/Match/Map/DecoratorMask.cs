namespace Townwatch.Match;

/// <summary>
/// Finds the main open region of a map. All else, decoration and the pockets it cuts off, lies "inside decoration".
/// </summary>
internal static class DecoratorMask
{
    static readonly Vector2Int Inset = new(1, 1);

    /// <summary>The mask of the map and a ring round it: false on the first open region that holds at least half the map.</summary>
    public static bool[,] CreateDecoratorMask(int[,] map)
    {
        var bordered = CreateMapDataWithBorder(map);
        var seen = new HashSet<Vector2Int>();
        foreach (var start in MapData.CellsOf(bordered))
        {
            var region = Flood(bordered, start, seen);
            if (2 * region.Count(cell => MapData.IsInside(map, cell - Inset)) < map.Length) continue;

            var mask = new bool[bordered.GetLength(0), bordered.GetLength(1)];
            foreach (var (x, y) in MapData.CellsOf(bordered).Except(region)) mask[y, x] = true;
            return mask;
        }
        throw new MapLayoutException("map has amount of decorator tiles >= non-decorator one");
    }

    /// <summary>
    /// The map with a guess at what lies just outside it, so that a wall which leaves the map still encloses its yard.
    /// </summary>
    static int[,] CreateMapDataWithBorder(int[,] map)
    {
        var bordered = new int[map.GetLength(0) + 2, map.GetLength(1) + 2];
        foreach (var (x, y) in MapData.CellsOf(bordered)) bordered[y, x] = CellCode.Ground;
        foreach (var cell in MapData.CellsOf(map))
        {
            bordered[cell.Y + 1, cell.X + 1] = map[cell.Y, cell.X];
            SetArrayBorderData(bordered, map, cell, map[cell.Y, cell.X]);
        }
        CloseGaps(bordered, map);
        CloseCorners(bordered);
        return bordered;
    }

    static void SetArrayBorderData(int[,] bordered, int[,] map, Vector2Int cell, int code)
    {
        foreach (var step in GridDirection.All)
        {
            if (!MapData.IsInside(map, cell + step)) bordered[cell.Y + step.Y + 1, cell.X + step.X + 1] = code;
        }
    }

    static void CloseGaps(int[,] bordered, int[,] map)
    {
        var ring = MapBorder.Clockwise(map);
        if (ring.Count(cell => IsDecorator(map, cell)) >= ring.Count - 1) return;

        for (var i = 0; i < ring.Count; i++)
        {
            var (cell, next, previous) = (ring[i], Along(ring, i + 1), Along(ring, i - 1));
            var isDecorator = IsDecorator(map, cell);
            if (IsDecorator(map, next) == isDecorator || IsDecorator(map, previous) == isDecorator) continue;

            if (!isDecorator)
            {
                SetArrayBorderData(bordered, map, cell, map[next.Y, next.X]);
                continue;
            }
            var (clockwise, counterClockwise) =
                (FindTheNextDecoratorTile(map, ring, i, 1), FindTheNextDecoratorTile(map, ring, i, -1));
            foreach (var passed in clockwise.Count < counterClockwise.Count ? clockwise : counterClockwise)
                SetArrayBorderData(bordered, map, passed, map[cell.Y, cell.X]);
        }
    }

    /// <summary>The cells of the ring after <paramref name="from"/>, up to and including the next decoration.</summary>
    static List<Vector2Int> FindTheNextDecoratorTile(int[,] map, List<Vector2Int> ring, int from, int step)
    {
        var passed = new List<Vector2Int>();
        do passed.Add(Along(ring, from += step));
        while (!IsDecorator(map, passed[^1]));
        return passed;
    }

    static void CloseCorners(int[,] bordered)
    {
        var ring = MapBorder.Clockwise(bordered);
        var (across, down) = (bordered.GetLength(1) - 1, bordered.GetLength(0) - 1);
        foreach (var i in (int[])[0, across, across + down, 2 * across + down])
        {
            var next = Along(ring, i + 1);
            if (IsDecorator(bordered, next) && IsDecorator(bordered, Along(ring, i - 1)))
                bordered[ring[i].Y, ring[i].X] = bordered[next.Y, next.X];
        }
    }

    /// <summary>The open cells joined to <paramref name="start"/>; none when it is decoration or has been seen.</summary>
    static List<Vector2Int> Flood(int[,] grid, Vector2Int start, HashSet<Vector2Int> seen)
    {
        var region = new List<Vector2Int>();
        Reach(start);
        for (var i = 0; i < region.Count; i++)
        {
            foreach (var step in GridDirection.All) Reach(region[i] + step);
        }
        return region;

        void Reach(Vector2Int cell)
        {
            if (MapData.IsInside(grid, cell) && !IsDecorator(grid, cell) && seen.Add(cell)) region.Add(cell);
        }
    }

    static Vector2Int Along(List<Vector2Int> ring, int index) => ring[(index + ring.Count) % ring.Count];

    static bool IsDecorator(int[,] grid, Vector2Int cell) => CellCode.KindOf(grid[cell.Y, cell.X]) == CellKind.DECORATOR;
}
