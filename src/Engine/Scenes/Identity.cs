using System.Runtime.InteropServices;

namespace Townwatch.Engine;

/// <summary>
/// Finds an object in a list by reference. <see cref="List{T}.IndexOf(T)"/> calls each member's Equals, which reads every
/// member on the way; for types that keep the identity Equals, as engine objects do, this finds the same place and reads
/// only the list.
/// </summary>
public static class Identity
{
    public static int IndexOfSame<T>(this List<T> list, T item) where T : class
    {
        var members = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < members.Length; i++)
            if (ReferenceEquals(members[i], item)) return i;
        return -1;
    }

    public static bool RemoveSame<T>(this List<T> list, T item) where T : class
    {
        var at = list.IndexOfSame(item);
        if (at >= 0) list.RemoveAt(at);
        return at >= 0;
    }
}
