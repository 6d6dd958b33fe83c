namespace Townwatch.Engine;

/// <summary>Where a ray first meets a circle; the distance is 0 for a ray that starts inside it.</summary>
public readonly record struct RayHit(CircleTrigger Trigger, Vector2 Point, float Distance);

/// <summary>Finds which circles overlap which zones, and what a ray meets.</summary>
public static class Physics
{
    static readonly CircleGrid grid = new();
    static readonly List<Circle> zones = [];
    static readonly List<Contact> contacts = [];

    // Steps and rays compare ids and places in small arrays, and visit a circle's own object only when it has changed.
    static readonly List<CircleTrigger?> byId = [];
    static readonly Stack<int> freeIds = new();
    static readonly List<int> movedIds = [];
    static Circle[] places = [];
    static int[] overlapping = [];
    static long[] marks = [];
    static long mark;

    enum Change { Enter, Stay, Exit }

    static Roster<CircleTrigger> Circles { get; } = new((circle, slot) => circle.Slot = slot);

    /// <summary>Fills <paramref name="hits"/> with every circle of the layers on the line, nearest first.</summary>
    public static void RaycastAll(Vector2 origin, Vector2 direction, float distance, int layers, List<RayHit> hits)
    {
        hits.Clear();
        if (direction == Vector2.Zero) return;
        direction = Vector2.Normalize(direction);
        ReadPlaces();
        foreach (ref readonly var circle in places.AsSpan(0, byId.Count))
        {
            var (offset, radius) = (circle.Centre - origin, circle.Radius);
            var aside = offset.X * direction.Y - offset.Y * direction.X;
            if (Math.Abs(aside) > radius || (circle.Layer & layers) == 0) continue;
            var along = Vector2.Dot(offset, direction);
            var halfChord = MathF.Sqrt(radius * radius - aside * aside);
            var entry = Math.Max(along - halfChord, 0);
            if (along + halfChord >= 0 && entry <= distance) hits.Add(new RayHit(byId[circle.Id]!, origin + direction * entry, entry));
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    internal static void Step()
    {
        ReadPlaces();
        var count = Circles.CompactIfSparse();
        if (count == 0) return;
        grid.Clear();
        zones.Clear();
        for (var slot = 0; slot < count; slot++)
        {
            if (Circles[slot] is not { } trigger) continue;
            ref readonly var circle = ref places[trigger.Id];
            if (circle.Layer != 0) grid.Add(circle);
            if (trigger.Detects != 0 || trigger.InsideIds.Count > 0) zones.Add(circle);
        }
        grid.Build();
        if (overlapping.Length <= grid.Count) overlapping = new int[grid.Count * 2 + 1];
        foreach (var zone in zones) FindChanges(zone);

        // Handlers move, disable and reuse objects, so they run only once everything has been found.
        foreach (var contact in contacts) contact.Deliver();
        contacts.Clear();
    }

    internal static void Add(CircleTrigger trigger)
    {
        Circles.Add(trigger);
        if (!freeIds.TryPop(out trigger.Id))
        {
            trigger.Id = byId.Count;
            byId.Add(null);
            Array.Resize(ref marks, byId.Capacity);
            Array.Resize(ref places, byId.Capacity);
        }
        byId[trigger.Id] = trigger;
        ForgetPlace(trigger.Id);
    }

    internal static void Remove(CircleTrigger trigger)
    {
        Circles.Remove(trigger.Slot);
        byId[trigger.Id] = null;
        places[trigger.Id] = default;
        freeIds.Push(trigger.Id);
    }

    internal static void ForgetPlace(int id) => movedIds.Add(id);

    static void ReadPlaces()
    {
        foreach (var id in movedIds)
            if (byId[id] is { } trigger) places[id] = new Circle(id, trigger.Position, trigger.WorldRadius, trigger.Layer);
        movedIds.Clear();
    }

    static void FindChanges(in Circle area)
    {
        var zone = byId[area.Id]!;
        var found = grid.Overlap(area.Centre, area.Radius, zone.Detects, overlapping);

        var (overlaps, known, wantsStay) = (++mark, ++mark, zone.WantsStay);
        foreach (var id in found) marks[id] = overlaps;
        foreach (var id in zone.InsideIds)
        {
            if (marks[id] != overlaps) contacts.Add(new Contact(Change.Exit, zone, byId[id]!));
            else if (wantsStay) contacts.Add(new Contact(Change.Stay, zone, byId[id]!));
            marks[id] = known;
        }
        foreach (var id in found)
            if (marks[id] == overlaps && id != area.Id) contacts.Add(new Contact(Change.Enter, zone, byId[id]!));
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
