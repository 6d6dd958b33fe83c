/*
 * Names the colours that the Theme factories share, so changing one recolours every control that
 * uses it.
 */
namespace Townwatch.App;

/// <summary>The colours of text and tints. Those of the chrome itself are in its pictures.</summary>
public static class Palette
{
    /// <summary>
    /// Lies under literal and localized labels, and tints the ground of bars and switches.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x1d2433);
    public static readonly Color Navy = Color.Hex(0x27344f);
    /// <summary>
    /// Marks the chosen row of a dropdown, where the others are Navy.
    /// </summary>
    public static readonly Color Slate = Color.Hex(0x5b6f99);
    public static readonly Color Muted = Color.Hex(0xb7c4e0);
    public static readonly Color Gold = Color.Hex(0xffe873);
    public static readonly Color Green = Color.Hex(0x8ee05a);
    public static readonly Color Red = Color.Hex(0xff8f78);
    public static readonly Color Blue = Color.Hex(0x63c1ff);
    public static readonly Color Orange = Color.Hex(0xffb648);
    public static readonly Color Violet = Color.Hex(0xc79bff);
    public static readonly Color Teal = Color.Hex(0x6cf0d8);
}
