namespace Townwatch.Engine;

/// <summary>Where a ray first meets a circle; the distance is 0 for a ray that starts inside it.</summary>
public readonly record struct RayHit(CircleTrigger Trigger, Vector2 Point, float Distance);

/// <summary>Finds which circles overlap which zones, and what a ray meets.</summary>
public static class Physics
{
    static readonly CircleGrid grid = new();
    static readonly List<CircleTrigger> overlapping = [];
    static readonly List<Contact> contacts = [];
    static long mark;

    enum Change { Enter, Stay, Exit }

    internal static Roster<CircleTrigger> Circles { get; } = new((circle, slot) => circle.Slot = slot);

    /// <summary>Fills <paramref name="hits"/> with every circle of the layers on the line, nearest first.</summary>
    public static void RaycastAll(Vector2 origin, Vector2 direction, float distance, int layers, List<RayHit> hits)
    {
        hits.Clear();
        if (direction == Vector2.Zero) return;
        direction = Vector2.Normalize(direction);
        for (int slot = 0, count = Circles.Compact(); slot < count; slot++)
        {
            var circle = Circles[slot]!;
            if ((circle.Layer & layers) == 0) continue;
            var (offset, radius) = (circle.Position - origin, circle.WorldRadius);
            var along = Vector2.Dot(offset, direction);
            var aside = offset.X * direction.Y - offset.Y * direction.X;
            if (Math.Abs(aside) > radius) continue;
            var halfChord = MathF.Sqrt(radius * radius - aside * aside);
            var entry = Math.Max(along - halfChord, 0);
            if (along + halfChord >= 0 && entry <= distance) hits.Add(new RayHit(circle, origin + direction * entry, entry));
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    internal static void Step()
    {
        var count = Circles.Compact();
        if (count == 0) return;
        grid.Clear(count);
        for (var slot = 0; slot < count; slot++)
            if (Circles[slot] is { Layer: not 0 } circle) grid.Add(circle);
        for (var slot = 0; slot < count; slot++)
            if (Circles[slot] is { } zone && (zone.Detects != 0 || zone.Inside.Count > 0)) FindChanges(zone);

        // Handlers move, disable and reuse objects, so they run only once everything has been found.
        foreach (var contact in contacts) contact.Deliver();
        contacts.Clear();
    }

    static void FindChanges(CircleTrigger zone)
    {
        overlapping.Clear();
        grid.Overlap(zone.Position, zone.WorldRadius, zone.Detects, overlapping);

        var (overlaps, known) = (++mark, ++mark);
        foreach (var other in overlapping) other.Mark = overlaps;
        foreach (var other in zone.Inside)
        {
            if (other.Mark != overlaps) contacts.Add(new Contact(Change.Exit, zone, other));
            else if (zone.WantsStay) contacts.Add(new Contact(Change.Stay, zone, other));
            other.Mark = known;
        }
        foreach (var other in overlapping)
            if (other.Mark == overlaps && other != zone) contacts.Add(new Contact(Change.Enter, zone, other));
    }

    readonly struct Contact(Change change, CircleTrigger zone, CircleTrigger other)
    {
        readonly (int, int) lives = (zone.Life, other.Life);

        public void Deliver()
        {
            if (lives != (zone.Life, other.Life)) return;
            if (change == Change.Enter) zone.Enter(other);
            else if (change == Change.Stay) zone.Stay(other);
            else zone.Exit(other);
        }
    }
}
