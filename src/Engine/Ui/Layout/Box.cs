namespace Townwatch.Engine;

/// <summary>A layout group with an optional background. Unless it is given a size, it takes that of its content.</summary>
public class Box(Flow flow = Flow.Stack) : Image
{
    readonly List<Element> items = [];
    readonly List<Vector2> sizes = [];

    public Flow Flow { get; set => SetLayout(ref field, value); } = flow;
    public float Gap { get; set => SetLayout(ref field, value); }
    public Insets Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Where children sit across the flow; on both axes in a stack.</summary>
    public Align CrossAlign { get; set => SetLayout(ref field, value); } = Align.Center;

    /// <summary>Where children sit along the flow when there is room to spare; Stretch spreads them apart.</summary>
    public Align MainAlign { get; set => SetLayout(ref field, value); } = Align.Center;

    /// <summary>While false, children stay where they are, so that one can be lifted out without the others closing up.</summary>
    public bool LayoutEnabled { get; set => SetLayout(ref field, value); } = true;

    internal override bool ArrangesChildren => true;

    private protected Vector2 PaddingSize => new(Padding.Horizontal, Padding.Vertical);

    private protected Rect Inner => new(Rect.Min + new Vector2(Padding.Left, Padding.Bottom), Vector2.Max(Size - PaddingSize, default));

    /// <summary>The index of the flow's axis in a vector.</summary>
    int Main => Flow == Flow.Column ? 1 : 0;

    protected override Vector2 MeasureContent(float maxWidth) =>
        LayoutEnabled ? MeasureItems(maxWidth - Padding.Horizontal, fill: false) + PaddingSize : Size;

    internal sealed override void Arrange()
    {
        if (LayoutEnabled)
            ArrangeItems();
    }

    private protected virtual void ArrangeItems()
    {
        var inner = Inner;
        var used = MeasureItems(inner.Width, fill: true);
        if (Flow == Flow.Stack)
        {
            for (var i = 0; i < items.Count; i++)
                Place(i, inner, default, alignedAxes: Vector2.One);
            return;
        }

        var spare = inner.Size[Main] - used[Main];
        if (Flow == Flow.Column)
            spare = SqueezeText(ShareSpare(spare));
        var spreads = MainAlign == Align.Stretch && spare > 0 && items.Count > 1;
        var gap = spreads ? Gap + spare / (items.Count - 1) : Gap;
        var offset = Vector2.Zero;
        offset[Main] = spare * Fraction(MainAlign);
        for (var i = 0; i < items.Count; i++)
        {
            Place(i, inner, offset, alignedAxes: Flow == Flow.Row ? Vector2.UnitY : Vector2.UnitX);
            offset[Main] += sizes[i][Main] + gap;
        }
    }

    /// <summary>The children that take part in the layout, in order.</summary>
    private protected List<Element> CollectItems()
    {
        items.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Element { ActiveSelf: true, IgnoresLayout: false } item)
                items.Add(item);
        }
        return items;
    }

    internal static float Fraction(Align align) => align switch { Align.Center => 0.5f, Align.End => 1, _ => 0 };

    /// <summary>Fills in the size of each item and returns their extent; with fill, flexible items take all of a row.</summary>
    Vector2 MeasureItems(float maxWidth, bool fill)
    {
        sizes.Clear();
        foreach (var item in CollectItems())
            sizes.Add(item.Measure(maxWidth));
        if (Flow == Flow.Row && maxWidth - Extent().X is var spare && (fill || spare < 0))
            FitRow(spare);
        return Extent();
    }

    Vector2 Extent()
    {
        Vector2 largest = default, sum = default;
        foreach (var size in sizes)
        {
            largest = Vector2.Max(largest, size);
            sum += size;
        }
        if (Flow != Flow.Stack && sizes.Count > 0)
            largest[Main] = sum[Main] + Gap * (sizes.Count - 1);
        return largest;
    }

    /// <summary>A row that is too full narrows its widest items, which makes their text wrap or shrink.</summary>
    void FitRow(float spare)
    {
        var cap = WidthCap(excess: -ShareSpare(spare));
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Flex <= 0 && !(items[i].CanNarrow && sizes[i].X > cap))
                continue;
            var width = Math.Min(sizes[i].X, cap);
            sizes[i] = new Vector2(width, items[i].Measure(width).Y);
        }
    }

    /// <summary>The width to which the items that can narrow must be cut for the row to lose its excess.</summary>
    float WidthCap(float excess)
    {
        if (excess <= 0)
            return float.PositiveInfinity;

        // Each round drops the items that are already narrower than the cap, which raises it for the rest.
        for (var cap = 0f; ;)
        {
            var (total, count) = (0f, 0);
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].CanNarrow && sizes[i].X > cap)
                    (total, count) = (total + sizes[i].X, count + 1);
            }
            if (count == 0 || (total - excess) / count <= cap)
                return cap;
            cap = (total - excess) / count;
        }
    }

    /// <summary>A column that is too full takes height from its wrapping labels, and returns what is then spare.</summary>
    float SqueezeText(float spare)
    {
        const float MostTaken = 0.4f;
        var text = 0f;
        for (var i = 0; spare < 0 && i < items.Count; i++)
            text += items[i] is Label { Wraps: true, FitsHeight: true } ? sizes[i].Y : 0;
        if (text <= 0)
            return spare;
        var taken = Math.Min(-spare / text, MostTaken);
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is Label { Wraps: true, FitsHeight: true })
                sizes[i] *= new Vector2(1, 1 - taken);
        }
        return spare + text * taken;
    }

    /// <summary>Divides among the flexible items the room that the others leave, and returns what is still spare.</summary>
    float ShareSpare(float spare)
    {
        var weights = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            weights += items[i].Flex;
            spare += items[i].Flex > 0 ? sizes[i][Main] : 0;
        }
        if (weights <= 0)
            return spare;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Flex > 0)
                sizes[i] = sizes[i].WithElement(Main, Math.Max(spare, 0) * items[i].Flex / weights);
        }
        return Math.Min(spare, 0);
    }

    /// <summary>Puts an item at an offset from the top left of the area, and aligns it on the axes marked 1.</summary>
    void Place(int index, Rect area, Vector2 offset, Vector2 alignedAxes)
    {
        var item = items[index];
        var size = sizes[index];
        var align = item.AlignSelf ?? (item.Flex > 0 ? Align.Stretch : CrossAlign);
        for (var axis = 0; axis < 2; axis++)
        {
            if (alignedAxes[axis] == 0)
                continue;
            var fits = axis == 0 ? item.FitsWidth : item.FitsHeight;
            if (fits && (align == Align.Stretch || item is Label && size[axis] > area.Size[axis]))
                size[axis] = area.Size[axis];
            offset[axis] = (area.Size[axis] - size[axis]) * (align == Align.Stretch ? 0.5f : Fraction(align));
        }
        item.PlaceIn(new Rect(area.X + offset.X, area.YMax - offset.Y - size.Y, size.X, size.Y));
    }
}
