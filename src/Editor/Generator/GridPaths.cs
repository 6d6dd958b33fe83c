/*
 * Reads an int[row, column] grid through Vector2Int cells, so that callers need not swap X and Y
 * themselves, and turns or measures steps between such cells. At returns a reference, so assigning
 * to it writes into the grid.
 */
namespace Townwatch.Editor;

/// <summary>Cells and steps on a grid indexed [row, column], where y grows downward.</summary>
static class GridPaths
{
    extension(int[,] grid)
    {
        public int Rows => grid.GetLength(0);

        public int Columns => grid.GetLength(1);

        public ref int At(Vector2Int cell) => ref grid[cell.Y, cell.X];

        public bool Holds(Vector2Int cell) => MapData.IsInside(grid, cell);

        public bool IsTownhall(Vector2Int cell) => CellCode.KindOf(MapData.GetTileTypeByArrCoord(grid, cell)) == CellKind.BASE;

        public bool IsOnBorder(Vector2Int cell) =>
            cell.X == 0 || cell.Y == 0 || cell.X == grid.Columns - 1 || cell.Y == grid.Rows - 1;
    }

    /// <summary>
    /// Because y grows downward, a step right (1, 0) becomes (0, -1), which is up.
    /// </summary>
    public static Vector2Int TurnLeft(this Vector2Int step) => new(step.Y, -step.X);

    public static Vector2Int TurnRight(this Vector2Int step) => new(-step.Y, step.X);

    public static int StepsTo(this Vector2Int from, Vector2Int to) => Math.Abs(to.X - from.X) + Math.Abs(to.Y - from.Y);
}
