namespace Townwatch.Engine;

/// <summary>Something that turns draw lists into pixels.</summary>
public interface IDisplay
{
    /// <summary>Real pixels to one pixel of the logical screen.</summary>
    float PixelScale { get; }

    void Show(DrawList list);

    /// <summary>Shows the list and returns the resulting picture.</summary>
    Texture Capture(DrawList list);
}
