namespace Townwatch.App;

/// <summary>Moves an element with the pointer while this one is dragged.</summary>
/// <param name="limitX">The horizontal position stays fixed.</param>
/// <param name="limitY">The vertical position stays fixed.</param>
public sealed class DraggableUI(Element target, bool limitX = false, bool limitY = false) : Component, IDragHandler
{
    public void OnDrag(in PointerEvent pointer) =>
        target.AnchoredPosition += pointer.Delta / target.WorldScale * new Vector2(limitX ? 0 : 1, limitY ? 0 : 1);
}
