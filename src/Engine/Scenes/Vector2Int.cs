/*
 * Pairs whole coordinates with unit steps and arithmetic; it converts to Vector2 implicitly, while
 * Floor takes a point back to its cell.
 */
namespace Townwatch.Engine;

/// <summary>A cell or any other pair of whole coordinates.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static readonly Vector2Int Zero = new(0, 0);
    public static readonly Vector2Int Up = new(0, 1);
    public static readonly Vector2Int Down = new(0, -1);
    public static readonly Vector2Int Left = new(-1, 0);
    public static readonly Vector2Int Right = new(1, 0);

    /// <summary>
    /// Flooring before the cast keeps cells even across zero: -0.5 gives -1, where the cast alone
    /// would give 0.
    /// </summary>
    public static Vector2Int Floor(Vector2 point) => new((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2Int operator -(Vector2Int a) => new(-a.X, -a.Y);
    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.X * factor, a.Y * factor);
    /// <summary>
    /// Floats hold whole numbers exactly only up to 16777216 in magnitude; larger coordinates may
    /// round.
    /// </summary>
    public static implicit operator Vector2(Vector2Int a) => new(a.X, a.Y);

    public override string ToString() => $"({X}, {Y})";
}
