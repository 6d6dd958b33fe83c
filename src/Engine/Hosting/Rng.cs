namespace Townwatch.Engine;

/// <summary>The shared uniform random source, seeded by the host so that a headless run can be repeated.</summary>
public static class Rng
{
    public static Random Source { get; private set; } = new();

    /// <summary>A fraction in [0, 1).</summary>
    public static float Value => Source.NextSingle();

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>An integer in [min, maxExclusive), or <paramref name="min"/> when that range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive > min ? Source.Next(min, maxExclusive) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;
}
