namespace Townwatch.Match;

/// <summary>
/// A rectangle of big-obstacle cells, both corners included: one obstacle, or several that touch until it is split.
/// </summary>
public sealed class MapBigObstacleData(Vector2Int upperLeft, Vector2Int lowerRight)
{
    public Vector2Int upperLeftCoord = upperLeft;
    public Vector2Int lowerRightCoord = lowerRight;

    static readonly int[] singleObstacleSize = [2, 3];

    public MapBigObstacleData(int x, int y) : this(new Vector2Int(x, y), new Vector2Int(x, y)) { }

    public Vector2Int size => lowerRightCoord - upperLeftCoord + new Vector2Int(1, 1);

    public IEnumerable<Vector2Int> Cells => CornersOfSquares(1);

    public bool Contains(Vector2Int arrCoord) => DistanceOutside(arrCoord) == 0;

    public bool IsSigleObstacle() => size.X == size.Y && singleObstacleSize.Contains(size.X);

    /// <summary>Grows to take a cell that lies inside or along a side, but not one that only touches a corner.</summary>
    public bool Append(int x, int y)
    {
        if (DistanceOutside(new Vector2Int(x, y)) > 1) return false;
        upperLeftCoord = new Vector2Int(Math.Min(upperLeftCoord.X, x), Math.Min(upperLeftCoord.Y, y));
        lowerRightCoord = new Vector2Int(Math.Max(lowerRightCoord.X, x), Math.Max(lowerRightCoord.Y, y));
        return true;
    }

    /// <summary>Cuts the block into squares of the first size that fits, in row order.</summary>
    public List<MapBigObstacleData> Split()
    {
        if (IsSigleObstacle()) return [this];
        var side = Array.Find(singleObstacleSize, side => size.X % side == 0 && size.Y % side == 0);
        if (side == 0)
        {
            throw new MapLayoutException($"the big obstacle at {upperLeftCoord} is {size.X} x {size.Y}, which no square fills: obstacles"
                + " that touch make one block, which must split into squares of 2 x 2 or 3 x 3, so complete the squares or part them");
        }
        var diagonal = new Vector2Int(side - 1, side - 1);
        return [.. CornersOfSquares(side).Select(corner => new MapBigObstacleData(corner, corner + diagonal))];
    }

    IEnumerable<Vector2Int> CornersOfSquares(int side) =>
        from row in Enumerable.Range(0, size.Y / side)
        from column in Enumerable.Range(0, size.X / side)
        select upperLeftCoord + new Vector2Int(column, row) * side;

    int DistanceOutside(Vector2Int cell) =>
        Math.Abs(cell.X - Math.Clamp(cell.X, upperLeftCoord.X, lowerRightCoord.X))
        + Math.Abs(cell.Y - Math.Clamp(cell.Y, upperLeftCoord.Y, lowerRightCoord.Y));
}
