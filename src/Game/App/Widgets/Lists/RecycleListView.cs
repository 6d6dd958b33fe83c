namespace Townwatch.App;

/// <summary>A recycling view with one item to a line.</summary>
public sealed class RecycleListView : BaseRecycleView
{
    public float itemSpace { get; init; }

    protected override float ItemSpace => itemSpace;

    protected override int ItemsPerLine => 1;

    protected override float PosSide(int place) => 0;
}
