namespace Townwatch.Engine;

/// <summary>The shared uniform random sources, seeded by the host so that a headless run can be repeated.</summary>
public static class Rng
{
    // Mixed into the seed of the second source, so that its draws are not those of the first.
    const int AsideSalt = 0x5bd1e995;

    public static Random Source { get; private set; } = new();

    /// <summary>
    /// For draws that must not change how a seeded game plays out: particles, the pads of saves, the ids that tie analytics
    /// events together. Unseeded, it draws from the system's entropy, so ids differ from one install to the next.
    /// </summary>
    public static Random Aside { get; private set; } = new();

    /// <summary>A fraction in [0, 1).</summary>
    public static float Value => Source.NextSingle();

    public static void Seed(int? seed)
    {
        Source = seed is { } value ? new Random(value) : new Random();
        Aside = seed is { } mixed ? new Random(mixed ^ AsideSalt) : new Random();
    }

    /// <summary>An integer in [min, maxExclusive), or <paramref name="min"/> when that range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive > min ? Source.Next(min, maxExclusive) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;
}
