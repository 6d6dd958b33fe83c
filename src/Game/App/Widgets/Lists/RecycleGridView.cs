namespace Townwatch.App;

/// <summary>A recycling view with several items to a line, from the left or from the top.</summary>
public sealed class RecycleGridView : BaseRecycleView
{
    /// <summary>The horizontal and the vertical gap.</summary>
    public Vector2 itemSpace { get; init; }

    public int nItemsPerLine { get; init; } = 1;

    protected override float ItemSpace => scrollRect.IsVertical ? itemSpace.Y : itemSpace.X;

    protected override int ItemsPerLine => nItemsPerLine;

    float ItemSpaceSide => scrollRect.IsVertical ? itemSpace.X : itemSpace.Y;

    float ItemSide => scrollRect.IsVertical ? ItemSize.X : ItemSize.Y;

    float ContentSide => ItemSide * nItemsPerLine + ItemSpaceSide * (nItemsPerLine - 1);

    float InitialPosSide => (ContentSide - ItemSide) / 2 * (scrollRect.IsVertical ? -1 : 1);

    protected override float PosSide(int place) =>
        InitialPosSide + place * (ItemSide + ItemSpaceSide) * (InitialPosSide > 0 ? -1 : 1);
}
