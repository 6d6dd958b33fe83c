namespace Townwatch.Engine;

/// <summary>The logical screen: origin bottom left, y up, letterboxed into the window.</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;

    /// <summary>Logical pixels to the inch, as on a 23-inch monitor; the logical screen has no true density.</summary>
    public const float Dpi = 96;

    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>Real pixels to one logical pixel.</summary>
    public static float PixelScale => Runtime.Host.PixelScale;
}
