/*
 * Lays sprites out in rows on a sheet of fixed width and returns it as PNG bytes. Draw first only
 * measures, giving each sprite a label and a frame, since the bitmap needs the height of all the
 * rows; then it draws each picture into its frame. The list must not be empty.
 */
using SkiaSharp;

namespace Townwatch.ContentBuilder;

/// <summary>A picture of many sprites side by side, each with its name, for judging art without starting the game.</summary>
public sealed class ContactSheet(Rasterizer rasterizer, SKTypeface typeface, SKColor background, float zoom)
{
    const int Width = 1800, Gap = 14, LabelHeight = 20;

    public byte[] Draw(IReadOnlyList<SpriteSource> sprites)
    {
        using var font = new SKFont(typeface, 14);
        var sharedFolder = SharedFolder(sprites);
        var cells = new List<(string Label, SKRect Frame)>();
        float x = Gap, y = Gap, rowHeight = 0;
        foreach (var sprite in sprites)
        {
            var label = sprite.Name[sharedFolder.Length..];
            // A picture wider than the 1772 pixels between the margins is shrunk to fit, whatever
            // the zoom: one 3544 wide gets at most 0.5.
            var size = sprite.Size * Math.Min(zoom, (Width - 2 * Gap) / sprite.Size.X);
            var width = MathF.Ceiling(Math.Max(size.X, font.MeasureText(label)));
            if (x + width + Gap > Width)
                (x, y, rowHeight) = (Gap, y + rowHeight + Gap, 0);
            cells.Add((label, SKRect.Create(x, y + LabelHeight, size.X, size.Y)));
            x += width + Gap;
            rowHeight = Math.Max(rowHeight, MathF.Ceiling(size.Y) + LabelHeight);
        }

        using var bitmap = Rasterizer.NewBitmap(Width, (int)(y + rowHeight + Gap));
        using var canvas = new SKCanvas(bitmap);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var shade = new SKPaint { Color = SKColors.Black.WithAlpha(20) };
        canvas.Clear(background);
        // AsOrdered keeps the images in the sprites' order, or Zip would pair them with the wrong
        // frames. ToArray ends the parallel part before the canvas is drawn on.
        foreach (var (image, (label, frame)) in sprites.AsParallel().AsOrdered().Select(rasterizer.Draw).ToArray().Zip(cells))
        {
            canvas.DrawText(label, frame.Left, frame.Top - 5, SKTextAlign.Left, font, ink);
            canvas.DrawRect(frame, shade);
            canvas.DrawImage(image, frame, new SKSamplingOptions(SKFilterMode.Linear));
            image.Dispose();
        }
        return Rasterizer.ToPng(bitmap);
    }

    static string SharedFolder(IReadOnlyList<SpriteSource> sprites)
    {
        var first = sprites[0].Name;
        var shared = sprites.Min(sprite => first.AsSpan().CommonPrefixLength(sprite.Name));
        // Cutting back to a slash keeps names whole: 'a/bat' and 'a/bee' share 'a/b' but lose only
        // 'a/'. With no slash, -1 + 1 cuts nothing.
        return first[..(first.AsSpan(0, shared).LastIndexOf('/') + 1)];
    }
}
