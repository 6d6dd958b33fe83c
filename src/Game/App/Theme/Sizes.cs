/*
 * Gives the Theme factories their common measures, as constants so that they can serve as default
 * parameter values.
 */
namespace Townwatch.App;

/// <summary>The interface's measures, in pixels of the logical screen.</summary>
public static class Sizes
{
    public const float TitleText = 52;
    public const float HeadingText = 40;
    public const float ButtonText = 36;
    public const float BodyText = 32;
    public const float CaptionText = 26;

    public const float Gap = 16;
    public const float Margin = 32;
    public const float Icon = 64;
    /// <summary>
    /// Also the default side of an icon button, whose icon takes 0.6 of it: 57.6.
    /// </summary>
    public const float ButtonHeight = 96;
    public const float ButtonWidth = 260;
    public const float FieldHeight = 72;
    public const float DialogWidth = 960;
}
