namespace Townwatch.Combat;

/// <summary>
/// What a tower compares when it picks its target, kept for every enemy in one array: the path points still ahead of a live
/// enemy, or <see cref="Dead"/>. A tower walks the enemies in its range every frame, and this spares it a visit to each
/// one's own object. Slots are taken on an enemy's creation and given back on its destruction, so the table needs no reset
/// between matches.
/// </summary>
internal static class EnemyRanks
{
    public const int Dead = -1;

    /// <summary>The slot of an enemy that has not been created yet.</summary>
    public const int NoSlot = -1;

    static readonly Stack<int> free = new();
    static int[] ranks = new int[64];
    static int used;

    public static int Of(int slot) => ranks[slot];

    public static int Take()
    {
        if (free.TryPop(out var slot)) return slot;
        if (used == ranks.Length) Array.Resize(ref ranks, used * 2);
        return used++;
    }

    public static void Give(int slot)
    {
        ranks[slot] = Dead;
        free.Push(slot);
    }

    public static void Set(int slot, int rank) => ranks[slot] = rank;
}
