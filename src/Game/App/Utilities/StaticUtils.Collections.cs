namespace Townwatch.App;

public static partial class StaticUtils
{
    public static bool Exists<T>(this T[] arr, Predicate<T> match) => Array.Exists(arr, match);

    public static bool Exists<T>(this ObservableList<T> arr, Predicate<T> match) => arr.Any(match.Invoke);

    public static T? Find<T>(this T[] arr, Predicate<T> match) => Array.Find(arr, match);

    public static T? Find<T>(this ObservableList<T> arr, Predicate<T> match) => arr.FirstOrDefault(match.Invoke);

    /// <summary>Null when nothing matches, where <c>Find</c> would give a zero value.</summary>
    public static T? FindStruct<T>(this T[] arr, Predicate<T> match) where T : struct =>
        Array.FindIndex(arr, match) is >= 0 and var index ? arr[index] : null;

    public static int IndexOf<T>(this T[] arr, T item) => Array.IndexOf(arr, item);

    /// <summary>Removes from the last index down, so subscribers hear of the highest index first.</summary>
    public static int RemoveAll<T>(this ObservableList<T> arr, Predicate<T> match)
    {
        var removed = 0;
        for (var i = arr.Count - 1; i >= 0; i--)
        {
            if (!match(arr[i])) continue;
            arr.RemoveAt(i);
            removed++;
        }
        return removed;
    }

    /// <summary>Consecutive chunks of <paramref name="sz"/> elements; the last may be shorter.</summary>
    public static List<List<T>> Split<T>(this List<T> l, int sz)
    {
        var chunks = new List<List<T>>();
        foreach (var element in l)
        {
            if (chunks.Count == 0) chunks.Add([]);
            if (chunks[^1].Count >= sz) chunks.Add([]);
            chunks[^1].Add(element);
        }
        return chunks;
    }
}
