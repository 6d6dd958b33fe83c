/*
 * Draws a composed SVG to PNG bytes at the sprite's pixel size and keeps them in the build cache.
 * Draw decodes what Png returns, and Png calls Render only when the fingerprint is new. The bitmap
 * and PNG helpers also serve the painting of whole atlas pages.
 */
using SkiaSharp;
using Svg.Skia;

namespace Townwatch.ContentBuilder;

/// <summary>Turns sprites into pixels, drawing only those that the cache has not seen.</summary>
public sealed class Rasterizer(BuildCache cache)
{
    /// <summary>
    /// The name is left out, so sprites with equal SVG text and pixel size share one cached
    /// picture.
    /// </summary>
    public static string FingerprintOf(SpriteSource sprite) =>
        Fingerprint.Of(Fingerprint.OfCode("Art"), sprite.Svg, $"{sprite.Pixels.X}x{sprite.Pixels.Y}");

    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Light compression: several times faster to write than the default, and flat art stays small anyway.</summary>
    public static byte[] ToPng(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return data.ToArray();
    }

    /// <summary>
    /// Decodes a new image on each call, which the caller must dispose.
    /// </summary>
    public SKImage Draw(SpriteSource sprite) => SKImage.FromEncodedData(Png(sprite));

    public byte[] Png(SpriteSource sprite) => cache.GetOrAdd(FingerprintOf(sprite), () => Render(sprite));

    static byte[] Render(SpriteSource sprite)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(sprite.Svg);
        }
        catch (Exception error)
        {
            throw sprite.Where.Error($"'{sprite.Name}' cannot be drawn: {error.Message}");
        }

        using var bitmap = NewBitmap(sprite.Pixels.X, sprite.Pixels.Y);
        using var canvas = new SKCanvas(bitmap);
        // Maps the sprite's own units to pixels: a size of 50 × 20 on 100 × 40 pixels scales by 2
        // both ways.
        canvas.Scale(sprite.Pixels.X / sprite.Size.X, sprite.Pixels.Y / sprite.Size.Y);
        canvas.DrawPicture(picture ?? throw sprite.Where.Error($"'{sprite.Name}' cannot be drawn."));
        return ToPng(bitmap);
    }
}
