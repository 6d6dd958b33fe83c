namespace Townwatch.App;

/// <summary>An item view of a <see cref="BaseRecycleView"/>.</summary>
public abstract class RecycleScrollViewItem : View
{
    public abstract void SetData(object? data);
}
