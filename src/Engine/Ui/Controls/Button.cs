using R3;

namespace Townwatch.Engine;

/// <summary>A box that can be clicked. It lightens under the pointer, sinks while pressed and is grey while off.</summary>
public class Button : Box, IHoverHandler, IPressHandler, IClickHandler
{
    const float HoverLight = 0.16f;
    const float SinkDepth = 4;

    bool isHovered, isPressed;

    public Button(Flow flow = Flow.Stack) : base(flow) => BlocksPointer = true;

    public event Action? Clicked;

    /// <summary>True when the pointer comes over the button, false when it leaves.</summary>
    public event Action<bool>? Hovered;

    /// <summary>False for a button that should not be seen to react, such as the area around a popup.</summary>
    public bool ShowsState { get; set; } = true;

    public Observable<Unit> OnClickAsObservable() => Observable.FromEvent(add => Clicked += add, remove => Clicked -= remove);

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Does what a click does, whatever the button's state.</summary>
    public virtual void Click()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Clicked))
            Guard.Run(listener);
    }

    void IHoverHandler.OnHover(bool isOver)
    {
        isHovered = isOver;
        Hovered?.Invoke(isOver);
    }

    void IPressHandler.OnPointerDown(in PointerEvent pointer) => isPressed = true;

    void IPressHandler.OnPointerUp(in PointerEvent pointer) => isPressed = false;

    void IClickHandler.OnPointerClick(in PointerEvent pointer)
    {
        Ui.NotifyClicked(this);
        Click();
    }

    protected internal override void Paint(Painter painter)
    {
        if (ShowsState)
        {
            painter.IsGrey |= !Interactable;
            if (isHovered && isPressed)
                painter.Shift(new Vector2(0, -SinkDepth));
            else if (isHovered)
                painter.Light = HoverLight;
        }
        base.Paint(painter);
    }
}
