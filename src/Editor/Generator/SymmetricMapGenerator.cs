namespace Townwatch.Editor;

/// <summary>Puts the townhall on the middle row or column, makes each path in one half and mirrors it into the other.</summary>
public sealed class SymmetricMapGenerator(Random random) : BaseMapGenerator(random)
{
    /// <summary>The mirror axis: the middle column, or the middle row.</summary>
    enum OrientationType { Vertical, Horizontal }

    OrientationType townhallOrientation;

    protected override Vector2Int Boundary =>
        IsAxisARow ? new(data.Columns, (data.Rows + 1) / 2) : new((data.Columns + 1) / 2, data.Rows);

    bool IsAxisARow => townhallOrientation == OrientationType.Horizontal;

    Vector2Int Middle => new((data.Columns - 1) / 2, (data.Rows - 1) / 2);

    protected override Vector2Int RandomTownhall()
    {
        // Across the middle row the door faces left or right, which a townhall that does not turn cannot have.
        var isAcross = Draw(0, 2) == 0 && IsDoorAllowed(GridDirection.Left);
        townhallOrientation = isAcross ? OrientationType.Horizontal : OrientationType.Vertical;
        return IsAxisARow ? Middle with { X = Draw(1, data.Columns - 1) } : Middle with { Y = Draw(1, data.Rows - 1) };
    }

    protected override Vector2Int? RandomTownhallDirection(Vector2Int townhallCenter) => IsAxisARow
        ? DrawDoor(townhallCenter, GridDirection.Left, GridDirection.Right)
        : DrawDoor(townhallCenter, GridDirection.Up, GridDirection.Down);

    protected override Vector2Int RandomPathEndPoint(Vector2Int townhallCenter, out bool isHorizontal)
    {
        var (y, x) = (Draw(0, Boundary.Y), Draw(0, Boundary.X));
        isHorizontal = Draw(0, 2) == 0;
        return isHorizontal
            ? new(IsAxisARow ? FarSide(townhallCenter.X, data.Columns) : 0, y)
            : new(x, IsAxisARow ? 0 : FarSide(townhallCenter.Y, data.Rows));
    }

    protected override List<Vector2Int> OnDoneRandomAPath(List<Vector2Int> path, int pathIdx)
    {
        base.OnDoneRandomAPath(path, pathIdx);
        var mirror = path.ConvertAll(CreateSymmetricPoint);

        // With an even size the axis is off centre, and the mirror stops a cell short of the border.
        if (mirror is [.., var before, var last] && data.Holds(last * 2 - before)) mirror.Add(last * 2 - before);
        AddLine(mirror, pathIdx + cfg.entryCount);
        return mirror;
    }

    Vector2Int CreateSymmetricPoint(Vector2Int point) =>
        IsAxisARow ? point with { Y = 2 * Middle.Y - point.Y } : point with { X = 2 * Middle.X - point.X };
}
