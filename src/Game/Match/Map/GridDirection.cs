namespace Townwatch.Match;

/// <summary>Steps between array cells. Rows count from the top, so up is negative, unlike in the world.</summary>
public static class GridDirection
{
    public static readonly Vector2Int Up = new(0, -1);
    public static readonly Vector2Int Right = new(1, 0);
    public static readonly Vector2Int Down = new(0, 1);
    public static readonly Vector2Int Left = new(-1, 0);

    /// <summary>Clockwise from up.</summary>
    public static readonly IReadOnlyList<Vector2Int> All = [Up, Right, Down, Left];
}
