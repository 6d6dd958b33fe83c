namespace Townwatch.Engine;

/// <summary>The view of one cell of a recycling list or grid, and the element of the data that it shows.</summary>
public class ViewsHolder
{
    public Element Root { get; private set; } = null!;
    public int ItemIndex { get; internal set; }

    public void Init(Func<Element> template, Element content, int itemIndex)
    {
        ItemIndex = itemIndex;
        Root = content.AddChild(template());
        Root.SetActive(true);
        CollectViews();
    }

    /// <summary>Finds what the adapter needs in <see cref="Root"/>.</summary>
    protected virtual void CollectViews() { }
}

/// <summary>
/// A component on a <see cref="ScrollView"/> with an empty content. It shows any number of equal cells with only as many
/// views as fit the window, in lines of <see cref="CellsPerGroup"/> across the scroll axis.
/// </summary>
public abstract class RecyclingAdapter<THolder> : Component where THolder : ViewsHolder, new()
{
    readonly List<THolder> shown = [];
    readonly Stack<THolder> spare = [];
    (int First, int End) range;
    Vector2 viewportSize;

    /// <summary>Makes the view of a cell.</summary>
    public Func<Element> Template { get; set; } = () => throw new InvalidOperationException("the adapter has no template");

    /// <summary>A side of 0 across the scroll axis shares out the window's breadth.</summary>
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }
    public Insets Padding { get; set; }
    public int CellsPerGroup { get; set; } = 1;

    public bool IsInitialized { get; private set; }
    public int Count { get; private set; }

    public ScrollView ScrollView => (ScrollView)Object;

    /// <summary>The views in use, in no particular order.</summary>
    public IReadOnlyList<THolder> Shown => shown;

    /// <summary>The index of the scroll axis in a vector.</summary>
    int Axis => ScrollView.IsVertical ? 1 : 0;

    float LineStep => CellSize[Axis] + Spacing[Axis];

    Vector2 LeadingPadding => new(Padding.Left, Padding.Top);

    Vector2 PaddingSize => new(Padding.Horizontal, Padding.Vertical);

    /// <summary>Null when that element is out of view.</summary>
    public THolder? GetViewsHolderIfVisible(int itemIndex) => shown.Find(holder => holder.ItemIndex == itemIndex);

    /// <summary>Brings the line of an element to the window's start, as far as the content allows.</summary>
    public Tween SmoothScrollTo(int itemIndex, float seconds) => ScrollView.ScrollTo(itemIndex / CellsPerGroup * LineStep, seconds);

    /// <summary>Takes a new number of elements and fills every view again. The content's start stays where it is.</summary>
    public void ResetItems(int count)
    {
        Count = count;
        if (!IsInitialized)
            return;
        var lines = (count + CellsPerGroup - 1) / CellsPerGroup;
        var length = Math.Max(lines * LineStep - Spacing[Axis], 0) + PaddingSize[Axis];
        var content = ScrollView.Content;
        content.Size = content.Size.WithElement(Axis, length);
        Show(default);
        if (ScrollView.Offset > ScrollView.MaxOffset)
            ScrollView.Offset = ScrollView.MaxOffset;
        FollowScroll();
    }

    protected virtual THolder CreateViewsHolder(int itemIndex)
    {
        var holder = new THolder();
        holder.Init(Template, ScrollView.Content, itemIndex);
        return holder;
    }

    /// <summary>Fills a new or recycled view with the element at its index.</summary>
    protected abstract void UpdateViewsHolder(THolder newOrRecycled);

    protected override void OnStart()
    {
        IsInitialized = true;
        ScrollView.Scrolled += FollowScroll;
        viewportSize = ScrollView.Size;
        ResetItems(Count);
    }

    protected override void OnUpdate()
    {
        if (ScrollView.Size == viewportSize)
            return;
        viewportSize = ScrollView.Size;
        ResetItems(Count);
    }

    void FollowScroll()
    {
        var start = ScrollView.Offset - LeadingPadding[Axis];
        var firstLine = (int)MathF.Floor(start / LineStep);
        var endLine = (int)MathF.Ceiling((start + ScrollView.ViewportLength) / LineStep);
        Show((Math.Clamp(firstLine * CellsPerGroup, 0, Count), Math.Clamp(endLine * CellsPerGroup, 0, Count)));
    }

    void Show((int First, int End) wanted)
    {
        (var before, range) = (range, wanted);
        if (before == wanted)
            return;
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].ItemIndex >= wanted.First && shown[i].ItemIndex < wanted.End)
                continue;
            shown[i].Root.SetActive(false);
            spare.Push(shown[i]);
            shown.RemoveAt(i);
        }
        for (var index = wanted.First; index < wanted.End; index++)
        {
            if (index < before.First || index >= before.End)
                Bind(spare.TryPop(out var holder) ? holder : CreateViewsHolder(index), index);
        }
    }

    void Bind(THolder holder, int index)
    {
        var across = 1 - Axis;
        var breadth = ScrollView.Size[across] - PaddingSize[across] - Spacing[across] * (CellsPerGroup - 1);
        var size = CellSize[across] > 0 ? CellSize : CellSize.WithElement(across, breadth / CellsPerGroup);
        var cell = Vector2.Zero.WithElement(Axis, index / CellsPerGroup).WithElement(across, index % CellsPerGroup);
        var center = LeadingPadding + cell * (size + Spacing) + size / 2;
        center[across] += (breadth - size[across] * CellsPerGroup) / 2;

        holder.ItemIndex = index;
        shown.Add(holder);
        holder.Root.CenterAt(Anchor.TopLeft, center.X, -center.Y).Size = size;
        holder.Root.SetActive(true);
        UpdateViewsHolder(holder);
    }
}
