namespace Townwatch.Engine;

/// <summary>Where the pointer is, how far it moved since the last event, and where it was pressed, in screen points.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

// An element, or a component on one, takes pointer events by implementing these. Each kind of event goes to the
// nearest element that takes it, starting at the one under the pointer and going up through its parents.

public interface IHoverHandler
{
    void OnHover(bool isOver);
}

public interface IPressHandler
{
    void OnPointerDown(in PointerEvent pointer);

    /// <summary>Follows every press: on release, wherever that is, or as soon as another element takes it as a drag.</summary>
    void OnPointerUp(in PointerEvent pointer);
}

public interface IClickHandler
{
    void OnPointerClick(in PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>False passes the drag on to the parents.</summary>
    bool OnBeginDrag(in PointerEvent pointer) => true;

    void OnDrag(in PointerEvent pointer);

    void OnEndDrag(in PointerEvent pointer) { }
}

public interface IWheelHandler
{
    /// <summary>Notches are positive away from the player.</summary>
    void OnWheel(float notches);
}
