namespace Townwatch.App;

/// <summary>The weighted random pick.</summary>
public static class IEnumerableExtensions
{
    /// <summary>An element drawn in proportion to its weight, or the default when none has a weight.</summary>
    public static T? RandomElementByWeight<T>(this IEnumerable<T> sequence, Func<T, float> weightSelector)
    {
        var total = 0f;
        foreach (var element in sequence) total += weightSelector(element);

        // Seeded from the engine's source, so that a seeded run repeats.
        var drawn = new Random(Rng.Range(0, int.MaxValue)).NextFloat(0, total);
        var sum = 0f;
        foreach (var element in sequence)
        {
            var weight = weightSelector(element);
            if (weight == 0) continue;
            sum += weight;
            if (sum >= drawn) return element;
        }
        return default;
    }
}
