/*
 * Measuring and arranging both get their columns from ColumnsFor and the grid's extent from
 * CellSize and Spacing, without asking children for their own sizes.
 */
namespace Townwatch.Engine;

/// <summary>Lays its children out in equal cells, row after row from the top left.</summary>
public class GridBox : Box
{
    /// <summary>0 takes as many columns as fit.</summary>
    public int Columns { get; set => SetLayout(ref field, value); }

    public Vector2 CellSize { get; set => SetLayout(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => SetLayout(ref field, value); }

    Vector2 Step => CellSize + Spacing;

    protected override Vector2 MeasureContent(float maxWidth) =>
        LayoutEnabled ? Extent(CollectItems().Count, maxWidth - Padding.Horizontal) + PaddingSize : Size;

    private protected override void ArrangeItems()
    {
        var inner = Inner;
        var items = CollectItems();
        var columns = ColumnsFor(items.Count, inner.Width);
        var spare = inner.Size - Extent(items.Count, inner.Width);
        // CrossAlign shifts the whole grid sideways and MainAlign vertically; y points up, so
        // later rows subtract from this first cell.
        var first = new Vector2(inner.X + spare.X * Fraction(CrossAlign), inner.YMax - spare.Y * Fraction(MainAlign) - CellSize.Y);
        for (var i = 0; i < items.Count; i++)
            items[i].PlaceIn(new Rect(first + Step * new Vector2(i % columns, -(i / columns)), CellSize));
    }

    /// <summary>
    /// The last column needs no spacing after it, hence the added Spacing.X: width 320 with cells
    /// of 100 and spacing 10 gives 330.01 / 110, so 3.
    /// </summary>
    int ColumnsFor(int count, float width) =>
        Columns > 0 ? Columns : (int)Math.Clamp((width + Spacing.X + 0.01f) / Step.X, 1, Math.Max(count, 1));

    Vector2 Extent(int count, float width)
    {
        var columns = ColumnsFor(count, width);
        // Rows round up: 7 items in 3 columns make 9 / 3 = 3.
        return Vector2.Max(Step * new Vector2(columns, (count + columns - 1) / columns) - Spacing, default);
    }
}
