namespace Townwatch.Engine;

/// <summary>Variants of a sprite that are worked out from its pixels the first time they are drawn, and then kept.</summary>
public static class DerivedSprites
{
    /// <summary>In logical pixels.</summary>
    public const float OutlineWidth = 3.5f;

    static readonly ShelfAtlas atlas = new("derived", 1024);

    // By name, so that a sprite which is released and loaded again does not take up room twice.
    static readonly Dictionary<(string Name, Rect Region), Sprite> greys = [];
    static readonly Dictionary<(string Name, Rect Region), Sprite> outlines = [];

    /// <summary>The same picture without its colour.</summary>
    public static Sprite Grey(this Sprite sprite) => Cached(greys, sprite, MakeGrey);

    /// <summary>The sprite's shape in white, grown by <see cref="OutlineWidth"/> on every side, to be drawn beneath it.</summary>
    public static Sprite Outline(this Sprite sprite) => Cached(outlines, sprite, MakeOutline);

    static Sprite Cached(Dictionary<(string, Rect), Sprite> cache, Sprite source, Func<Sprite, Sprite> make)
    {
        var key = (source.Name, source.Region);
        return cache.TryGetValue(key, out var made) ? made : cache[key] = make(source);
    }

    static Sprite MakeGrey(Sprite source)
    {
        // The edge is repeated one texel outwards, which keeps stretched and tiled pictures solid up to their rim.
        var texels = new Texels(source);
        var (page, region) = Paint(texels, 1, (x, y) =>
        {
            var texel = texels.At(Math.Clamp(x, 0, texels.Width - 1), Math.Clamp(y, 0, texels.Height - 1));
            return ((byte)((texel[0] * 77 + texel[1] * 150 + texel[2] * 29) >> 8), texel[3]);
        });
        return new Sprite(source.Name + " (grey)", page, region.Inflate(-1), source.Size) { Pivot = source.Pivot, Border = source.Border };
    }

    static Sprite MakeOutline(Sprite source)
    {
        var texels = new Texels(source);
        var density = source.Region.Size / source.Size;
        var radius = OutlineWidth * density.X;
        var reach = (int)MathF.Ceiling(radius);
        var (page, region) = Paint(texels, reach, (x, y) =>
        {
            var cover = 0f;
            for (var nearY = Math.Max(y - reach, 0); nearY <= Math.Min(y + reach, texels.Height - 1) && cover < 255; nearY++)
            {
                for (var nearX = Math.Max(x - reach, 0); nearX <= Math.Min(x + reach, texels.Width - 1); nearX++)
                {
                    var inside = Math.Clamp(radius + 0.5f - new Vector2(nearX - x, nearY - y).Length(), 0, 1);
                    cover = Math.Max(cover, texels.At(nearX, nearY)[3] * inside);
                }
            }
            return ((byte)cover, (byte)cover);
        });
        return new Sprite(source.Name + " (outline)", page, region, region.Size / density);
    }

    /// <summary>Fills a region that is <paramref name="margin"/> larger all round; coordinates are the source's.</summary>
    static (Texture Page, Rect Region) Paint(Texels source, int margin, Func<int, int, (byte Shade, byte Alpha)> texelAt)
    {
        var (width, height) = (source.Width + 2 * margin, source.Height + 2 * margin);
        var (page, left, top) = atlas.Add(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var texel = page.Pixels.AsSpan(((top + y) * page.Width + left + x) * 4, 4);
                (texel[0], texel[3]) = texelAt(x - margin, y - margin);
                texel[1] = texel[2] = texel[0];
            }
        }
        return (page, new Rect(left, top, width, height));
    }

    sealed class Texels(Sprite sprite)
    {
        readonly byte[] pixels = sprite.Texture.Pixels;

        public int Width { get; } = (int)sprite.Region.Width;
        public int Height { get; } = (int)sprite.Region.Height;

        public ReadOnlySpan<byte> At(int x, int y) =>
            pixels.AsSpan((((int)sprite.Region.Y + y) * sprite.Texture.Width + (int)sprite.Region.X + x) * 4, 4);
    }
}
