namespace Townwatch.App;

public static partial class StaticUtils
{
    /// <summary>Twice the signed area of the triangle.</summary>
    public static float IsPointInsideTriangle_sign(Vector2 p1, Vector2 p2, Vector2 p3) =>
        (p1.X - p3.X) * (p2.Y - p3.Y) - (p2.X - p3.X) * (p1.Y - p3.Y);

    /// <summary>The edges count as inside.</summary>
    public static bool IsPointInsideTriangle(Vector2 pt, Vector2 v1, Vector2 v2, Vector2 v3)
    {
        var d1 = IsPointInsideTriangle_sign(pt, v1, v2);
        var d2 = IsPointInsideTriangle_sign(pt, v2, v3);
        var d3 = IsPointInsideTriangle_sign(pt, v3, v1);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    /// <summary><paramref name="range"/> holds the half-axes; the boundary counts as inside.</summary>
    public static bool IsPointInsideOval(Vector2 center, Vector2 range, Vector2 pos) =>
        Pow(pos.X - center.X, 2) / Pow(range.X, 2) + Pow(pos.Y - center.Y, 2) / Pow(range.Y, 2) <= 1;

    public static Vector2 BezierInterpolate(float t, IReadOnlyList<Vector2> lPoints)
    {
        if (t <= 0) return lPoints[0];
        if (t >= 1) return lPoints[^1];

        var point = Vector2.Zero;
        for (var i = 0; i < lPoints.Count; i++) point += lPoints[i] * BernsteinPolynomial(lPoints.Count - 1, i, t);
        return point;
    }

    public static double Pow(double x, int pow) => Pow(x, pow, static (a, b) => a * b, 1.0);

    public static double Pow(float x, int pow) => Pow((double)x, pow);

    public static long Pow(long x, int pow) => Pow(x, pow, static (a, b) => a * b, 1L);

    public static long Pow(int x, int pow) => Pow((long)x, pow);

    public static T Pow<T>(T x, int pow, Func<T, T, T> mul, T numberOne)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pow);
        var result = numberOne;
        for (; pow != 0; pow >>= 1)
        {
            if ((pow & 1) != 0) result = mul(result, x);
            x = mul(x, x);
        }
        return result;
    }

    /// <summary>Exact up to 20.</summary>
    public static long Factorial(int n)
    {
        var product = 1L;
        for (var i = 2; i <= n; i++) product *= i;
        return product;
    }

    public static long Combinations(int n, int r) => r > n ? 0 : Factorial(n) / Factorial(r) / Factorial(n - r);

    public static float BernsteinPolynomial(int n, int i, float t) => (float)(Combinations(n, i) * Pow(t, i) * Pow(1 - t, n - i));

    /// <summary>Digits before the decimal point, at least one.</summary>
    public static int GetNumberOfDigits(double d)
    {
        var digits = 1;
        for (var limit = 10.0; d >= limit && double.IsFinite(limit); limit *= 10) digits++;
        return digits;
    }

    /// <summary>Location 0 is the units, 1 the tens, -1 the first digit after the point.</summary>
    public static int GetDigitAtLocation(double d, int location) => location >= 0
        ? (int)(d / Pow(10.0, location) % 10)
        : (int)((d - Math.Truncate(d)) * Pow(10.0, -location) % 10);
}
