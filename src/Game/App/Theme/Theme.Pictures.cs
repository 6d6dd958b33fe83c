namespace Townwatch.App;

partial class Theme
{
    /// <summary>A general icon by name ("coin"), or any sprite by address, fitted into a square.</summary>
    public static Image Icon(string name, float size = Sizes.Icon) => Icon(IconSprite(name), size).Named(name);

    /// <summary>Without a sprite, a square to show one in later.</summary>
    public static Image Icon(Sprite? sprite = null, float size = Sizes.Icon) =>
        new Image(sprite) { PreserveAspect = true }.Size(size);

    /// <summary>A sprite at its own size, or stretched to the one it is given.</summary>
    public static Image Picture(string address) => new(Assets.Sprite(address));

    public static Image Solid(Color color) => Shape("solid", color);

    /// <summary>A tinted "solid", "rounded", "capsule", "disc" or "glow".</summary>
    public static Image Shape(string chrome, Color color) => new Image(Chrome(chrome)).Tint(color);

    /// <summary>The golden frame round a chosen item.</summary>
    public static Image Selection() => new Image(Chrome("selection")).Named("Selection").Fill(-12);

    /// <summary>The dot on the corner of something that has news.</summary>
    public static Image RedDot() => new Image(Chrome("red-dot")).Named("RedDot").CenterAt(Anchor.TopRight, -8, -8);

    /// <summary>The padlock on the top corner of something that a later stage unlocks.</summary>
    public static Image LockMark(float size = 44) => Icon("lock", size).Named("Locked").CenterAt(Anchor.TopLeft, 12, -12);

    /// <summary>A count on the bottom corner of its parent.</summary>
    public static Box Badge(string text = "") =>
        Stack(Literal(text, Sizes.CaptionText)).Skin("badge").Padding(12, 0).MinWidth(46).Height(44)
            .CenterAt(Anchor.BottomRight, -10, 12);

    /// <summary>A coloured tag, such as "New" or "Best value".</summary>
    public static Box Tag(string key, Tone tone = Tone.Danger) =>
        new Box { Sprite = BarSprite(tone) }.With(Line(key).FontSize(Sizes.CaptionText)).Padding(16, 0).Height(42);

    /// <summary>An icon and an amount.</summary>
    public static Box Price(string amount = "", string icon = "coin", float size = Sizes.BodyText) =>
        Row(size / 4, Icon(icon, size * 1.35f), Literal(amount, size));

    public static ProgressBar ProgressBar(Tone tone = Tone.Confirm, float width = 320, float height = 36) =>
        AsBar(new ProgressBar(), tone, rim: Math.Min(4, height / 5)).Size(width, height);

    static T AsBar<T>(T bar, Tone tone, float rim) where T : ProgressBar
    {
        (bar.FillSprite, bar.Rim) = (BarSprite(tone), rim);
        return bar.Skin("capsule").Tint(Palette.Ink);
    }
}
