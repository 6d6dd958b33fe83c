namespace Townwatch.Combat;

/// <summary>How each enemy kind marks the road: spaced so that the marks join up at its usual speed, for about a cell.</summary>
public static class TraceConfig
{
    static readonly Dictionary<ObjectIndex, Entry> traceObjects = new()
    {
        [ObjectIndex.soldier_01] = new(0.7f, 0.55f, 0.23f),
        [ObjectIndex.soldier_02] = new(0.65f, 0.68f, 0.27f),
        [ObjectIndex.jeep] = new(1.3f, 0.1f, 0.58f),
        [ObjectIndex.truck] = new(0.8f, 0.17f, 0.65f),
        [ObjectIndex.tank_01] = new(0.6f, 0.22f, 0.6f),
        [ObjectIndex.tank_02] = new(0.7f, 0.21f, 0.73f),
        [ObjectIndex.tank_03] = new(0.5f, 0.32f, 0.79f),
        [ObjectIndex.tank_04] = new(0.42f, 0.35f, 0.75f),
        [ObjectIndex.tank_05] = new(0.3f, 0.55f, 0.94f),
    };

    public static Entry? GetTrace(ObjectIndex objectIndex) => traceObjects.GetValueOrDefault(objectIndex);

    public static float GetRateSpeedAnim(ObjectIndex objectIndex) => GetTrace(objectIndex).Required().rateSpeedAnim;

    public static float GetdurationSpawnTrace(ObjectIndex objectIndex) => GetTrace(objectIndex).Required().durationSpawnTrace;

    public static float GetSizeSpawnTrace(ObjectIndex objectIndex) => GetTrace(objectIndex).Required().sizeSpawnTrace;

    /// <param name="rateSpeedAnim">How fast a mark fades; at 1 it lasts a second.</param>
    /// <param name="durationSpawnTrace">Game seconds between two marks.</param>
    /// <param name="sizeSpawnTrace">The width of a mark in cells.</param>
    public sealed record Entry(float rateSpeedAnim, float durationSpawnTrace, float sizeSpawnTrace);
}
