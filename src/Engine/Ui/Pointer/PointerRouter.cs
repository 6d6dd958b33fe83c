/*
 * Route runs once a frame, finds the element under the pointer and compares it with what earlier
 * frames left in the fields. A press stores its handlers, Move may turn it into a drag, and
 * EndPress closes either and names what may be clicked. Handlers are kept across frames and may be
 * destroyed meanwhile, so IsAlive is asked before a stored one is told of a leave, drag or
 * release.
 */
namespace Townwatch.Engine;

/// <summary>Turns the pointer's state in each frame into hover, press, click, drag and wheel events.</summary>
sealed class PointerRouter
{
    /// <summary>How far a press may move and still be a click, in screen points.</summary>
    const float DragThreshold = 12;

    // What lies under a resting pointer can change too, but need not be looked up every frame.
    const int RestingHoverInterval = 4;

    Vector2 lastPosition, pressPosition;
    Element? dragOrigin;
    IHoverHandler? hovered;
    IPressHandler? pressed;
    IClickHandler? clickable;
    IDragHandler? dragged;

    public void Route()
    {
        var pointer = new PointerEvent(Input.PointerPosition, Input.PointerPosition - lastPosition, pressPosition);
        lastPosition = pointer.Position;
        var resting = pointer.Delta == default && Input.Wheel == 0 && !Input.WasPressed() && !Input.WasReleased();
        if (resting && Time.Frame % RestingHoverInterval != 0)
            return;

        var hit = Ui.InputEnabled ? Ui.HitTest(pointer.Position) : null;
        Hover(dragged == null ? Find<IHoverHandler>(hit) : null);
        if (Input.Wheel != 0)
            Find<IWheelHandler>(hit)?.OnWheel(Input.Wheel);
        if (Input.WasPressed())
        {
            // Closes a press that is still open, while pressPosition still holds its start.
            EndPress(pointer);
            Press(hit, pointer with { PressPosition = pressPosition = pointer.Position });
            return;
        }
        // Moving comes before the release, so a jump of more than 12 points in the last frame
        // still becomes a drag and not a click.
        if (pointer.Delta != default)
            Move(pointer);
        if (Input.WasReleased() && EndPress(pointer) is { } target && target == Find<IClickHandler>(hit))
            target.OnPointerClick(pointer);
    }

    static T? Find<T>(Element? hit) where T : class
    {
        for (SceneObject? node = hit; node != null; node = node.Parent)
        {
            // The nearest handler decides: if it does not accept, the search ends, and a parent
            // does not get the event in its place. A disabled component does not count as a
            // handler, so the search goes on past it.
            if (HandlerOn<T>(node) is { } handler)
                return Accepts(node) ? handler : null;
        }
        return null;
    }

    static T? HandlerOn<T>(SceneObject node) where T : class =>
        node.Get<T>() is { } handler and not Component { Enabled: false } ? handler : null;

    static bool Accepts(SceneObject node) => node.ActiveInHierarchy && node.GetInParent<Element>()?.IsInteractable == true;

    static bool IsAlive(object? handler) => handler is SceneObject { IsAlive: true } or Component { IsAlive: true };

    void Hover(IHoverHandler? target)
    {
        if (target == hovered)
            return;
        (var left, hovered) = (hovered, target);
        if (IsAlive(left))
            left!.OnHover(false);
        target?.OnHover(true);
    }

    void Press(Element? hit, in PointerEvent pointer)
    {
        // A press that hits nothing also takes the focus away, as null is not true.
        if (Ui.Focused is { } input && hit?.IsWithin(input) != true)
            input.Blur();
        (dragOrigin, pressed, clickable) = (hit, Find<IPressHandler>(hit), Find<IClickHandler>(hit));
        pressed?.OnPointerDown(pointer);
    }

    void Move(PointerEvent pointer)
    {
        var travelled = pointer.Position - pressPosition;
        // A pressed handler that can itself be dragged needs no threshold.
        if (dragOrigin != null && (travelled.Length() > DragThreshold || pressed is IDragHandler))
        {
            // The first drag event carries the whole way since the press: after steps of 5 and 8
            // in one direction, Delta is 13, so the threshold's distance is not lost.
            pointer = pointer with { Delta = travelled };
            BeginDrag(pointer);
        }
        if (IsAlive(dragged))
            dragged!.OnDrag(pointer);
    }

    void BeginDrag(in PointerEvent pointer)
    {
        SceneObject? node = dragOrigin;
        // Cleared first, so a press looks for a drag handler only once. If none takes it,
        // clickable stays and the release can still click.
        dragOrigin = null;
        for (; node != null && dragged == null; node = node.Parent)
        {
            // OnBeginDrag comes last because it may change the handler's state. Unlike in Find, a
            // refusal here lets the walk go on to the parents.
            if (HandlerOn<IDragHandler>(node) is { } handler && Accepts(node) && handler.OnBeginDrag(pointer))
                dragged = handler;
        }
        if (dragged == null)
            return;
        clickable = null;
        // A handler that is both pressed and dragged gets its OnPointerUp at the release instead.
        if (!ReferenceEquals(pressed, dragged))
            LetGo(pointer);
    }

    /// <summary>Returns the element that a release over it would click.</summary>
    IClickHandler? EndPress(in PointerEvent pointer)
    {
        // The fields are emptied before any handler runs, so a handler that throws leaves no press
        // or drag behind.
        var (drag, click) = (dragged, clickable);
        (dragOrigin, dragged, clickable) = (null, null, null);
        LetGo(pointer);
        if (IsAlive(drag))
            drag!.OnEndDrag(pointer);
        return click;
    }

    void LetGo(in PointerEvent pointer)
    {
        (var released, pressed) = (pressed, null);
        if (IsAlive(released))
            released!.OnPointerUp(pointer);
    }
}
