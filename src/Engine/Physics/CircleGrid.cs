using System.Runtime.InteropServices;

namespace Townwatch.Engine;

/// <summary>Where a circle is during one step.</summary>
/// <param name="Id">See <see cref="CircleTrigger.Id"/>.</param>
internal readonly record struct Circle(int Id, Vector2 Centre, float Radius, int Layer)
{
    public bool Touches(Vector2 centre, float radius, int layers) =>
        (Layer & layers) != 0 & Vector2.DistanceSquared(centre, Centre) <= (radius + Radius) * (radius + Radius);
}

/// <summary>
/// A grid of circles by their centres, rebuilt on every step. It wraps round at its edges, so any position fits however far
/// away, and its circles lie cell after cell in one array, so a search reads a few unbroken runs of it.
/// </summary>
internal sealed class CircleGrid
{
    const float FarthestCell = 1 << 20;

    /// <summary>Larger circles are kept apart, so that one of them does not widen every search.</summary>
    const float LargestGridded = 1;

    readonly List<Circle> added = [];
    readonly List<Circle> large = [];
    Circle[] sorted = [];

    // Where each cell's circles begin in the sorted array. A cell is one unit, and the side is a power of two.
    int[] starts = [];
    int side;
    float largestRadius;

    public int Count => added.Count + large.Count;

    public void Clear()
    {
        added.Clear();
        large.Clear();
        largestRadius = 0;
    }

    public void Add(in Circle circle)
    {
        (circle.Radius > LargestGridded ? large : added).Add(circle);
        if (circle.Radius <= LargestGridded) largestRadius = Math.Max(largestRadius, circle.Radius);
    }

    /// <summary>Sorts what has been added into its cells.</summary>
    public void Build()
    {
        side = (int)BitOperations.RoundUpToPowerOf2((uint)MathF.Sqrt(added.Count * 4 + 1));
        if (starts.Length <= side * side) starts = new int[side * side + 1];
        if (sorted.Length < added.Count) sorted = new Circle[added.Capacity];

        var ends = starts.AsSpan(0, side * side + 1);
        ends.Clear();
        var circles = CollectionsMarshal.AsSpan(added);
        foreach (ref readonly var circle in circles) ends[IndexOf(CellOf(circle.Centre))]++;
        for (var cell = 1; cell < ends.Length; cell++) ends[cell] += ends[cell - 1];
        // Filling each cell from its end turns the ends into starts.
        for (var i = circles.Length - 1; i >= 0; i--) sorted[--ends[IndexOf(CellOf(circles[i].Centre))]] = circles[i];
    }

    /// <summary>The ids of the circles that touch the given one.</summary>
    /// <param name="buffer">Holds the result; it must be longer than <see cref="Count"/>.</param>
    public Span<int> Overlap(Vector2 centre, float radius, int layers, Span<int> buffer)
    {
        var found = Collect(CollectionsMarshal.AsSpan(large), buffer, 0);

        var reach = new Vector2(radius + largestRadius);
        var (min, max) = (CellOf(centre - reach), CellOf(centre + reach));
        var (left, width) = (min.X & side - 1, Math.Min(max.X - min.X + 1, side));
        var wrapped = Math.Max(left + width - side, 0);
        for (var y = min.Y; y <= max.Y && y < min.Y + side; y++)
        {
            var row = IndexOf(new Vector2Int(0, y));
            found = Collect(Run(row + left, width - wrapped), buffer, found);
            if (wrapped > 0) found = Collect(Run(row, wrapped), buffer, found);
        }
        return buffer[..found];

        // Writing every id and counting only the hits spares a branch that could not be predicted.
        int Collect(ReadOnlySpan<Circle> circles, Span<int> hits, int count)
        {
            foreach (ref readonly var circle in circles)
            {
                hits[count] = circle.Id;
                count += circle.Touches(centre, radius, layers) ? 1 : 0;
            }
            return count;
        }
    }

    static Vector2Int CellOf(Vector2 point) =>
        Vector2Int.Floor(Vector2.Clamp(point, new Vector2(-FarthestCell), new Vector2(FarthestCell)));

    int IndexOf(Vector2Int cell) => (cell.Y & side - 1) * side + (cell.X & side - 1);

    ReadOnlySpan<Circle> Run(int firstCell, int cells) => sorted.AsSpan(starts[firstCell]..starts[firstCell + cells]);
}
