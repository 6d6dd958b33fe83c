/*
 * Supplies the base generator with choices that span the full grid: the boundary is the whole map,
 * the door may face any of four directions, and a path may end on either axis.
 */
namespace Townwatch.Editor;

/// <summary>Puts the townhall anywhere, and lets the paths run over the whole map.</summary>
public sealed class MapGenerator(Random random) : BaseMapGenerator(random)
{
    protected override Vector2Int Boundary => new(data.Columns, data.Rows);

    protected override Vector2Int RandomTownhall() => new(Draw(1, data.Columns - 1), Draw(1, data.Rows - 1));

    protected override Vector2Int? RandomTownhallDirection(Vector2Int townhallCenter) =>
        DrawDoor(townhallCenter, GridDirection.Left, GridDirection.Right, GridDirection.Up, GridDirection.Down);

    protected override Vector2Int RandomPathEndPoint(Vector2Int townhallCenter, out bool isHorizontal)
    {
        // Both coordinates are drawn before the axis is chosen; one is then dropped, as FarSide
        // sets the X of a horizontal end or the Y of a vertical one.
        var (y, x) = (Draw(0, data.Rows), Draw(0, data.Columns));
        isHorizontal = Draw(0, 2) == 0;
        return isHorizontal ? new(FarSide(townhallCenter.X, data.Columns), y) : new(x, FarSide(townhallCenter.Y, data.Rows));
    }
}
