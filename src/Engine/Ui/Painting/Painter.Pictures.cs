/*
 * Draws sprites whole or in part as quads in the draw list. Picture and Portion drop what would
 * not show, take the grey sprite where needed and pack the tint. Portion cuts one quad for the
 * straight modes and leaves the round ones to Sector. They rely on the matrix, state and clip set
 * for the element being painted.
 */
namespace Townwatch.Engine;

partial class Painter
{
    /// <summary>Stretches a sprite over an area; one with a border keeps its corners.</summary>
    public void Picture(Sprite sprite, Rect area, Color color)
    {
        if (color.A <= 0 || area.IsEmpty || !Shows(area))
            return;
        sprite = Shown(sprite);
        list.Sliced(sprite, area, 1, Pack(color), toScreen);

        // With premultiplied blending, a colour without alpha is purely added.
        if (Light > 0)
            list.Sliced(sprite, area, 1, Pack(color.WithAlpha(color.A * Light)) & 0x00ffffff, toScreen);
    }

    /// <summary>Shows a fraction of a sprite and leaves the rest out.</summary>
    public void Portion(Sprite sprite, Rect area, Color color, FillMode mode, float amount)
    {
        if (amount <= 0 || !Shows(area))
            return;
        sprite = Shown(sprite);
        if (mode is FillMode.Clockwise or FillMode.CounterClockwise)
        {
            Sector(sprite, area, Pack(color), amount, mode == FillMode.Clockwise ? 1 : -1);
            return;
        }
        var share = mode == FillMode.Horizontal ? new Vector2(amount, 1) : new Vector2(1, amount);
        var texels = sprite.Uv.Size * share;
        // V runs downwards but the area upwards, so a vertical quarter of a V range from 0 to 1
        // takes 0.75 to 1.
        var uv = new Rect(sprite.Uv.X, sprite.Uv.YMax - texels.Y, texels.X, texels.Y);
        Quad(sprite.Texture, new Rect(area.Min, area.Size * share), uv, Pack(color));
    }

    Sprite Shown(Sprite sprite) => IsGrey && sprite != Sprite.White ? sprite.Grey() : sprite;

    void Sector(Sprite sprite, Rect area, uint color, float turns, int direction)
    {
        const float Octant = 1f / 8;
        // Slices end at the area's corners and side middles, so each has one straight outer edge:
        // 0.3 turns give slices up to 0.125, 0.25 and 0.3.
        for (var from = 0f; from < turns; from += Octant)
        {
            var corners = list.Reserve(sprite.Texture, 1);
            corners[0] = Corner(Vector2.Zero);
            corners[1] = Corner(Rim(from * direction));
            // The doubled corner folds the quad into a triangle.
            corners[2] = corners[3] = Corner(Rim(Math.Min(from + Octant, turns) * direction));
        }

        // Points are fractions of the area from its centre.
        Vertex Corner(Vector2 point) => new(
            Vector2.Transform(area.Center + point * area.Size, toScreen), color,
            sprite.Uv.Center + new Vector2(point.X, -point.Y) * sprite.Uv.Size);

        static Vector2 Rim(float turn)
        {
            // With the sine as x, turn 0 points up and 1/8 reaches the corner (0.5, 0.5).
            var (x, y) = float.SinCosPi(2 * turn);
            return new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y)) / 2;
        }
    }
}
