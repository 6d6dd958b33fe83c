namespace Townwatch.Combat;

/// <summary>Where an effect sits on an enemy, in cells from its centre, and its scale.</summary>
public readonly record struct RectTranObject(Vector2 pos, float size);

/// <summary>The measures of one enemy kind, in cells.</summary>
/// <param name="bodyRadius">The circle that zones and the sniper's line find it by.</param>
/// <param name="posStar">The height of the star badge.</param>
public sealed record EffectEnemyObject(
    float bodyRadius, RectTranObject effectDebuff, RectTranObject efectStun, RectTranObject effectRust, float posStar);

/// <summary>Fits the status effects and the star badge to each enemy's picture.</summary>
public static class EffectEnemyConfig
{
    static readonly Dictionary<ObjectIndex, EffectEnemyObject> effectEnemyObjects = new()
    {
        [ObjectIndex.soldier_01] = Around(0.2f),
        [ObjectIndex.soldier_02] = Around(0.25f),
        [ObjectIndex.jeep] = Around(0.3f),
        [ObjectIndex.truck] = Around(0.35f),
        [ObjectIndex.tank_01] = Around(0.3f),
        [ObjectIndex.tank_02] = Around(0.36f),
        [ObjectIndex.tank_03] = Around(0.4f),
        [ObjectIndex.tank_04] = Around(0.4f),
        [ObjectIndex.tank_05] = Around(0.48f),
    };

    public static EffectEnemyObject GetEffectEnemyObject(ObjectIndex objectIndex) => effectEnemyObjects[objectIndex];

    // The badge hangs below the body, clear of the hit-point bar above it.
    static EffectEnemyObject Around(float radius) => new(
        radius,
        effectDebuff: new(Vector2.Zero, 0.25f + 2.4f * radius),
        efectStun: new(new Vector2(0, 0.4f * radius), 0.35f + radius),
        effectRust: new(new Vector2(0, 0.4f * radius), 0.3f + radius),
        posStar: -radius);
}
