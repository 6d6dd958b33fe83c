/*
 * Converts between plane vectors and angles in degrees, with turns measured through Delta and
 * vectors rotated through Direction.
 */
namespace Townwatch.Engine;

/// <summary>Rotations in the plane, in degrees counter-clockwise from +x.</summary>
public static class Angles
{
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    public static float Of(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    /// <summary>The shortest turn from one angle to another, in [-180, 180].</summary>
    public static float Delta(float from, float to) => MathF.IEEERemainder(to - from, 360);

    /// <summary>
    /// Dot and cross products are the turn's cosine and sine, both scaled by the two lengths, so
    /// neither vector need be normalised.
    /// </summary>
    public static float Signed(Vector2 from, Vector2 to) =>
        Of(new Vector2(Vector2.Dot(from, to), from.X * to.Y - from.Y * to.X));

    /// <summary>
    /// The result is not wrapped: from 350 towards 10 by at most 30 gives 370.
    /// </summary>
    public static float RotateTowards(float from, float to, float maxDegrees) => from + Math.Clamp(Delta(from, to), -maxDegrees, maxDegrees);

    public static Vector2 Rotate(Vector2 vector, float degrees)
    {
        var axis = Direction(degrees);
        return new Vector2(vector.X * axis.X - vector.Y * axis.Y, vector.X * axis.Y + vector.Y * axis.X);
    }
}
