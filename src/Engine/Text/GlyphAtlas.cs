using SkiaSharp;

namespace Townwatch.Engine;

/// <summary>A rasterised glyph; the area is in pixels from the pen position, y up. A blank glyph has no texture.</summary>
readonly record struct GlyphImage(Texture? Texture, Rect Area, Rect Uv);

/// <summary>White pictures of the glyphs drawn so far, each at the size in real pixels at which it was shown.</summary>
static class GlyphAtlas
{
    /// <summary>How far the underlay reaches past a glyph, in ems.</summary>
    const float UnderlayReach = 0.09f;

    const int PageSize = 1024;
    const int MaxPages = 4;
    const int SizeSteps = 4;

    static readonly Dictionary<long, GlyphImage> Images = [];
    static readonly List<Texture> Pages = [];
    static ShelfAtlas shelves = NewShelves();

    /// <param name="halfStep">Shifts the picture right by half a pixel, which keeps the spacing of small text even.</param>
    public static GlyphImage Get(Typeface face, ushort glyph, float pixelSize, bool underlay, bool halfStep)
    {
        var steps = (long)MathF.Round(pixelSize * SizeSteps);
        var key = (long)face.Id << 40 | steps << 18 | (long)glyph << 2 | (underlay ? 2L : 0) | (halfStep ? 1L : 0);
        if (!Images.TryGetValue(key, out var image))
            Images[key] = image = Rasterize(face, glyph, (float)steps / SizeSteps, underlay, halfStep ? 0.5f : 0);
        return image;
    }

    /// <summary>Starts afresh between frames once sizes that are no longer shown have filled too many pages.</summary>
    public static void Trim()
    {
        if (Pages.Count > MaxPages)
            Clear();
    }

    public static void Clear()
    {
        foreach (var page in Pages)
            page.Unload();
        Pages.Clear();
        Images.Clear();
        shelves = NewShelves();
    }

    static ShelfAtlas NewShelves() => new("glyphs", PageSize);

    static unsafe GlyphImage Rasterize(Typeface face, ushort glyph, float pixelSize, bool underlay, float shift)
    {
        using var path = face.Outline(glyph, pixelSize);
        if (path == null || path.IsEmpty)
            return default;

        var reach = underlay ? pixelSize * UnderlayReach : 0;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, reach + 2, reach + 2), outwards: true);
        var (page, x, y) = shelves.Add(bounds.Width, bounds.Height);
        if (!Pages.Contains(page))
            Pages.Add(page);
        fixed (byte* pixels = &page.Pixels[(y * page.Width + x) * 4])
        {
            var cell = new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(cell, (nint)pixels, page.Width * 4);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            surface.Canvas.Translate(shift - bounds.Left, -bounds.Top);
            surface.Canvas.DrawPath(path, paint);
            if (underlay)
            {
                (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, 2 * reach, SKStrokeJoin.Round);
                surface.Canvas.DrawPath(path, paint);
            }
        }
        var size = new Vector2(bounds.Width, bounds.Height);
        var pageSize = new Vector2(page.Width, page.Height);
        var uv = new Rect(new Vector2(x, y) / pageSize, size / pageSize);
        return new GlyphImage(page, new Rect(new(bounds.Left, -bounds.Bottom), size), uv);
    }
}
