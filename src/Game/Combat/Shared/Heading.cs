namespace Townwatch.Combat;

/// <summary>Directions between points of the battlefield.</summary>
public static class Heading
{
    const float SamePoint = 1e-5f;

    /// <summary>The unit vector from one point to another, or zero when they coincide.</summary>
    public static Vector2 Between(Vector2 from, Vector2 to) =>
        Vector2.Distance(from, to) is > SamePoint and var distance ? (to - from) / distance : Vector2.Zero;

    /// <summary>The rotation that turns a picture drawn facing up towards <paramref name="direction"/>.</summary>
    public static float FromUp(Vector2 direction) => Angles.Signed(Vector2.UnitY, direction);

    /// <summary>The same angle in [0, 360).</summary>
    public static float Wrap(float degrees) => (degrees % 360 + 360) % 360;
}
