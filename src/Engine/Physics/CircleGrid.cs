using System.Runtime.InteropServices;

namespace Townwatch.Engine;

/// <summary>A hashed grid of circles by their centres, rebuilt on every step. Any position fits, however far away.</summary>
internal sealed class CircleGrid
{
    const float CellSize = 2;
    const float FarthestCell = 1 << 20;

    /// <summary>Larger circles are kept apart, so that one of them does not widen every search.</summary>
    const float LargestGridded = 1;

    readonly List<Entry> gridded = [];
    readonly List<Entry> large = [];
    int[] buckets = new int[256];
    float largestRadius;

    public void Clear(int capacity)
    {
        if (buckets.Length < capacity * 2) buckets = new int[BitOperations.RoundUpToPowerOf2((uint)capacity * 2)];
        Array.Fill(buckets, -1);
        gridded.Clear();
        large.Clear();
        largestRadius = 0;
    }

    public void Add(CircleTrigger circle)
    {
        var entry = new Entry(circle, circle.Position, circle.WorldRadius, circle.Layer, CellOf(circle.Position), -1);
        if (entry.Radius > LargestGridded)
        {
            large.Add(entry);
            return;
        }
        ref var head = ref buckets[BucketOf(entry.Cell)];
        gridded.Add(entry with { Next = head });
        head = gridded.Count - 1;
        largestRadius = Math.Max(largestRadius, entry.Radius);
    }

    public void Overlap(Vector2 centre, float radius, int layers, List<CircleTrigger> hits)
    {
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(large))
            if (entry.Touches(centre, radius, layers)) hits.Add(entry.Circle);

        var entries = CollectionsMarshal.AsSpan(gridded);
        var reach = new Vector2(radius + largestRadius);
        var (min, max) = (CellOf(centre - reach), CellOf(centre + reach));
        if ((max.X - min.X + 1L) * (max.Y - min.Y + 1L) > entries.Length)
        {
            foreach (ref readonly var entry in entries)
                if (entry.Touches(centre, radius, layers)) hits.Add(entry.Circle);
            return;
        }

        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                var cell = new Vector2Int(x, y);
                for (var i = buckets[BucketOf(cell)]; i >= 0; i = entries[i].Next)
                    if (entries[i].Cell == cell && entries[i].Touches(centre, radius, layers)) hits.Add(entries[i].Circle);
            }
        }
    }

    static Vector2Int CellOf(Vector2 point) =>
        Vector2Int.Floor(Vector2.Clamp(point / CellSize, new Vector2(-FarthestCell), new Vector2(FarthestCell)));

    int BucketOf(Vector2Int cell) => (cell.X * 73856093 ^ cell.Y * 19349663) & (buckets.Length - 1);

    readonly record struct Entry(CircleTrigger Circle, Vector2 Centre, float Radius, int Layer, Vector2Int Cell, int Next)
    {
        public bool Touches(Vector2 centre, float radius, int layers) =>
            (Layer & layers) != 0 && Vector2.DistanceSquared(centre, Centre) <= (radius + Radius) * (radius + Radius);
    }
}
