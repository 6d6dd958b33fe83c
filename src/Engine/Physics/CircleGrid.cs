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
    const int MostCellsPerCircle = 8;

    /// <summary>Larger circles are kept apart, so that one of them does not widen every search.</summary>
    const float LargestGridded = 1;

    readonly List<Circle> added = [];
    readonly List<Circle> large = [];
    Circle[] sorted = [];

    // Where each cell's circles begin in the sorted array. A cell is one unit, and both sides are powers of two.
    int[] starts = [];
    int columns;
    int rows;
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
        var circles = CollectionsMarshal.AsSpan(added);
        FitSides(circles);
        if (starts.Length <= columns * rows) starts = new int[columns * rows + 1];
        if (sorted.Length < added.Count) sorted = new Circle[added.Capacity];

        var ends = starts.AsSpan(0, columns * rows + 1);
        ends.Clear();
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
        var (left, width) = (min.X & columns - 1, Math.Min(max.X - min.X + 1, columns));
        var wrapped = Math.Max(left + width - columns, 0);
        for (var y = min.Y; y <= max.Y && y < min.Y + rows; y++)
        {
            var row = IndexOf(new Vector2Int(0, y));
            found = Collect(Run(row + left, width - wrapped), buffer, found);
            if (wrapped > 0) found = Collect(Run(row, wrapped), buffer, found);
        }
        return buffer[..found];

        // Writing every id and counting only the hits spares a branch that could not be predicted.
        int Collect(ReadOnlySpan<Circle> circles, Span<int> hits, int count)
        {
            Work.circlesLookedAt += circles.Length;
            foreach (ref readonly var circle in circles)
            {
                hits[count] = circle.Id;
                count += circle.Touches(centre, radius, layers) ? 1 : 0;
            }
            return count;
        }
    }

    /// <summary>Gives the grid the shape of the crowd, so that it wraps only when the circles are thinly spread.</summary>
    void FitSides(ReadOnlySpan<Circle> circles)
    {
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        foreach (ref readonly var circle in circles)
        {
            if (circle.Centre.LengthSquared() < FarthestCell)
                (min, max) = (Vector2.MinNative(min, circle.Centre), Vector2.MaxNative(max, circle.Centre));
        }
        (columns, rows) = (SideFor(max.X - min.X), SideFor(max.Y - min.Y));
        while (columns * rows > MostCellsPerCircle * (circles.Length + 1))
            (columns, rows) = columns > rows ? (columns / 2, rows) : (columns, rows / 2);

        static int SideFor(float extent) => (int)BitOperations.RoundUpToPowerOf2((uint)extent + 2);
    }

    static Vector2Int CellOf(Vector2 point) =>
        Vector2Int.Floor(Vector2.Clamp(point, new Vector2(-FarthestCell), new Vector2(FarthestCell)));

    int IndexOf(Vector2Int cell) => (cell.Y & rows - 1) * columns + (cell.X & columns - 1);

    ReadOnlySpan<Circle> Run(int firstCell, int cells) => sorted.AsSpan(starts[firstCell]..starts[firstCell + cells]);
}
