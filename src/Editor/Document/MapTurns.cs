/*
 * Changes a grid in two steps: Matrix moves the cells, then Redirect rewrites the codes in their
 * new places. The function given to Redirect must make the same move for a single step, or paths
 * would no longer join up.
 */
namespace Townwatch.Editor;

/// <summary>Turned and mirrored copies of a grid, whose path codes point the new way.</summary>
public static class MapTurns
{
    public static int[,] RotateRight(int[,] grid) => Redirect(new Matrix<int>(grid).RotateRight(), GridPaths.TurnRight);

    public static int[,] RotateLeft(int[,] grid) => Redirect(new Matrix<int>(grid).RotateLeft(), GridPaths.TurnLeft);

    public static int[,] Rotate180(int[,] grid) => Redirect(new Matrix<int>(grid).Rotate180(), step => -step);

    /// <summary>
    /// A step up becomes a step down and the reverse; steps to the side stay as they are.
    /// </summary>
    public static int[,] FlipVertical(int[,] grid) =>
        Redirect(new Matrix<int>(grid).FlipVertically(), step => step with { Y = -step.Y });

    public static int[,] FlipHorizontal(int[,] grid) =>
        Redirect(new Matrix<int>(grid).FlipHorizontally(), step => step with { X = -step.X });

    static int[,] Redirect(Matrix<int> moved, Func<Vector2Int, Vector2Int> turn)
    {
        // Writes into the moved grid itself, which is then the result.
        foreach (var cell in MapData.CellsOf(moved.data)) moved.data.At(cell) = PathCodes.Turn(moved.data.At(cell), turn);
        return moved.data;
    }
}
