/*
 * Hands integer ranges to Random.Next, which returns min when both bounds are equal, and stretches
 * a unit draw over the fractional ones.
 */
namespace Townwatch.App;

/// <summary>Ranged draws from a generator; the upper bound is exclusive.</summary>
public static class RandomExtensions
{
    public static int NextInt(this Random random, int min, int max) => random.Next(min, max);

    public static float NextFloat(this Random random) => (float)random.NextDouble();

    public static float NextFloat(this Random random, float min, float max) => (max - min) * random.NextFloat() + min;

    /// <summary>
    /// With min 2 and max 6, a unit draw of 0.5 gives 4.
    /// </summary>
    public static double NextDouble(this Random random, double min, double max) => (max - min) * random.NextDouble() + min;
}
