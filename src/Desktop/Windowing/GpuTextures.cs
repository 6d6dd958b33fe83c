/*
 * Keeps a Texture2D for an engine texture in that texture's own HostCopy. Current makes the copy
 * when there is none or the old one was disposed; otherwise it sends just the changed rows. Create
 * fills the full size and, for large enough static textures, smaller levels, each of which Halve
 * derives from the level before.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Texture = Townwatch.Engine.Texture;
using Xna = Microsoft.Xna.Framework;

namespace Townwatch.Desktop;

/// <summary>Keeps the graphics device's copies of the engine's textures up to date.</summary>
internal static class GpuTextures
{
    /// <summary>Halvings kept of a static texture. More would need wider padding between the sprites of an atlas.</summary>
    public const int SmallerCopies = 2;

    public static Texture2D Current(GraphicsDevice device, Texture texture)
    {
        if (texture.HostCopy is not Texture2D { IsDisposed: false } copy)
        {
            texture.HostCopy = copy = Create(device, texture);
        }
        else if (texture.DirtyRows is var (start, end) && end > start && texture.Painting == null)
        {
            var (rows, rowBytes) = (new Xna.Rectangle(0, start, texture.Width, end - start), texture.Width * 4);
            // Offset and count are in bytes, like the array. At a width of 64 with dirty rows 10
            // to 12, end excluded, a row takes 256 bytes, so 512 are sent from offset 2560.
            copy.SetData(0, rows, texture.Pixels, start * rowBytes, rows.Height * rowBytes);
        }
        texture.MarkUploaded();
        return copy;
    }

    static Texture2D Create(GraphicsDevice device, Texture texture)
    {
        var (pixels, width, height) = (texture.Pixels, texture.Width, texture.Height);
        // Two halvings need a shorter side of at least 1 << 2 = 4 pixels, or a level would come
        // out empty.
        var halvings = texture.IsStatic && Math.Min(width, height) >= 1 << SmallerCopies ? SmallerCopies : 0;
        var copy = new Texture2D(device, width, height, mipmap: halvings > 0, SurfaceFormat.Color);
        for (var level = 0; ; level++)
        {
            copy.SetData(level, null, pixels, 0, pixels.Length);
            if (level == halvings) return copy;
            pixels = Halve(pixels, width, height);
            (width, height) = (width / 2, height / 2);
        }
    }

    static byte[] Halve(byte[] pixels, int width, int height)
    {
        const uint EvenBytes = 0x00ff00ff, Rounding = 0x00020002;

        // The array starts with arbitrary contents, so the loops must fill all of it. Both skip an
        // odd last row or column: 5 by 3 becomes 2 by 1.
        var result = GC.AllocateUninitializedArray<byte>(width / 2 * (height / 2) * 4);
        var source = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var target = MemoryMarshal.Cast<byte, uint>(result.AsSpan());
        for (int y = 0, next = 0; y + 1 < height; y += 2)
        {
            for (var at = y * width; at + 1 < (y + 1) * width; at += 2)
            {
                // Two channels are summed at a time, each with a spare byte above it for the carry.
                var (a, b, c, d) = (source[at], source[at + 1], source[at + width], source[at + width + 1]);
                // A channel's sum is at most 4 * 255 + 2 = 1022, well inside its 16 bits. The
                // added 2 rounds to nearest: 10, 10, 11 and 11 give 44 >> 2 = 11. The mask then
                // drops bits shifted down from the channel above.
                var redBlue = (a & EvenBytes) + (b & EvenBytes) + (c & EvenBytes) + (d & EvenBytes);
                var greenAlpha = (a >> 8 & EvenBytes) + (b >> 8 & EvenBytes) + (c >> 8 & EvenBytes) + (d >> 8 & EvenBytes);
                target[next++] = (redBlue + Rounding) >> 2 & EvenBytes | ((greenAlpha + Rounding) >> 2 & EvenBytes) << 8;
            }
        }
        return result;
    }
}
