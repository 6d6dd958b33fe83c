namespace Townwatch.Engine;

/// <summary>The orders of the screen's layers. A canvas may take any order between them.</summary>
public static class CanvasLayer
{
    public const int Screen = 0;
    public const int Popups = 100;
    public const int Toasts = 200;
    public const int Fade = 300;
}

/// <summary>
/// The root of a tree of elements. A screen canvas covers the screen, and world positions on it are screen points. World
/// canvases are drawn over the world and under all screen canvases. Among canvases of a kind the higher order is on top.
/// </summary>
public class Canvas : Element
{
    public Canvas(int order = CanvasLayer.Screen) : this(order, isInWorld: false) => this.Fill();

    Canvas(int order, bool isInWorld) => (Order, IsInWorld) = (order, isInWorld);

    public int Order { get; }
    public bool IsInWorld { get; }

    /// <summary>Draws all text over all pictures, which keeps a crowd of overlapping bars and labels to a few draw calls.</summary>
    public bool TextOnTop { get; set; }

    internal Matrix3x2 WorldToScreen => IsInWorld && Camera.Main is { } camera ? camera.View.ToScreen : Matrix3x2.Identity;

    private protected override Rect ParentArea => IsInWorld || Parent is Element ? base.ParentArea : Screen.Bounds;

    /// <summary>A canvas whose elements are sized in pixels, 96 to a cell, and whose positions are world positions.</summary>
    public static Canvas InWorld(int order = 0) => new(order, isInWorld: true) { LocalScale = new(1 / Sprite.PixelsPerUnit) };

    internal bool IsBelow(Canvas other) => IsInWorld == other.IsInWorld ? Order < other.Order : IsInWorld;

    protected override void OnActiveChanged() => Ui.SetShown(this, ActiveInHierarchy);
}
