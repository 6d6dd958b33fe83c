namespace Townwatch.Editor;

// Paths of a set length: straight legs to a point of the border, the last of which meanders to make up the length.
partial class BaseMapGenerator
{
    /// <summary>None when the route has a gap or the meander no room. A route that is too long is not shortened.</summary>
    List<Vector2Int>? RandomPathWithTargetLength(Vector2Int center, Vector2Int door, int targetLength)
    {
        var end = RandomPathEndPoint(center, out var isHorizontal);
        var start = center + door * 2;
        var corner = CalculateMiddlePoint(start, end, isHorizontal);
        var onward = NormalizedVector(corner, end);
        List<Vector2Int> path = [start];

        if (!MoveToTarget(start, corner, path))
        {
            Detour(SideStep(start, onward));
        }
        else if (!MoveToTarget(corner, end, path: null))
        {
            var aside = SideStep(start, corner == start ? onward.TurnRight() : NormalizedVector(start, corner));
            Detour(aside, aside + onward * 4);
        }

        // The door counts as one cell of the length.
        var plainLength = corner.StepsTo(end) + path.Count + 1;
        var arrived = plainLength < targetLength
            ? PartitionPath(path, corner, end, targetLength - plainLength)
            : MoveToTarget(corner, end, path);
        work += 20 + 3 * path.Count;
        return arrived && path[^1] == end && IsWalkable(path) ? path : null;

        void Detour(params ReadOnlySpan<Vector2Int> via)
        {
            corner = CalculateMiddlePoint(via[^1], end, isHorizontal);
            path = [start];
            var from = start;
            foreach (var point in via)
            {
                MoveToTarget(from, point, path);
                from = point;
            }
            MoveToTarget(from, corner, path);
        }
    }

    static Vector2Int CalculateMiddlePoint(Vector2Int begin, Vector2Int end, bool isHorizontal) =>
        isHorizontal ? new(begin.X, end.Y) : new(end.X, begin.Y);

    static Vector2Int NormalizedVector(Vector2Int begin, Vector2Int end) =>
        new(Math.Sign(end.X - begin.X), Math.Sign(end.Y - begin.Y));

    /// <summary>Two cells aside clear the townhall; the other way if that side has no room.</summary>
    Vector2Int SideStep(Vector2Int from, Vector2Int side) => IsInBoundary(from + side * 2) ? from + side * 2 : from - side * 2;

    /// <summary>One straight leg. False when the townhall or the border stops it short.</summary>
    bool MoveToTarget(Vector2Int source, Vector2Int destination, List<Vector2Int>? path)
    {
        var step = NormalizedVector(source, destination);
        for (var cell = source; cell != destination;)
        {
            cell += step;
            if (!data.Holds(cell) || data.IsTownhall(cell)) return false;
            path?.Add(cell);
        }
        return true;
    }

    /// <summary>Up to <paramref name="count"/> steps inside the grid. Returns the cell reached.</summary>
    Vector2Int MoveToTarget(Vector2Int source, Vector2Int direction, int count, List<Vector2Int> path)
    {
        for (; count > 0 && data.Holds(source + direction); count--) path.Add(source += direction);
        return source;
    }

    int CountToEdge(Vector2Int cell, Vector2Int direction)
    {
        var free = 0;
        for (cell += direction; IsInBoundary(cell) && !data.IsTownhall(cell); cell += direction) free++;
        return free;
    }

    /// <summary>Bulges to either side in turn. False when the leg is used up before the extra cells are.</summary>
    bool PartitionPath(List<Vector2Int> path, Vector2Int begin, Vector2Int end, int extra)
    {
        var along = NormalizedVector(begin, end);
        var side = path.Contains(begin + along.TurnRight()) ? along.TurnLeft() : along.TurnRight();

        // Each cell of a bulge's depth lengthens the path by two.
        for (var depthLeft = extra / 2 + extra % 2; depthLeft > 0; side = -side)
        {
            if (begin == end || NormalizedVector(begin, end) != along || !data.Holds(begin)) return false;
            var depth = Math.Min(CountToEdge(begin, side), depthLeft);
            begin = MoveToTarget(begin, side, depth, path);
            begin = MoveToTarget(begin, along, 2, path);
            begin = MoveToTarget(begin, -side, depth, path);
            depthLeft -= depth;
        }
        return MoveToTarget(begin, end, path);
    }

    /// <summary>Each cell is next to the one before, on the grid, outside the townhall, and entered once.</summary>
    bool IsWalkable(List<Vector2Int> path)
    {
        walked.Clear();
        for (var i = 0; i < path.Count; i++)
        {
            if (!data.Holds(path[i]) || data.IsTownhall(path[i]) || !walked.Add(path[i])) return false;
            if (i > 0 && path[i - 1].StepsTo(path[i]) != 1) return false;
        }
        return true;
    }
}
