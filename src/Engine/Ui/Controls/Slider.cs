namespace Townwatch.Engine;

/// <summary>A bar whose value the player sets by pressing or dragging. Its knob is as high as the element.</summary>
public class Slider : ProgressBar, IHoverHandler, IPressHandler, IDragHandler
{
    const float TrackShare = 0.6f;

    bool isHovered;

    public Slider() => BlocksPointer = true;

    public Sprite? Knob { get; set; }

    /// <summary>The stretch that the knob's centre travels.</summary>
    Rect Travel => Rect.Inflate(-Height / 2);

    void IHoverHandler.OnHover(bool isOver) => isHovered = isOver;

    void IPressHandler.OnPointerDown(in PointerEvent pointer) => MoveTo(pointer.Position);

    void IPressHandler.OnPointerUp(in PointerEvent pointer) { }

    void IDragHandler.OnDrag(in PointerEvent pointer) => MoveTo(pointer.Position);

    protected internal override void Paint(Painter painter)
    {
        painter.IsGrey |= !Interactable;
        var knob = new Vector2(Travel.X + Travel.Width * Progress, Rect.Center.Y);
        PaintBar(painter, Rect.FromCenter(Rect.Center, Size * new Vector2(1, TrackShare)), (knob.X - Rect.X) / Width);
        painter.Light = isHovered ? 0.12f : 0;
        if (Knob != null)
            painter.Picture(Knob, Rect.FromCenter(knob, new Vector2(Height)), Color.White);
    }

    void MoveTo(Vector2 point) => Value = float.Lerp(MinValue, MaxValue, (ScreenToLocal(point).X - Travel.X) / Travel.Width);
}
