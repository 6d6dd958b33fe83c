namespace Townwatch.Match;

/// <summary>The outermost ring of a grid.</summary>
public static class MapBorder
{
    /// <summary>Its cells clockwise as seen on screen, from the top left.</summary>
    public static List<Vector2Int> Clockwise(int[,] data)
    {
        var (right, bottom) = (data.GetLength(1) - 1, data.GetLength(0) - 1);
        return
        [
            .. Enumerable.Range(0, right).Select(i => new Vector2Int(i, 0)),
            .. Enumerable.Range(0, bottom).Select(i => new Vector2Int(right, i)),
            .. Enumerable.Range(0, right).Select(i => new Vector2Int(right - i, bottom)),
            .. Enumerable.Range(0, bottom).Select(i => new Vector2Int(0, bottom - i)),
        ];
    }
}
