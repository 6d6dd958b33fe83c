namespace Townwatch.App;

/// <summary>On a scroll view with a fixed list of items: brings one of them to the leading edge on request.</summary>
public abstract class AutoScrollView : Component
{
    /// <summary>The item views, in the content's order.</summary>
    public List<Element> listItems { get; set; } = [];

    protected ScrollView viewport => (ScrollView)Object;

    protected Element contentScroll => viewport.Content;

    protected Vector2 Spacing => contentScroll switch { GridBox grid => grid.Spacing, Box box => new(box.Gap), _ => default };

    public void SetDataList(List<Element> listItems) => this.listItems = listItems;

    public void Scroll(Element item, float delay, float timeRun) => Scroll(listItems.IndexOf(item), delay, timeRun).Forget();

    public Task Scroll(int index, float delay, float timeRun) => Scroll(index, delay, timeRun, itemsBefore: 0);

    /// <summary>The offset that puts an item first.</summary>
    /// <param name="position">The item's pivot from the content's, in the view's coordinates.</param>
    protected abstract float OffsetOf(Vector2 position, Vector2 size);

    /// <param name="itemsBefore">Stops this many item widths short.</param>
    protected async Task Scroll(int index, float delay, float timeRun, int itemsBefore)
    {
        await Wait.Seconds((int)(delay * 1000) / 1000.0, this);
        var item = listItems[index];
        var size = item.Size;
        var position = viewport.ToLocalPoint(item.Position) - contentScroll.LocalPosition;
        var offset = index == listItems.Count - 1 ? viewport.MaxOffset : OffsetOf(position, size);
        _ = viewport.ScrollTo(offset - itemsBefore * size.X, timeRun);
    }
}

public sealed class AutoScrollViewHor : AutoScrollView
{
    const int ItemsBeforeCenter = 3;

    public float spacingX => Spacing.X;

    public Task Scroll(int index, float delay, float timeRun, bool isCenter) =>
        Scroll(index, delay, timeRun, isCenter ? ItemsBeforeCenter : 0);

    protected override float OffsetOf(Vector2 position, Vector2 size) => position.X - size.X / 2 + spacingX;
}

public sealed class AutoScrollViewVer : AutoScrollView
{
    public float spacingY => Spacing.Y;

    protected override float OffsetOf(Vector2 position, Vector2 size) => -position.Y - size.Y / 2 - spacingY;
}
