namespace Townwatch.Engine;

/// <summary>Shapes made of several quads.</summary>
public static class DrawShapes
{
    /// <summary>Stretches a sprite over an area while its border keeps its thickness, or shrinks if there is no room.</summary>
    /// <param name="borderScale">Units of <paramref name="area"/> to one logical pixel of the border.</param>
    public static void Sliced(this DrawList list, Sprite sprite, Rect area, float borderScale, uint color, in Matrix3x2 toScreen)
    {
        var (border, uv) = (sprite.Border, sprite.Uv);
        if (border.Horizontal > 0) borderScale = Math.Min(borderScale, area.Width / border.Horizontal);
        if (border.Vertical > 0) borderScale = Math.Min(borderScale, area.Height / border.Vertical);
        var texel = uv.Size / sprite.Size;

        ReadOnlySpan<float> xs = [area.X, area.X + border.Left * borderScale, area.XMax - border.Right * borderScale, area.XMax];
        ReadOnlySpan<float> ys = [area.Y, area.Y + border.Bottom * borderScale, area.YMax - border.Top * borderScale, area.YMax];
        ReadOnlySpan<float> us = [uv.X, uv.X + border.Left * texel.X, uv.XMax - border.Right * texel.X, uv.XMax];
        ReadOnlySpan<float> vs = [uv.YMax, uv.YMax - border.Bottom * texel.Y, uv.Y + border.Top * texel.Y, uv.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var (from, to) = (new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                Patch(list, sprite.Texture, from, to, new(us[column], vs[row]), new(us[column + 1], vs[row + 1]), color, toScreen);
            }
        }
    }

    /// <summary>
    /// Draws a sprite slid by <paramref name="scroll"/> of its lengths. It is cut where it wraps round, so it needs no
    /// texture of its own and stays in its atlas's batch.
    /// </summary>
    public static void Scrolled(this DrawList list, Sprite sprite, Rect area, Vector2 scroll, uint color, in Matrix3x2 toScreen)
    {
        var shift = new Vector2(scroll.X - MathF.Floor(scroll.X), scroll.Y - MathF.Floor(scroll.Y));
        Vector2 Uv(Vector2 fraction) => sprite.Uv.Min + new Vector2(fraction.X, 1 - fraction.Y) * sprite.Uv.Size;

        for (var piece = 0; piece < 4; piece++)
        {
            var origin = new Vector2(piece % 2, piece / 2) - shift;
            var (from, to) = (Vector2.Max(origin, Vector2.Zero), Vector2.Min(origin + Vector2.One, Vector2.One));
            Patch(list, sprite.Texture, area.Min + from * area.Size, area.Min + to * area.Size, Uv(from - origin), Uv(to - origin),
                color, toScreen);
        }
    }

    /// <summary>Fills triangles, each given by three indices into <paramref name="points"/>.</summary>
    public static void Mesh(
        this DrawList list, ReadOnlySpan<Vector2> points, ReadOnlySpan<int> triangles, uint color, in Matrix3x2 toScreen)
    {
        for (var first = 0; first + 2 < triangles.Length; first += 3)
        {
            var corners = list.Reserve(Texture.White, 1);
            for (var i = 0; i < 4; i++)
                corners[i] = new(Vector2.Transform(points[triangles[first + Math.Min(i, 2)]], toScreen), color, Vector2.Zero);
        }
    }

    static void Patch(
        DrawList list, Texture texture, Vector2 from, Vector2 to, Vector2 uvFrom, Vector2 uvTo, uint color, in Matrix3x2 toScreen)
    {
        if (to.X <= from.X || to.Y <= from.Y) return;
        var corners = list.Reserve(texture, 1);
        corners[0] = new(Vector2.Transform(from, toScreen), color, uvFrom);
        corners[1] = new(Vector2.Transform(new(to.X, from.Y), toScreen), color, new(uvTo.X, uvFrom.Y));
        corners[2] = new(Vector2.Transform(to, toScreen), color, uvTo);
        corners[3] = new(Vector2.Transform(new(from.X, to.Y), toScreen), color, new(uvFrom.X, uvTo.Y));
    }
}
