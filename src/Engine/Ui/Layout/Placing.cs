namespace Townwatch.Engine;

/// <summary>The chainable settings that layouts are written with. Each returns the element it was given.</summary>
public static class Placing
{
    /// <summary>Adds children.</summary>
    public static T With<T>(this T parent, params ReadOnlySpan<Element?> children) where T : Element
    {
        foreach (var child in children)
            child?.SetParent(parent, keepWorldPosition: false);
        return parent;
    }

    /// <summary>Adds a component.</summary>
    public static T Attach<T>(this T element, Component component) where T : Element => element.Set(e => e.Add(component));

    /// <summary>Sets whatever has no word of its own here.</summary>
    public static T Set<T>(this T element, Action<T> change) where T : Element
    {
        change(element);
        return element;
    }

    public static T Named<T>(this T element, string name) where T : Element => element.Set(e => e.Name = name);

    public static T Hidden<T>(this T element) where T : Element => element.Set(e => e.SetActive(false));

    /// <summary>Stops the pointer from reaching what lies beneath.</summary>
    public static T Blocking<T>(this T element) where T : Element => element.Set(e => e.BlocksPointer = true);

    /// <summary>Lets the pointer through this element and everything in it.</summary>
    public static T ClickThrough<T>(this T element) where T : Element => element.Set(e => e.IgnoresPointer = true);

    public static T Clipped<T>(this T element) where T : Element => element.Set(e => e.Clips = true);

    public static T Size<T>(this T element, float width, float height) where T : Element => element.Set(e => e.Size = new(width, height));

    public static T Size<T>(this T element, float side) where T : Element => element.Size(side, side);

    public static T Width<T>(this T element, float width) where T : Element => element.Set(e => e.Width = width);

    public static T Height<T>(this T element, float height) where T : Element => element.Set(e => e.Height = height);

    public static T MinWidth<T>(this T element, float width) where T : Element => element.Set(e => e.MinWidth = width);

    public static T MaxWidth<T>(this T element, float width) where T : Element => element.Set(e => e.MaxWidth = width);

    /// <summary>Takes a share of the spare room in its row or column, and stretches across it.</summary>
    public static T Flex<T>(this T element, float share = 1) where T : Element => element.Set(e => e.Flex = share);

    /// <summary>Stretches across its row or column.</summary>
    public static T Stretch<T>(this T element) where T : Element => element.AlignSelf(Engine.Align.Stretch);

    public static T AlignSelf<T>(this T element, Align align) where T : Element => element.Set(e => e.AlignSelf = align);

    /// <summary>Pins a point of the element to the same point of its parent, moved by (x, y) with y up, out of the flow.</summary>
    public static T At<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element
    {
        (element.IgnoresLayout, element.AnchorMin, element.AnchorMax, element.Pivot) = (true, anchor, anchor, anchor);
        element.AnchoredPosition = new Vector2(x, y);
        return element;
    }

    /// <summary>Like <see cref="At"/>, but pins the element's centre, which is then also its position.</summary>
    public static T CenterAt<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element =>
        element.At(anchor, x, y).Pivot(Anchor.Center);

    public static T Pivot<T>(this T element, Vector2 pivot) where T : Element => element.Set(e => e.Pivot = pivot);

    /// <summary>Covers the parent but for a margin, out of the flow.</summary>
    public static T Fill<T>(this T element, Insets margin = default) where T : Element
    {
        (element.IgnoresLayout, element.AnchorMin, element.AnchorMax) = (true, Vector2.Zero, Vector2.One);
        element.SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
        return element;
    }

    public static T Fill<T>(this T element, float left, float top, float right, float bottom) where T : Element =>
        element.Fill(new Insets(left, top, right, bottom));

    /// <summary>Runs along the whole of one edge of the parent (Top, Bottom, Left or Right), out of the flow.</summary>
    public static T Dock<T>(this T element, Vector2 edge, float margin = 0) where T : Element
    {
        var inwards = (Anchor.Center - edge) * 2;
        element.At(edge, inwards.X * margin, inwards.Y * margin);
        var along = Vector2.Abs(new Vector2(inwards.Y, inwards.X)) / 2;
        (element.AnchorMin, element.AnchorMax) = (edge - along, edge + along);
        var span = (element.Parent as Element)?.Size ?? default;
        return along.X > 0 ? element.Width(span.X - 2 * margin) : element.Height(span.Y - 2 * margin);
    }

    public static T Padding<T>(this T box, Insets padding) where T : Box => box.Set(b => b.Padding = padding);

    public static T Padding<T>(this T box, float horizontal, float vertical) where T : Box =>
        box.Padding(new Insets(horizontal, vertical));

    public static T Gap<T>(this T box, float gap) where T : Box => box.Set(b => b.Gap = gap);

    /// <summary>Where the children sit across the flow.</summary>
    public static T Align<T>(this T box, Align align) where T : Box => box.Set(b => b.CrossAlign = align);

    /// <summary>Where the children sit along the flow.</summary>
    public static T Justify<T>(this T box, Align align) where T : Box => box.Set(b => b.MainAlign = align);

    public static T Tint<T>(this T image, Color color) where T : Image => image.Set(i => i.Color = color);

    public static Label Tint(this Label label, Color color) => label.Set(l => l.Color = color);

    public static Label FontSize(this Label label, float size) => label.Set(l => l.FontSize = size);

    public static Label Left(this Label label) => label.Set(l => l.TextAlign = Engine.Align.Start);

    public static Label Right(this Label label) => label.Set(l => l.TextAlign = Engine.Align.End);

    public static Label Top(this Label label) => label.Set(l => l.VerticalAlign = Engine.Align.Start);

    public static Label Wrap(this Label label, bool wraps = true) => label.Set(l => l.Wraps = wraps);

    /// <summary>Shows tags as written; for names and other text from players.</summary>
    public static Label Plain(this Label label) => label.Set(l => l.IsRich = false);

    public static T OnClick<T>(this T button, Action listener) where T : Button => button.Set(b => b.Clicked += listener);
}
