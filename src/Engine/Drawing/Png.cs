using SkiaSharp;

namespace Townwatch.Engine;

/// <summary>PNG files to and from the engine's pixels: premultiplied RGBA, top row first.</summary>
public static class Png
{
    public static byte[] Encode(Texture picture)
    {
        using var image = SKImage.FromPixelCopy(Format(picture.Width, picture.Height), picture.Pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static byte[] Decode(string path) => Decode(path, File.ReadAllBytes(path)).Pixels;

    /// <exception cref="InvalidDataException">The bytes are not a whole picture.</exception>
    public static Texture Decode(string name, byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{name} is not a picture");
        var picture = new Texture(name, codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(Format(picture.Width, picture.Height), picture.Pixels) != SKCodecResult.Success)
            throw new InvalidDataException($"{name} is damaged");
        return picture;
    }

    /// <summary>The engine's pixel layout, in Skia's terms.</summary>
    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
