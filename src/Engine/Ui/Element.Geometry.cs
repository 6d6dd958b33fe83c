namespace Townwatch.Engine;

// An element is placed either by its anchors, which take effect at once, or by the box it is in. Whatever needs
// measuring waits in a queue until the frame's layout step, or until a size is read.
partial class Element
{
    Vector2 anchorMin = Anchor.Center, anchorMax = Anchor.Center, pivot = Anchor.Center;
    Vector2 size, sizeDelta, anchorPoint;
    bool fitsWidth = true, fitsHeight = true;
    bool keepsSize, sizedByParent, queued;
    float measuredFor = float.NaN;
    Vector2 measured;

    /// <summary>Fractions of the parent's rectangle. Where the two anchors differ, the element stretches with the parent.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => SetGeometry(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => SetGeometry(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => SetGeometry(ref pivot, value); }

    /// <summary>The pivot's offset from its place between the anchors, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition - anchorPoint;
        set => LocalPosition = anchorPoint + value;
    }

    /// <summary>Reading gives the laid-out size. Writing fixes it, so that it no longer follows the content.</summary>
    public Vector2 Size
    {
        get
        {
            Ui.LayOut();
            return size;
        }
        set => FixSize(value - AnchorSpan, width: true, height: true);
    }

    public float Width { get => Size.X; set => FixSize(sizeDelta with { X = value - AnchorSpan.X }, width: true, height: false); }

    public float Height { get => Size.Y; set => FixSize(sizeDelta with { Y = value - AnchorSpan.Y }, width: false, height: true); }

    /// <summary>The rectangle in its own coordinates.</summary>
    public Rect Rect => new(-pivot * Size, size);

    /// <summary>The bottom left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - pivot * Excess; set => SetOffsets(value, OffsetMax); }

    /// <summary>The top right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax { get => AnchoredPosition + (Vector2.One - pivot) * Excess; set => SetOffsets(OffsetMin, value); }

    /// <summary>Whether the width follows the content, as it does until one is given.</summary>
    public bool FitsWidth { get => fitsWidth && anchorMin.X == anchorMax.X; set => SetGeometry(ref fitsWidth, value); }

    public bool FitsHeight { get => fitsHeight && anchorMin.Y == anchorMax.Y; set => SetGeometry(ref fitsHeight, value); }

    /// <summary>Bounds of a width that follows the content.</summary>
    public float MinWidth { get; set => SetLayout(ref field, value); }

    public float MaxWidth { get; set => SetLayout(ref field, value); } = float.PositiveInfinity;

    /// <summary>Its share of the spare room in a row or column; a flexible element also stretches across.</summary>
    public float Flex { get; set => SetLayout(ref field, value); }

    /// <summary>Overrides the parent box's cross alignment.</summary>
    public Align? AlignSelf { get; set => SetLayout(ref field, value); }

    /// <summary>Inside a box, goes by its anchors instead of flowing with its siblings.</summary>
    public bool IgnoresLayout
    {
        get;
        set
        {
            (Parent as Element)?.OnChildrenChanged();
            SetGeometry(ref field, value);
        }
    }

    internal virtual bool ArrangesChildren => false;

    internal bool CanNarrow => FitsWidth && this is Label or Box;

    /// <summary>The rectangle that the anchors refer to.</summary>
    private protected virtual Rect ParentArea => Parent is Element parent ? new Rect(-parent.pivot * parent.size, parent.size) : default;

    private protected Vector2 GivenSize => IsArranged ? sizeDelta : size;

    bool IsArranged => !IgnoresLayout && Parent is Element { ArrangesChildren: true };

    Vector2 AnchorSpan => ParentArea.Size * (anchorMax - anchorMin);

    Vector2 Excess => Size - AnchorSpan;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        FixSize(max - min, width: true, height: true);
        AnchoredPosition = min + pivot * sizeDelta;
    }

    /// <summary>The size that the content would like, given at most this width.</summary>
    protected virtual Vector2 MeasureContent(float maxWidth) => Vector2.Zero;

    /// <summary>To be called when the result of <see cref="MeasureContent"/> may have changed.</summary>
    protected void InvalidateLayout()
    {
        for (var element = this; element != null; element = element.IsArranged ? (Element)element.Parent! : null)
        {
            element.measuredFor = float.NaN;
            element.QueueLayout();
        }
    }

    protected void SetLayout<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        InvalidateLayout();
    }

    protected override void OnParentChanged(bool keepsWorldPosition)
    {
        // Lifted from one element to another, it must look the same although what gave it its size is gone.
        keepsSize = keepsWorldPosition && sizedByParent && Parent is Element;
        sizedByParent = keepsSize;
        FollowParent();
        InvalidateLayout();
    }

    protected override void OnChildrenChanged()
    {
        if (ArrangesChildren)
            InvalidateLayout();
    }

    internal Vector2 Measure(float maxWidth)
    {
        if (!FitsWidth && !FitsHeight)
            return sizeDelta;
        var room = FitsWidth ? Math.Clamp(maxWidth, 0, MaxWidth) : GivenSize.X;
        if (room != measuredFor)
            (measured, measuredFor) = (MeasureContent(room), room);
        return new Vector2(FitsWidth ? Math.Max(measured.X, Math.Min(MinWidth, room)) : room, FitsHeight ? measured.Y : sizeDelta.Y);
    }

    internal virtual void Arrange() { }

    /// <summary>Takes the place that its box gives it, in the box's coordinates.</summary>
    internal void PlaceIn(Rect area)
    {
        (keepsSize, sizedByParent) = (false, true);
        LocalPosition = area.Min + pivot * area.Size;
        Resize(area.Size);
    }

    internal void LayOut()
    {
        try
        {
            if (!IsAlive)
                return;
            if (!IsArranged && !keepsSize && (FitsWidth || FitsHeight))
            {
                var wanted = Measure(float.PositiveInfinity);
                Resize(new Vector2(FitsWidth ? wanted.X : size.X, FitsHeight ? wanted.Y : size.Y));
            }
            Arrange();
        }
        finally
        {
            queued = false;
        }
    }

    void FixSize(Vector2 delta, bool width, bool height)
    {
        (sizeDelta, fitsWidth, fitsHeight) = (delta, fitsWidth && !width, fitsHeight && !height);
        GeometryChanged();
    }

    void SetGeometry<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        GeometryChanged();
        MoveChildren();
    }

    void GeometryChanged()
    {
        keepsSize = false;
        FollowParent();
        InvalidateLayout();
    }

    void FollowParent()
    {
        var area = ParentArea;
        var before = anchorPoint;
        anchorPoint = area.Min + area.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
        if (IsArranged)
            return;
        if (anchorPoint != before)
            LocalPosition += anchorPoint - before;
        if (keepsSize)
            return;
        var span = area.Size * (anchorMax - anchorMin);
        sizedByParent = span != Vector2.Zero;
        Resize(new Vector2(FitsWidth ? size.X : span.X + sizeDelta.X, FitsHeight ? size.Y : span.Y + sizeDelta.Y));
    }

    void Resize(Vector2 newSize)
    {
        if (newSize == size)
            return;
        size = newSize;
        MoveChildren();
        QueueLayout();
    }

    void MoveChildren()
    {
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as Element)?.FollowParent();
    }

    void QueueLayout()
    {
        if (queued || !ArrangesChildren && (IsArranged || !FitsWidth && !FitsHeight))
            return;
        queued = true;
        Ui.QueueLayout(this);
    }
}
