namespace Townwatch.Engine;

/// <summary>Shows a sprite in the world, with its pivot on the object.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Multiplies the sprite's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The drawn size in world units, where it is not the sprite's own. A nine-slice border keeps its thickness.</summary>
    public Vector2? Size { get; set; }

    /// <summary>From 0, full colour, to 1, grey.</summary>
    public float Grayscale { get; set; }

    /// <summary>The colour of a line round the sprite's shape; there is none while it is transparent.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>
    /// Slides the picture through its rectangle, wrapping round, in lengths of the sprite. As it grows, the picture moves
    /// left or down.
    /// </summary>
    public Vector2 Scroll { get; set; }

    public Tween TweenColor(Color to, float seconds) => Tween.To(this, () => Color, value => Color = value, to, seconds);

    protected internal override void Draw(DrawList list, in CameraView view)
    {
        if (Sprite is not { } shown || Color.A <= 0) return;
        var area = Size is { } size ? new Rect(-shown.Pivot * size, size) : shown.Bounds;
        var toWorld = FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * Object.ToWorld : Object.ToWorld;
        if (!view.Sees(area.Inflate(DerivedSprites.OutlineWidth / Sprite.PixelsPerUnit), toWorld)) return;

        var toScreen = toWorld * view.ToScreen;
        if (OutlineColor.A > 0)
        {
            var outline = shown.Outline();
            var around = Rect.FromCenter(area.Center, area.Size * outline.Size / shown.Size);
            list.Quad(outline.Texture, around, outline.Uv, OutlineColor.WithAlpha(OutlineColor.A * Color.A).Pack(), toScreen);
        }
        if (Grayscale < 1) DrawPicture(list, shown, area, Color.Pack(), toScreen);
        if (Grayscale > 0) DrawPicture(list, shown.Grey(), area, Color.WithAlpha(Color.A * Math.Min(Grayscale, 1)).Pack(), toScreen);
    }

    void DrawPicture(DrawList list, Sprite picture, Rect area, uint color, in Matrix3x2 toScreen)
    {
        if (Scroll != Vector2.Zero) list.Scrolled(picture, area, Scroll, color, toScreen);
        else if (Size != null) list.Sliced(picture, area, 1 / Sprite.PixelsPerUnit, color, toScreen);
        else list.Quad(picture.Texture, area, picture.Uv, color, toScreen);
    }
}
