namespace Townwatch.Engine;

partial class Label
{
    // In ems: the baseline lies half a capital's height under the middle of its line.
    const float BaselineDrop = 0.34f;
    const float UnderlayDrop = 0.06f;

    /// <summary>In ems, under the baseline.</summary>
    const float DescenderDepth = 0.22f;

    const float MaxPixelSize = 256;

    static readonly Color Dimmed = new(0.85f, 0.85f, 0.85f);

    protected internal override void Paint(Painter painter)
    {
        var area = Rect;
        if (characters.Count == 0 || Color.A <= 0 || !painter.Shows(area.Inflate(FontSize)))
            return;
        var block = TextBlock();
        var raster = Raster.For(painter.ToScreen, fittedSize);
        if (raster.PixelSize < 1)
            return;

        // A dark outline would drown dark text.
        if (UnderlayColor.A > 0 && Color.Luminance() > 0.25f)
            PaintGlyphs(painter, block, raster, underlay: true);
        PaintGlyphs(painter, block, raster, underlay: false);
    }

    /// <summary>
    /// Where the letters lie on the screen: the width of the widest line, from a descender's depth under the last baseline
    /// to a capital's height over the first. Empty without text.
    /// </summary>
    public Rect TextScreenRect
    {
        get
        {
            if (characters.Count == 0)
                return default;
            var block = TextBlock();
            var firstBaseline = block.YMax - (LineHeight / 2 + BaselineDrop) * fittedSize;
            var lastBaseline = firstBaseline - (shaped.Lines.Length - 1) * LineHeight * fittedSize;
            var (bottom, top) = (lastBaseline - DescenderDepth * fittedSize, firstBaseline + 2 * BaselineDrop * fittedSize);
            return new Rect(block.X, bottom, block.Width, top - bottom).Transformed(ToScreen);
        }
    }

    /// <summary>The rectangle of the lines, placed by the alignments, in the label's own units.</summary>
    Rect TextBlock()
    {
        Fit();
        var area = Rect;
        var extent = new Vector2(shaped.Width, shaped.Lines.Length * LineHeight) * fittedSize;
        var spare = area.Size - extent;
        return new Rect(area.Min + spare * new Vector2(Box.Fraction(TextAlign), 1 - Box.Fraction(VerticalAlign)), extent);
    }

    void PaintGlyphs(Painter painter, Rect block, in Raster raster, bool underlay)
    {
        var baseline = raster.SnapY(block.YMax - (LineHeight / 2 + BaselineDrop) * fittedSize);
        if (underlay)
            baseline -= Math.Max(1, MathF.Round(UnderlayDrop * raster.PixelSize)) * raster.Pixel;

        // The underlay fades faster than the text, or it would darken the text through it.
        var packed = underlay ? painter.Pack(UnderlayColor.WithAlpha(UnderlayColor.A * Color.A * Color.A)) : Ink(painter, Color);
        foreach (var line in shaped.Lines)
        {
            var pen = new Vector2(block.X + (block.Width - line.Width * fittedSize) * Box.Fraction(TextAlign), raster.SnapY(baseline));
            baseline -= LineHeight * fittedSize;
            foreach (var index in shaped.VisualOrder[line.Start..line.End])
            {
                ref readonly var glyph = ref shaped.Glyphs[index];
                var at = pen + glyph.Offset * fittedSize;
                pen.X += glyph.Advance * fittedSize;
                if (glyph.Sprite != null && !underlay)
                    PaintSprite(painter, glyph.Sprite, at);
                if (glyph.Face == null)
                    continue;

                at.X = raster.SnapX(at.X, out var halfStep);
                var image = GlyphAtlas.Get(glyph.Face, glyph.Id, raster.PixelSize, underlay, halfStep);
                if (image.Texture == null)
                    continue;
                var color = !underlay && glyph.Color is { } tagged ? Ink(painter, tagged.WithAlpha(tagged.A * Color.A)) : packed;
                var area = new Rect(at + image.Area.Min * raster.Pixel, image.Area.Size * raster.Pixel);
                painter.Quad(image.Texture, area, image.Uv, color);
            }
        }
    }

    void PaintSprite(Painter painter, Sprite sprite, Vector2 pen)
    {
        var center = pen + new Vector2(ShapedText.SpriteSize / 2, BaselineDrop) * fittedSize;
        var size = sprite.Size * (ShapedText.SpriteSize * fittedSize / Math.Max(sprite.Size.X, sprite.Size.Y));
        painter.Picture(sprite, Rect.FromCenter(center, size), Color.White.WithAlpha(Color.A));
    }

    static uint Ink(Painter painter, Color color) => painter.Pack(painter.IsGrey ? color * Dimmed : color);

    /// <summary>
    /// How glyphs map to real pixels. Upright text at its own scale is rasterised at its exact size and snapped to the
    /// pixel grid. Text that is zoomed or animated takes the next of a few sizes, so that it does not fill the atlas.
    /// </summary>
    /// <param name="Pixel">The side of a glyph's pixel in the label's units.</param>
    /// <param name="Origin">The label's origin on the screen, when glyphs are snapped.</param>
    readonly record struct Raster(float PixelSize, float Pixel, Vector2? Origin)
    {
        public static Raster For(Matrix3x2 toScreen, float fontSize)
        {
            var wanted = fontSize * Screen.PixelScale;
            if (toScreen.X == Vector2.UnitX && toScreen.Y == Vector2.UnitY && wanted <= MaxPixelSize)
                return new Raster(wanted, 1 / Screen.PixelScale, toScreen.Translation);

            wanted *= Math.Max(toScreen.X.Length(), toScreen.Y.Length());
            var size = wanted < 1 ? 0 : Math.Min(MathF.Pow(2, MathF.Ceiling(MathF.Log2(wanted) * 3) / 3), MaxPixelSize);
            return new Raster(size, fontSize / size, null);
        }

        public float SnapY(float y) => Origin is { } origin ? MathF.Round((y + origin.Y) / Pixel) * Pixel - origin.Y : y;

        public float SnapX(float x, out bool halfStep)
        {
            halfStep = false;
            if (Origin is not { } origin)
                return x;
            var halves = (int)MathF.Round((x + origin.X) / Pixel * 2);
            halfStep = (halves & 1) != 0;
            return (halves >> 1) * Pixel - origin.X;
        }
    }
}
