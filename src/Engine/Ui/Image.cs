namespace Townwatch.Engine;

/// <summary>How a partly filled image grows: from the left, from the bottom, or round from twelve o'clock.</summary>
public enum FillMode { Horizontal, Vertical, Clockwise, CounterClockwise }

/// <summary>A sprite in a rectangle, nine-sliced when the sprite has a border. Without a sprite it draws nothing.</summary>
public class Image(Sprite? sprite = null) : Element
{
    public Sprite? Sprite { get; set => SetLayout(ref field, value); } = sprite;
    public Color Color { get; set; } = Color.White;

    /// <summary>From 0 for the sprite's own colours to 1 for grey, which also greys the children.</summary>
    public float Grayscale { get; set; }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public FillMode FillMode { get; set; }

    /// <summary>The fraction of the sprite that shows.</summary>
    public float FillAmount { get; set; } = 1;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        if (Sprite == null)
            return Vector2.Zero;
        if (!PreserveAspect || FitsWidth == FitsHeight)
            return Sprite.Size;
        return Sprite.Size * (FitsWidth ? GivenSize.Y / Sprite.Size.Y : maxWidth / Sprite.Size.X);
    }

    protected internal override void Paint(Painter painter)
    {
        painter.IsGrey |= Grayscale >= 1;
        if (Sprite == null)
            return;
        PaintSprite(painter, Sprite, Color);
        if (Grayscale <= 0 || painter.IsGrey)
            return;
        painter.IsGrey = true;
        PaintSprite(painter, Sprite, Color.WithAlpha(Color.A * Grayscale));
        painter.IsGrey = false;
    }

    Rect AreaOf(Sprite sprite)
    {
        var area = Rect;
        return PreserveAspect
            ? Rect.FromCenter(area.Center, sprite.Size * Math.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y))
            : area;
    }

    void PaintSprite(Painter painter, Sprite sprite, Color color)
    {
        if (FillAmount >= 1)
            painter.Picture(sprite, AreaOf(sprite), color);
        else
            painter.Portion(sprite, AreaOf(sprite), color, FillMode, FillAmount);
    }
}
