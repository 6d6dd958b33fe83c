namespace Townwatch.Engine;

/// <summary>
/// An ordered list whose members may join and leave, in constant time, while it is being walked. Leaving makes a hole;
/// <see cref="Compact"/> closes the holes between walks.
/// </summary>
/// <param name="assignSlot">Tells a member where it now stands, which is what it later leaves by.</param>
internal sealed class Roster<T>(Action<T, int> assignSlot) where T : class
{
    public const int NoSlot = -1;

    readonly List<T?> slots = [];

    // How many lines of memory from each member's start its walk asks for ahead, kept here since the member is not yet loaded.
    readonly List<int> reaches = [];
    int holes;

    public T? this[int slot] => slots[slot];

    public int ReachOf(int slot) => reaches[slot];

    public void Add(T member, int reach = 2)
    {
        assignSlot(member, slots.Count);
        slots.Add(member);
        reaches.Add(reach);
    }

    public void Remove(int slot)
    {
        if (slot == NoSlot) return;
        assignSlot(slots[slot]!, NoSlot);
        slots[slot] = null;
        holes++;
    }

    /// <summary>For walks that skip holes: closing them touches every member, so a few are left to add up.</summary>
    public int CompactIfSparse() => holes * 4 > slots.Count ? Compact() : slots.Count;

    /// <summary>Closes the holes and returns the number of slots to walk.</summary>
    public int Compact()
    {
        if (holes == 0) return slots.Count;
        var count = 0;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (slots[slot] is not { } member) continue;
            if (slot != count) assignSlot(member, count);
            reaches[count] = reaches[slot];
            slots[count++] = member;
        }
        slots.RemoveRange(count, slots.Count - count);
        reaches.RemoveRange(count, reaches.Count - count);
        holes = 0;
        return count;
    }
}
