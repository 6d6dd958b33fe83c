namespace Townwatch.Data;

/// <summary>One battlefield.</summary>
public sealed class MapLayoutConfigItem
{
    public MapTileTheme theme;

    /// <summary>Cell codes as [row, column], row 0 at the top.</summary>
    public int[,] data = new int[0, 0];

    /// <summary>Enemy paths as cells (x the column, y the row). Empty when the match finds the paths itself.</summary>
    public List<List<Vector2Int>> preBakedPaths = [];

    public int Width => data.GetLength(1);

    public int Height => data.GetLength(0);
}
