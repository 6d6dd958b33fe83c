/*
 * Grows one path cell by cell from outside the door, picking at random among the neighbours that
 * pass a check, until it can step off the grid or has no way on. It only reads the grid; the
 * caller paves a finished path, and drops the whole attempt when the walk is stuck.
 */
namespace Townwatch.Editor;

// Paths of any length: a random walk that never touches itself, though it may run over earlier paths.
partial class BaseMapGenerator
{
    enum DataCellType { CanPlacePath, CannotPlacePath, OutOfMap }

    enum DirectionType { Straight, Left, Right }

    /// <summary>
    /// Shared scratch: a walk and IsWalkable each clear it first, so its content does not outlast
    /// either.
    /// </summary>
    readonly HashSet<Vector2Int> walked = [];

    /// <summary>None when the walk gets stuck. It may leave the map once it is as long as the boundary's diagonal.</summary>
    List<Vector2Int>? RandomPathWithAnyLength(Vector2Int townhallCenter, Vector2Int townhallDir)
    {
        // A 20 by 15 boundary gives 25, so a shorter walk that faces the edge must turn or fail.
        var shortest = (int)((Vector2)Boundary).Length();
        var (cell, heading) = (townhallCenter + townhallDir * 2, townhallDir);
        var path = new List<Vector2Int>();
        walked.Clear();
        while (true)
        {
            work += 5;
            path.Add(cell);
            walked.Add(cell);
            var ahead = CheckDataCellType(cell + heading);
            if (ahead == DataCellType.OutOfMap && path.Count >= shortest) return path;

            var straight = ahead == DataCellType.CanPlacePath;
            var left = CheckDataCellType(cell + heading.TurnLeft()) == DataCellType.CanPlacePath;
            var right = CheckDataCellType(cell + heading.TurnRight()) == DataCellType.CanPlacePath;
            if (!straight && !left && !right) return null;

            heading = RandomNextDirection(straight, left, right) switch
            {
                DirectionType.Left => heading.TurnLeft(),
                DirectionType.Right => heading.TurnRight(),
                _ => heading,
            };
            cell += heading;
        }
    }

    DataCellType CheckDataCellType(Vector2Int coord)
    {
        if (!data.Holds(coord)) return DataCellType.OutOfMap;
        if (!IsInBoundary(coord) || data.At(coord) == CellCode.Townhall || walked.Contains(coord))
            return DataCellType.CannotPlacePath;

        var touching = 0;
        for (var side = 0; side < GridDirection.All.Count; side++)
        {
            if (walked.Contains(coord + GridDirection.All[side])) touching++;
        }
        // The walk's current cell is always one walked neighbour, so a second means that the path
        // would touch itself.
        return touching == 1 ? DataCellType.CanPlacePath : DataCellType.CannotPlacePath;
    }

    DirectionType RandomNextDirection(bool canGoStraight, bool canGoLeft, bool canGoRight)
    {
        // Both numbers are drawn even when unused, and again on recursion; changing that changes
        // the layout of a seed.
        var (percent, coin) = (Draw(1, 101), Draw(0, 2));
        if (!canGoStraight) return canGoRight && (!canGoLeft || coin == 1) ? DirectionType.Right : DirectionType.Left;
        return percent <= cfg.straightRate || !canGoLeft && !canGoRight
            ? DirectionType.Straight
            : RandomNextDirection(canGoStraight: false, canGoLeft, canGoRight);
    }

    /// <summary>
    /// A negative coordinate wraps to a huge uint, so one comparison checks both ends.
    /// </summary>
    bool IsInBoundary(Vector2Int cell) => (uint)cell.X < Boundary.X && (uint)cell.Y < Boundary.Y;
}
