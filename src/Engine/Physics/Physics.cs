using System.Runtime.InteropServices;

namespace Townwatch.Engine;

/// <summary>Where a ray first meets a circle; the distance is 0 for a ray that starts inside it.</summary>
public readonly record struct RayHit(CircleTrigger Trigger, Vector2 Point, float Distance);

/// <summary>Finds which circles overlap which zones, and what a ray meets.</summary>
public static class Physics
{
    static readonly CircleGrid grid = new();
    static readonly List<Circle> zones = [];
    static readonly List<Contact> contacts = [];

    // Steps and rays compare ids and places in small arrays, and visit a circle's own object only when it has changed or
    // has something to report.
    static readonly List<CircleTrigger?> byId = [];
    static readonly Stack<int> freeIds = new();
    static readonly List<int> movedIds = [];
    static Circle[] places = [];
    static int[] overlapping = [];
    static long[] marks = [];
    static long mark;

    // What a step asks of each zone, by id: its layers, whether it wants stays, and its own array of the ids inside it.
    static int[] detects = [];
    static bool[] wantsStay = [];
    static int[][] insideIds = [];
    static int[] insideCounts = [];

    // Each circle's life (see CircleTrigger.Life) as it was enabled, so that finding a change reads no circle's own object.
    static int[] lives = [];

    // The ids of the enabled circles in the order they were enabled, which is the order their events come in; -1 for a
    // circle that has left since the last compaction.
    static readonly List<int> order = [];
    static int holes;

    enum Change { Enter, Stay, Exit }

    /// <summary>Fills <paramref name="hits"/> with every circle of the layers on the line, nearest first.</summary>
    public static void RaycastAll(Vector2 origin, Vector2 direction, float distance, int layers, List<RayHit> hits)
    {
        hits.Clear();
        if (direction == Vector2.Zero) return;
        direction = Vector2.Normalize(direction);
        ReadPlaces();
        Work.circlesLookedAt += byId.Count;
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
        if (holes * 4 > order.Count) Compact();
        if (order.Count == 0) return;
        grid.Clear();
        zones.Clear();
        foreach (var id in CollectionsMarshal.AsSpan(order))
        {
            if (id < 0) continue;
            ref readonly var circle = ref places[id];
            if (circle.Layer != 0) grid.Add(circle);
            if (detects[id] != 0 || insideCounts[id] > 0) zones.Add(circle);
        }
        grid.Build();
        if (overlapping.Length <= grid.Count) overlapping = new int[grid.Count * 2 + 1];
        var areas = CollectionsMarshal.AsSpan(zones);
        Work.zonesSearched += areas.Length;
        for (var i = 0; i < areas.Length; i++)
        {
            if (i + Prefetch.Ahead < areas.Length) Prefetch.Object(insideIds[areas[i + Prefetch.Ahead].Id], lines: 1);
            FindChanges(areas[i]);
        }

        // Handlers move, disable and reuse objects, so they run only once everything has been found.
        var found = CollectionsMarshal.AsSpan(contacts);
        var delivered = 0;
        for (var i = 0; i < found.Length; i++)
        {
            if (i + Prefetch.Ahead < found.Length) found[i + Prefetch.Ahead].Prefetch();
            delivered += found[i].Deliver() ? 1 : 0;
        }
        Work.triggerEvents += delivered;
        contacts.Clear();
    }

    internal static void Add(CircleTrigger trigger)
    {
        trigger.Slot = order.Count;
        if (!freeIds.TryPop(out trigger.Id))
        {
            trigger.Id = byId.Count;
            byId.Add(null);
            var capacity = byId.Capacity;
            Array.Resize(ref marks, capacity);
            Array.Resize(ref places, capacity);
            Array.Resize(ref detects, capacity);
            Array.Resize(ref wantsStay, capacity);
            Array.Resize(ref insideIds, capacity);
            Array.Resize(ref insideCounts, capacity);
            Array.Resize(ref lives, capacity);
        }
        order.Add(trigger.Id);
        byId[trigger.Id] = trigger;
        lives[trigger.Id] = trigger.Life;
        Reread(trigger);
        ForgetPlace(trigger.Id);
    }

    internal static void Remove(CircleTrigger trigger)
    {
        if (trigger.Slot == CircleTrigger.NoSlot) return;
        var id = trigger.Id;
        order[trigger.Slot] = -1;
        holes++;
        trigger.Slot = CircleTrigger.NoSlot;
        byId[id] = null;
        places[id] = default;
        (detects[id], wantsStay[id], insideIds[id], insideCounts[id]) = (0, false, null!, 0);
        freeIds.Push(id);
    }

    /// <summary>Takes in a change to what the zone detects, whether it wants stays, or who is inside it.</summary>
    internal static void Reread(CircleTrigger trigger)
    {
        if (trigger.Slot == CircleTrigger.NoSlot) return;
        var id = trigger.Id;
        (detects[id], wantsStay[id], insideIds[id], insideCounts[id]) =
            (trigger.Detects, trigger.WantsStay, trigger.InsideIds, trigger.Contacts.Count);
    }

    static void Compact()
    {
        var kept = 0;
        for (var slot = 0; slot < order.Count; slot++)
        {
            var id = order[slot];
            if (id < 0) continue;
            if (slot != kept) byId[id]!.Slot = kept;
            order[kept++] = id;
        }
        order.RemoveRange(kept, order.Count - kept);
        holes = 0;
    }

    internal static void ForgetPlace(int id) => movedIds.Add(id);

    static void ReadPlaces()
    {
        var moved = CollectionsMarshal.AsSpan(movedIds);
        for (var i = 0; i < moved.Length; i++)
        {
            if (i + Prefetch.Ahead < moved.Length) Prefetch.Object(byId[moved[i + Prefetch.Ahead]]);
            if (i + Prefetch.Ahead / 2 < moved.Length) Prefetch.Object(byId[moved[i + Prefetch.Ahead / 2]]?.Object);
            if (byId[moved[i]] is { } trigger) places[moved[i]] = new Circle(moved[i], trigger.Position, trigger.WorldRadius, trigger.Layer);
        }
        movedIds.Clear();
    }

    static void FindChanges(in Circle area)
    {
        var self = area.Id;
        var found = grid.Overlap(area.Centre, area.Radius, detects[self], overlapping);

        var (overlaps, known, stays) = (++mark, ++mark, wantsStay[self]);
        foreach (var id in found) marks[id] = overlaps;
        foreach (var id in insideIds[self].AsSpan(0, insideCounts[self]))
        {
            if (marks[id] != overlaps) contacts.Add(NewContact(Change.Exit, self, id));
            else if (stays) contacts.Add(NewContact(Change.Stay, self, id));
            marks[id] = known;
        }
        foreach (var id in found)
            if (marks[id] == overlaps && id != self) contacts.Add(NewContact(Change.Enter, self, id));
    }

    static Contact NewContact(Change change, int zone, int other) =>
        new(change, byId[zone]!, byId[other]!, (lives[zone], lives[other]));

    /// <param name="lives">Those of the two circles when the change was found.</param>
    readonly struct Contact(Change change, CircleTrigger zone, CircleTrigger other, (int, int) lives)
    {
        public void Prefetch()
        {
            Engine.Prefetch.Object(zone);
            Engine.Prefetch.Object(other);
        }

        /// <returns>Whether it was delivered: not when either circle has moved on to another life meanwhile.</returns>
        public bool Deliver()
        {
            if (lives != (zone.Life, other.Life)) return false;
            if (change == Change.Enter) zone.Enter(other);
            else if (change == Change.Stay) zone.Stay(other);
            else zone.Exit(other);
            return true;
        }
    }
}
