/*
 * Builds the art in three stages: ArtLibrary finds the sprites, AtlasPacker assigns them to pages,
 * and each page is painted and listed in the shipment. Painting goes through the cache, at page
 * level here and at sprite level in Rasterizer, so one changed sprite repaints its page but
 * redraws only itself. Listing runs on every build.
 */
using SkiaSharp;

namespace Townwatch.ContentBuilder;

/// <summary>Draws the SVG sources and packs them into atlas pages.</summary>
public sealed class ArtStep() : BuildStep("art")
{
    public override void Build(string sources, Shipment shipment, BuildCache cache)
    {
        var rasterizer = new Rasterizer(cache);
        // Layouts are handled in parallel, so the shipment, the cache and the rasterizer are
        // called from several threads at once.
        Parallel.ForEach(AtlasPacker.Pack(ArtLibrary.Load(sources)), layout =>
        {
            // Covers whatever affects the page's pixels. Pivot, border and slices are absent
            // because they only reach the entries made by List; anything new that alters painting
            // must be added here.
            var fingerprint = Fingerprint.Of(layout.Places
                .Select(place => $"{Rasterizer.FingerprintOf(place.Sprite)} {place.Corner} {place.Sprite.Extrudes}")
                .Append(layout.Page.ToString()));
            shipment.Add(layout.Page.File, cache.GetOrAdd(fingerprint, () => Paint(layout, rasterizer)));
            foreach (var place in layout.Places)
                List(place, layout.Page, shipment);
        });
    }

    static byte[] Paint(PageLayout layout, Rasterizer rasterizer)
    {
        using var page = Rasterizer.NewBitmap(layout.Page.Width, layout.Page.Height);
        using var canvas = new SKCanvas(page);
        // Sprites are drawn in parallel, but the canvas is used by one thread. AsOrdered is needed
        // because Zip matches images to places by position.
        var images = layout.Places.AsParallel().AsOrdered().Select(place => rasterizer.Draw(place.Sprite)).ToArray();
        foreach (var (place, image) in layout.Places.Zip(images))
        {
            // A clamping shader repeats the edge pixels over whatever part of the padding is painted.
            var origin = SKMatrix.CreateTranslation(place.Corner.X, place.Corner.Y);
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, origin);
            using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
            var area = SKRect.Create(place.Corner.X, place.Corner.Y, image.Width, image.Height);
            // A 10 × 10 image at corner (4, 4) then paints from (0, 0) to (18, 18), filling its
            // padding with edge colours.
            if (place.Sprite.Extrudes)
                area.Inflate(AtlasPacker.Padding, AtlasPacker.Padding);
            canvas.DrawRect(area, paint);
            image.Dispose();
        }
        return Rasterizer.ToPng(page);
    }

    /// <summary>Slices are regions of the whole picture, so filtering across a cut finds the true neighbour.</summary>
    static void List(Placement place, AtlasPage page, Shipment shipment)
    {
        var sprite = place.Sprite;
        var pixels = new Rect(place.Corner.X, place.Corner.Y, sprite.Pixels.X, sprite.Pixels.Y);
        shipment.Add($"{sprite.Name}.png", new AtlasEntry(page, pixels, sprite.Size, sprite.Pivot, sprite.Border));
        if (sprite.Slices is not var (columns, rows))
            return;

        var grid = new Vector2(columns, rows);
        var slice = pixels.Size / grid;
        foreach (var (index, name) in sprite.SliceNames.Index())
        {
            // Cells run row by row: with 4 columns, index 5 is column 1, row 1, so slices of 32 ×
            // 32 start 32 pixels right and down.
            var part = new Rect(pixels.Min + slice * new Vector2(index % columns, index / columns), slice);
            shipment.Add($"{name}.png", new AtlasEntry(page, part, sprite.Size / grid, new Vector2(0.5f), default));
        }
    }
}
