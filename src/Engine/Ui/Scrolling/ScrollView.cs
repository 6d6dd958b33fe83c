namespace Townwatch.Engine;

/// <summary>
/// A window on a longer content, moved by dragging, by the wheel or by its thumb. It glides on after a flick and springs
/// back from beyond its ends. It has no size of its own: give it one, or let it flex or fill.
/// </summary>
public class ScrollView : Element, IDragHandler, IWheelHandler
{
    const float WheelStep = 140;
    const float ThumbWidth = 8, ThumbReach = 20, MinThumbLength = 48;

    // Rates of exponential decay, per second.
    const float Friction = 3, Spring = 14;

    // Points per second.
    const float RestingSpeed = 8;

    const float OverscrollResistance = 0.35f;

    float velocity, wheelRemainder, reportedOffset;
    Grip grip;

    /// <param name="direction">Column scrolls up and down, Row sideways.</param>
    public ScrollView(Element content, Flow direction = Flow.Column)
    {
        (Content, IsVertical) = (content, direction != Flow.Row);
        (Clips, BlocksPointer, AlignSelf) = (true, true, Align.Stretch);
        this.With(content.Dock(IsVertical ? Anchor.Top : Anchor.Left));
        Add(new Motion(this));
    }

    enum Grip { None, Content, Thumb }

    /// <summary>The content has moved, by whatever means.</summary>
    public event Action? Scrolled;

    public Element Content { get; }
    public bool IsVertical { get; }

    /// <summary>Whether the player may move the content.</summary>
    public bool ScrollEnabled { get; set; } = true;

    public Sprite? Thumb { get; set; }
    public Color ThumbColor { get; set; } = Color.White;

    /// <summary>How far the content's start lies before the window's.</summary>
    public float Offset
    {
        get => Along(Content.AnchoredPosition);
        set
        {
            (velocity, wheelRemainder) = (0, 0);
            MoveTo(value);
        }
    }

    public float ViewportLength => Math.Abs(Along(Size));

    public float MaxOffset => Math.Max(Math.Abs(Along(Content.Size)) - ViewportLength, 0);

    /// <summary>From 0 at the start (top or left) to 1 at the end.</summary>
    public float NormalizedOffset
    {
        get => MaxOffset > 0 ? Offset / MaxOffset : 0;
        set => Offset = value * MaxOffset;
    }

    bool CanScroll => ScrollEnabled && MaxOffset > 0;

    float ThumbLength => Math.Max(ViewportLength * ViewportLength / (ViewportLength + MaxOffset), MinThumbLength);

    /// <summary>Glides to an offset, or as near to it as the content allows.</summary>
    public Tween ScrollTo(float offset, float seconds)
    {
        Content.KillTweens();
        return Tween.To(Content, () => Offset, value => Offset = value, Math.Clamp(offset, 0, MaxOffset), seconds);
    }

    bool IDragHandler.OnBeginDrag(in PointerEvent pointer)
    {
        // A drag across the axis is left to an outer view.
        var across = IsVertical != Math.Abs(pointer.Delta.Y) >= Math.Abs(pointer.Delta.X);
        if (!CanScroll || across && Parent?.GetInParent<ScrollView>() != null)
            return false;
        var press = ScreenToLocal(pointer.PressPosition);
        grip = Thumb != null && (IsVertical ? Rect.XMax - press.X : press.Y - Rect.Y) < ThumbReach ? Grip.Thumb : Grip.Content;
        Content.KillTweens();
        (velocity, wheelRemainder) = (0, 0);
        return true;
    }

    void IDragHandler.OnDrag(in PointerEvent pointer)
    {
        var moved = Along(ScreenToLocal(pointer.Position) - ScreenToLocal(pointer.Position - pointer.Delta));
        if (grip == Grip.Thumb)
        {
            MoveTo(Math.Clamp(Offset - moved * MaxOffset / Math.Max(ViewportLength - ThumbLength, 1), 0, MaxOffset));
            return;
        }
        velocity += moved / Time.Delta / 2;
        MoveTo(Offset + moved * (Offset < 0 || Offset > MaxOffset ? OverscrollResistance : 1));
    }

    void IDragHandler.OnEndDrag(in PointerEvent pointer) => grip = Grip.None;

    void IWheelHandler.OnWheel(float notches)
    {
        if (!CanScroll)
        {
            Parent?.GetInParent<IWheelHandler>()?.OnWheel(notches);
            return;
        }
        Content.KillTweens();
        velocity = 0;
        wheelRemainder = Math.Clamp(Offset + wheelRemainder - notches * WheelStep, 0, MaxOffset) - Offset;
    }

    protected internal override void PaintOver(Painter painter)
    {
        if (Thumb == null || MaxOffset < 1)
            return;
        var start = (ViewportLength - ThumbLength) * Math.Clamp(NormalizedOffset, 0, 1);
        painter.Picture(Thumb, IsVertical
            ? new Rect(Rect.XMax - ThumbWidth, Rect.YMax - start - ThumbLength, ThumbWidth, ThumbLength)
            : new Rect(Rect.X + start, Rect.Y, ThumbLength, ThumbWidth), ThumbColor);
    }

    float Along(Vector2 vector) => IsVertical ? vector.Y : -vector.X;

    void MoveTo(float offset)
    {
        if (offset != Offset)
            Content.AnchoredPosition = IsVertical ? new(Content.AnchoredPosition.X, offset) : new(-offset, Content.AnchoredPosition.Y);
        if (Offset == reportedOffset)
            return;
        reportedOffset = Offset;
        Guard.Run(Scrolled);
    }

    void Advance(float seconds)
    {
        if (grip != Grip.None)
        {
            // Together with the half that each drag event adds, a running mean of the hand's speed.
            velocity /= 2;
            return;
        }

        var pull = 1 - MathF.Exp(-Spring * seconds);
        var wheeled = Math.Abs(wheelRemainder) < 1 ? wheelRemainder : wheelRemainder * pull;
        wheelRemainder -= wheeled;
        var offset = Offset + velocity * seconds + wheeled;
        var beyond = offset - Math.Clamp(offset, 0, MaxOffset);
        velocity *= Math.Abs(velocity) < RestingSpeed ? 0 : MathF.Exp(-(beyond == 0 ? Friction : 3 * Spring) * seconds);
        MoveTo(offset - (Math.Abs(beyond) < 1 ? beyond : beyond * pull));
    }

    sealed class Motion(ScrollView view) : Component
    {
        protected override void OnUpdate() => view.Advance(Time.Delta);
    }
}
