using System.Collections;

namespace Townwatch.App;

/// <summary>
/// On a scroll view with an empty content: shows the data in lines across the scroll axis, keeps only the lines that
/// touch the viewport, and reuses the item views of those that leave it. A list is the case of one item to a line.
/// </summary>
public abstract class BaseRecycleView : Component
{
    readonly Queue<RecycleScrollViewItem> inactivePool = new();
    readonly Deque<RecycleScrollViewItem> activePool = new();
    IList lData = Array.Empty<object>();
    Vector2? itemSize;

    // The lines shown; the end is exclusive.
    int firstLine, endLine;

    /// <summary>Makes an item view, whose size is that of all items.</summary>
    public required Func<RecycleScrollViewItem> itemTemplate { get; init; }

    /// <summary>The data indexes of the first and last elements shown; the last is before the first when there are none.</summary>
    public Vector2Int activeItemsIdx => new(firstLine * ItemsPerLine, Math.Min(endLine * ItemsPerLine, lData.Count) - 1);

    protected ScrollView scrollRect => (ScrollView)Object;

    /// <summary>The gap between lines.</summary>
    protected abstract float ItemSpace { get; }

    protected abstract int ItemsPerLine { get; }

    protected Vector2 ItemSize => itemSize ??= itemTemplate().Element.Size;

    float ItemLength => scrollRect.IsVertical ? ItemSize.Y : ItemSize.X;

    float ViewportLength => scrollRect.ViewportLength;

    int LinesCount => (lData.Count + ItemsPerLine - 1) / ItemsPerLine;

    public void SetData(IList lData)
    {
        while (activePool.Count > 0)
            Return(activePool.Dequeue_begin());
        this.lData = lData;
        scrollRect.Scrolled -= OnScroll;
        scrollRect.Scrolled += OnScroll;
        SetupContent();
        InstantiateListItems();
        OnScroll();
    }

    /// <summary>The offset from the content's centre line of the item at a place in its line.</summary>
    protected abstract float PosSide(int place);

    protected virtual float CalculateContentLength() => Math.Max(ItemLength * LinesCount + ItemSpace * (LinesCount - 1), 0);

    protected virtual void InstantiateListItems()
    {
        for (firstLine = endLine = 0; endLine < LinesCount && (endLine == 0 || PosLength(endLine) < ViewportLength); endLine++)
            SpawnALine(endLine, isBegin: false);
    }

    // Each check moves at most one line. The last line shown is never removed: it is where adding goes on from.

    protected virtual void CheckToRemoveBegin()
    {
        if (endLine - firstLine > 1 && InViewport(firstLine) + ItemLength < 0)
            DespawnALine(firstLine++, isBegin: true);
    }

    protected virtual void CheckToRemoveEnd()
    {
        if (endLine - firstLine > 1 && InViewport(endLine - 1) > ViewportLength)
            DespawnALine(--endLine, isBegin: false);
    }

    protected virtual void CheckToAddBegin()
    {
        if (firstLine > 0 && InViewport(firstLine - 1) + ItemLength > 0)
            SpawnALine(--firstLine, isBegin: true);
    }

    protected virtual void CheckToAddEnd()
    {
        if (endLine < LinesCount && InViewport(endLine) < ViewportLength)
            SpawnALine(endLine++, isBegin: false);
    }

    /// <summary>A flick or the thumb moves many lines at once, so the checks are repeated until the window has caught up.</summary>
    void OnScroll()
    {
        (int, int) before;
        do
        {
            before = (firstLine, endLine);
            CheckToRemoveBegin();
            CheckToRemoveEnd();
            CheckToAddBegin();
            CheckToAddEnd();
        }
        while (before != (firstLine, endLine));
    }

    void SetupContent()
    {
        if (scrollRect.IsVertical)
            scrollRect.Content.Height = CalculateContentLength();
        else
            scrollRect.Content.Width = CalculateContentLength();
    }

    float PosLength(int line) => line * (ItemLength + ItemSpace);

    /// <summary>How far past the viewport's leading edge a line begins.</summary>
    float InViewport(int line) => PosLength(line) - scrollRect.Offset;

    int CountIn(int line) => Math.Min(ItemsPerLine, lData.Count - line * ItemsPerLine);

    void SpawnALine(int line, bool isBegin)
    {
        for (var place = 0; place < CountIn(line); place++)
        {
            var item = inactivePool.TryDequeue(out var free) ? free : scrollRect.Content.Spawn(itemTemplate());
            item.SetActive(true);
            if (isBegin)
                activePool.Enqueue_begin(item);
            else
                activePool.Enqueue_end(item);
            ConfigureListItem(item, PosLength(line), lData[line * ItemsPerLine + place], PosSide(place));
        }
    }

    void DespawnALine(int line, bool isBegin)
    {
        for (var place = 0; place < CountIn(line); place++)
            Return(isBegin ? activePool.Dequeue_begin() : activePool.Dequeue_end());
    }

    void Return(RecycleScrollViewItem item)
    {
        item.SetActive(false);
        inactivePool.Enqueue(item);
    }

    void ConfigureListItem(RecycleScrollViewItem item, float posLength, object? data, float posSide)
    {
        if (scrollRect.IsVertical)
            item.Element.At(Anchor.Top, posSide, -posLength);
        else
            item.Element.At(Anchor.Left, posLength, posSide);
        item.SetData(data);
    }
}
