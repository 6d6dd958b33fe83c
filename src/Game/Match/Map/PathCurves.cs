/*
 * Replaces each bend of a path with an arc between the points half a cell before and after it, and
 * keeps the points of straight runs. The path must hold at least one point, and neighbours are
 * taken to lie one unit apart.
 */
namespace Townwatch.Match;

/// <summary>Rounds the corners of a path of cell centres.</summary>
internal static class PathCurves
{
    const int ArcSegments = 8;
    const float StraightTolerance = 0.01f;

    public static List<Vector2> CurveInterpolation(List<Vector2> path)
    {
        List<Vector2> curved = [path[0]];
        for (var i = 0; i + 2 < path.Count; i++)
        {
            var (before, corner, after) = (path[i], path[i + 1], path[i + 2]);
            if (Math.Abs(Cross(corner - before, after - before)) < StraightTolerance) curved.Add(corner);
            else AddArc(curved, before + 0.5f * Unit(corner - before), corner, after + 0.5f * Unit(corner - after));
        }
        curved.Add(path[^1]);
        return curved;
    }

    public static Vector2 Unit(Vector2 vector) => vector == Vector2.Zero ? vector : Vector2.Normalize(vector);

    static void AddArc(List<Vector2> points, Vector2 from, Vector2 corner, Vector2 to)
    {
        // Completes the square over a right-angled bend: from (0.5, 0), corner (1, 0) and to (1,
        // 0.5) give the centre (0.5, 0.5).
        var centre = from + to - corner;
        var radius = from - centre;
        var sweep = MathF.Acos(Math.Clamp(Vector2.Dot(radius, to - centre) / radius.LengthSquared(), -1, 1));
        // Of the two perpendiculars to the radius, the one towards the end point, so left and
        // right bends both work.
        var side = Cross(radius, to - from) > 0 ? new Vector2(-radius.Y, radius.X) : new Vector2(radius.Y, -radius.X);

        points.Add(from);
        for (var step = 1; step < ArcSegments; step++)
        {
            var (sin, cos) = MathF.SinCos(sweep * step / ArcSegments);
            points.Add(centre + radius * cos + side * sin);
        }
        points.Add(to);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
