namespace Townwatch.Engine;

/// <summary>
/// A rectangle of the interface, shown when it lies under a <see cref="Canvas"/>. Its local origin is its pivot. Later
/// siblings are drawn over earlier ones, and children over their parent.
/// </summary>
public partial class Element : SceneObject
{
    public Element() => Name = GetType().Name;

    /// <summary>Multiplies the opacity of this element and of everything in it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>While false, this element and everything in it get no pointer events, though they still block them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer hits this rectangle. Pictures and labels let it through; controls do not.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>While true, the pointer passes through this element and everything in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>A mask: children are shown and hit only inside this rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether this element and all those above it are interactable.</summary>
    public bool IsInteractable => Interactable && Parent?.GetInParent<Element>()?.IsInteractable != false;

    /// <summary>The upright bounds in the world, which on a screen canvas is the screen.</summary>
    public Rect WorldRect => Rect.Transformed(ToWorld);

    /// <summary>The upright bounds on the screen, whichever kind of canvas it is on.</summary>
    public Rect ScreenRect => Rect.Transformed(ToScreen);

    private protected Matrix3x2 ToScreen => ToWorld * (GetInParent<Canvas>()?.WorldToScreen ?? Matrix3x2.Identity);

    /// <summary>Draws the element itself, in its own coordinates, before its children.</summary>
    protected internal virtual void Paint(Painter painter) { }

    /// <summary>Draws what goes over the children, when there are any.</summary>
    protected internal virtual void PaintOver(Painter painter) { }

    internal Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(point, toLocal) : default;
}
