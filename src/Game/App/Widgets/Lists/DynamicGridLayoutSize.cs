namespace Townwatch.App;

/// <summary>On a grid: sizes its cells once, when it starts, so that the columns and rows fill a rectangle exactly.</summary>
public sealed class DynamicGridLayoutSize : Component
{
    public int ColumnCount { get; init; } = 1;
    public int RowCount { get; init; } = 1;

    /// <summary>The rectangle to fill; the grid's own when there is none.</summary>
    public Element? rectTransform { get; set; }

    GridBox group => (GridBox)Object;

    protected override void OnStart()
    {
        var counts = new Vector2(ColumnCount, RowCount);
        var room = (rectTransform ?? group).Size - new Vector2(group.Padding.Horizontal, group.Padding.Vertical);
        group.CellSize = (room - group.Spacing * (counts - Vector2.One)) / counts;
    }
}
