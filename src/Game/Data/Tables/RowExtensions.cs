using System.Runtime.CompilerServices;

namespace Townwatch.Data;

/// <summary>A value that takes a fixed run of its row's columns and is repeated a fixed number of times.</summary>
public interface IRowSlot
{
    void ReadOrWrite(IFileStream stream);
}

/// <summary>What rows and their lookups share.</summary>
public static class RowExtensions
{
    /// <summary>For lookups that complete content always answers: turns a missing row into a readable error.</summary>
    public static T Required<T>(this T? row, [CallerArgumentExpression(nameof(row))] string lookup = "") where T : class =>
        row ?? throw new KeyNotFoundException($"the configuration has no {typeof(T).Name} for {lookup}");

    /// <summary>The first match. It takes the key apart from the selector, so that a lookup in combat allocates nothing.</summary>
    internal static T? FindByKey<T, TKey>(this IReadOnlyList<T> rows, Func<T, TKey> keyOf, TKey key)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (EqualityComparer<TKey>.Default.Equals(keyOf(rows[i]), key)) return rows[i];
        }
        return default;
    }

    internal static void ReadOrWriteSlots<T>(this IFileStream stream, T[] slots) where T : struct, IRowSlot
    {
        for (var i = 0; i < slots.Length; i++) slots[i].ReadOrWrite(stream);
    }

    /// <summary>Also rebuilds the list of the slots that are in use.</summary>
    internal static void ReadOrWriteSlots<T>(this IFileStream stream, T[] slots, List<T> used, Func<T, bool> isUsed)
        where T : struct, IRowSlot
    {
        stream.ReadOrWriteSlots(slots);
        used.Clear();
        used.AddRange(slots.Where(isUsed));
    }

    internal static void ReadOrWriteEnums<T>(this IFileStream stream, T[] slots) where T : struct, Enum
    {
        for (var i = 0; i < slots.Length; i++) stream.ReadOrWriteEnum(ref slots[i]);
    }
}
