/*
 * Rasterises a draw list on the CPU with Skia and returns the pixels as a texture. Capture makes a
 * cache of Skia images and hands it to Render, which walks the batches and asks ImageOf for their
 * textures. ImageOf calls Render again for a texture that is itself a painting, so nested
 * paintings share the cache. Capture disposes the images only when the drawing is done.
 */
using SkiaSharp;

namespace Townwatch.Testing;

/// <summary>Draws without a window or a graphics driver, so that any story can take a screenshot on any machine.</summary>
public sealed class SoftwareDisplay(int width = 1280) : IDisplay
{
    /// <summary>
    /// The order in which a quad's four corners become two triangles, which share the diagonal from
    /// corner 0 to corner 2.
    /// </summary>
    static readonly int[] TwoTriangles = [0, 1, 2, 0, 2, 3];

    // Skia skips a triangle whose texture coordinates enclose no area, so they are spread by a hair.
    static readonly SKPoint[] Spread = [new(0, 0.01f), new(0.01f, 0.01f), new(0.01f, 0), new(0, 0)];

    public float PixelScale => (float)width / Screen.Width;

    /// <summary>
    /// There is no window to fill, so a list is drawn only when Capture asks for it.
    /// </summary>
    public void Show(DrawList list) { }

    public Texture Capture(DrawList list)
    {
        var images = new Dictionary<Texture, SKImage>();
        // Multiplying before the integer division keeps the height in proportion, rounded down.
        var shot = Render(list, width, width * Screen.Height / Screen.Width, images);
        foreach (var image in images.Values) image.Dispose();
        return shot;
    }

    static Texture Render(DrawList list, int width, int height, Dictionary<Texture, SKImage> images)
    {
        using var bitmap = new SKBitmap(Png.Format(width, height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Straight(list.Background.Pack()));
        // Moving the origin to the bottom and scaling y by a negative factor turns y-up lists into
        // rows that run from the top.
        canvas.Translate(0, height);
        canvas.Scale((float)width / Screen.Width, (float)-height / Screen.Height);
        foreach (var batch in list.Batches)
        {
            // Clips in Skia only ever shrink, so the canvas is restored after each batch;
            // otherwise the next one would be cut by this clip too.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipRect(SKRect.Create(batch.Clip.X, batch.Clip.Y, batch.Clip.Width, batch.Clip.Height));
            var edges = batch.Texture.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
            Draw(canvas, list.Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4), ImageOf(batch.Texture, images), edges);
        }

        var result = new Texture("screenshot", width, height);
        bitmap.GetPixelSpan().CopyTo(result.Pixels);
        return result;
    }

    static SKImage ImageOf(Texture texture, Dictionary<Texture, SKImage> images)
    {
        if (images.TryGetValue(texture, out var image)) return image;
        var source = texture.Painting is { } painting ? Render(painting, texture.Width, texture.Height, images) : texture;
        return images[texture] = SKImage.FromPixelCopy(Png.Format(source.Width, source.Height), source.Pixels);
    }

    static void Draw(SKCanvas canvas, ReadOnlySpan<Vertex> quads, SKImage image, SKShaderTileMode edges)
    {
        // Four vertices become six points: with 8 vertices count is 12, and point 7 takes corner 1
        // of the second quad, vertex 5.
        var count = quads.Length / 4 * 6;
        var (points, texels, colors) = (new SKPoint[count], new SKPoint[count], new SKColor[count]);
        for (var i = 0; i < count; i++)
        {
            var corner = TwoTriangles[i % 6];
            var (position, color, uv) = quads[i / 6 * 4 + corner];
            points[i] = new SKPoint(position.X, position.Y);
            texels[i] = new SKPoint(uv.X * image.Width, uv.Y * image.Height) + Spread[corner];
            colors[i] = Straight(color);
        }

        using var shader = image.ToShader(edges, edges, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        using var paint = new SKPaint { Shader = shader };
        using var triangles = SKVertices.CreateCopy(SKVertexMode.Triangles, points, texels, colors);
        canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
    }

    /// <summary>
    /// Skia expects colours not yet multiplied by alpha, so each channel is divided by it: 64 at
    /// alpha 128 gives 127. Alpha 0 divides by 1 instead, and the result is capped at 255.
    /// </summary>
    static SKColor Straight(uint premultiplied)
    {
        var alpha = premultiplied >> 24;
        byte Channel(int shift) => (byte)Math.Min((premultiplied >> shift & 0xff) * 255 / Math.Max(alpha, 1), 255);
        return new SKColor(Channel(0), Channel(8), Channel(16), (byte)alpha);
    }
}
