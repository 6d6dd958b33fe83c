namespace Townwatch.Engine;

partial class Painter
{
    /// <summary>Stretches a sprite over an area; one with a border keeps its corners.</summary>
    public void Picture(Sprite sprite, Rect area, Color color)
    {
        if (color.A <= 0)
            return;
        Slices(Shown(sprite), area, Pack(color));

        // With premultiplied blending, a colour without alpha is purely added.
        if (Light > 0)
            Slices(Shown(sprite), area, Pack(color.WithAlpha(color.A * Light)) & 0x00ffffff);
    }

    /// <summary>Shows a fraction of a sprite and leaves the rest out.</summary>
    public void Portion(Sprite sprite, Rect area, Color color, FillMode mode, float amount)
    {
        sprite = Shown(sprite);
        if (amount <= 0 || !Begin(sprite.Texture, area))
            return;
        var uv = sprite.Uv;
        if (mode == FillMode.Horizontal)
            Quad(area with { Width = area.Width * amount }, uv with { Width = uv.Width * amount }, Pack(color));
        else if (mode == FillMode.Vertical)
            Quad(area with { Height = area.Height * amount }, new Rect(uv.X, uv.YMax - uv.Height * amount, uv.Width, uv.Height * amount), Pack(color));
        else
            Sector(area, uv, Pack(color), amount, mode == FillMode.Clockwise ? 1 : -1);
    }

    Sprite Shown(Sprite sprite) => IsGrey ? sprite : sprite;

    void Sector(Rect area, Rect uv, uint color, float turns, int direction)
    {
        const float Octant = 1f / 8;
        for (var from = 0f; from < turns; from += Octant)
            Triangle(area.Center, Rim(from), Rim(Math.Min(from + Octant, turns)), color, area, uv);

        Vector2 Rim(float turn)
        {
            var (x, y) = float.SinCosPi(2 * turn * direction);
            return area.Center + new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y)) * area.Size / 2;
        }
    }

    void Slices(Sprite sprite, Rect area, uint color)
    {
        if (area.IsEmpty || !Begin(sprite.Texture, area))
            return;
        var (border, uv) = (sprite.Border, sprite.Uv);
        if (border == default)
        {
            Quad(area, uv, color);
            return;
        }

        // Corners that do not fit shrink evenly, so that round ones stay round.
        var scale = Math.Min(1, Math.Min(area.Width / border.Horizontal, area.Height / border.Vertical));
        var perPixel = uv.Size / sprite.Size;
        ReadOnlySpan<float> xs = [area.X, area.X + border.Left * scale, area.XMax - border.Right * scale, area.XMax];
        ReadOnlySpan<float> ys = [area.Y, area.Y + border.Bottom * scale, area.YMax - border.Top * scale, area.YMax];
        ReadOnlySpan<float> us = [uv.X, uv.X + border.Left * perPixel.X, uv.XMax - border.Right * perPixel.X, uv.XMax];
        ReadOnlySpan<float> vs = [uv.YMax, uv.YMax - border.Bottom * perPixel.Y, uv.Y + border.Top * perPixel.Y, uv.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var slice = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                if (slice.Width > 0.001f && slice.Height > 0.001f)
                    Quad(slice, new Rect(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]), color);
            }
        }
    }
}
