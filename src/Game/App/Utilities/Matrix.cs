/*
 * Describes each flip and rotation as a function from a source cell to its destination cell, which
 * Rearrange applies to a fresh grid through CopyTo.
 */
using System.Text;

namespace Townwatch.App;

/// <summary>A grid indexed [row, column] whose flips and rotations are new grids.</summary>
public sealed class Matrix<T>(T[,] data)
{
    /// <summary>
    /// Cloned, so later writes to the caller's array do not show here.
    /// </summary>
    public T[,] data = (T[,])data.Clone();

    private int Rows => data.GetLength(0);

    private int Cols => data.GetLength(1);

    /// <summary>
    /// The array needs at least Rows by Cols cells; a larger one keeps its remaining cells.
    /// </summary>
    public void CopyToArray(T[,] arr) => CopyTo(arr, (i, j) => (i, j));

    public Matrix<T> FlipVertically() => Rearrange(Rows, Cols, (i, j) => (Rows - 1 - i, j));

    public Matrix<T> FlipHorizontally() => Rearrange(Rows, Cols, (i, j) => (i, Cols - 1 - j));

    /// <summary>
    /// Rows become columns, hence the swapped size. In a 2 by 3 grid, cell (0, 0) moves to (0, 1)
    /// and cell (1, 2) to (2, 0).
    /// </summary>
    public Matrix<T> RotateRight() => Rearrange(Cols, Rows, (i, j) => (j, Rows - 1 - i));

    public Matrix<T> RotateLeft() => Rearrange(Cols, Rows, (i, j) => (Cols - 1 - j, i));

    public Matrix<T> Rotate180() => Rearrange(Rows, Cols, (i, j) => (Rows - 1 - i, Cols - 1 - j));

    public override string ToString()
    {
        var text = new StringBuilder();
        for (var i = 0; i < Rows; i++)
        {
            for (var j = 0; j < Cols; j++) text.Append(data[i, j]).Append(' ');
            text.Append('\n');
        }
        return text.ToString();
    }

    private Matrix<T> Rearrange(int rows, int cols, Func<int, int, (int Row, int Col)> destination)
    {
        // The constructor clones its argument, so the cells must go into result.data and not into
        // the array passed here.
        var result = new Matrix<T>(new T[rows, cols]);
        CopyTo(result.data, destination);
        return result;
    }

    private void CopyTo(T[,] target, Func<int, int, (int Row, int Col)> destination)
    {
        for (var i = 0; i < Rows; i++)
        {
            for (var j = 0; j < Cols; j++)
            {
                var (row, col) = destination(i, j);
                target[row, col] = data[i, j];
            }
        }
    }
}
