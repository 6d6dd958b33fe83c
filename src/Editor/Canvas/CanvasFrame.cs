namespace Townwatch.Editor;

/// <summary>Where a map lies on the editor's canvas. With an odd number of rows that is one row higher than in a match.</summary>
public readonly record struct CanvasFrame(int Rows, int Columns)
{
    public int Left => -(Columns / 2);

    public int Top => Rows - Rows / 2;

    public Rect Area => new(Left, Top - Rows, Columns, Rows);

    public static CanvasFrame Of(int[,] grid) => new(grid.Rows, grid.Columns);

    public Vector2Int ToCanvas(Vector2Int arrayCell) => new(Left + arrayCell.X, Top - 1 - arrayCell.Y);

    public Vector2Int ToArray(Vector2Int canvasCell) => new(canvasCell.X - Left, Top - 1 - canvasCell.Y);

    /// <summary>In the world.</summary>
    public Vector2 CenterOf(Vector2Int arrayCell) => ToCanvas(arrayCell) + new Vector2(0.5f);
}
