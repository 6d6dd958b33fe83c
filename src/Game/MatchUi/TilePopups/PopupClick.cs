using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>A popup on a cell of the map: a frame on the cell, and round it buttons that keep inside the view.</summary>
public abstract partial class PopupClick : View
{
    const float duration = 0.15f;

    Button btnClose = null!;
    Element content = null!, holder = null!;
    Element? safeArea;
    Rect placedForView;

    public bool isCompleteOpenPopup { get; private set; }

    /// <summary>From the start of the closing animation on, the popup takes no presses.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>The centre of the cell.</summary>
    public Vector2 pos { get; private set; }

    public Vector2Int posArray { get; private set; }
    public Element options { get; private set; } = null!;

    /// <param name="pos">The bottom left corner of the cell.</param>
    public virtual void OpenPopup(Vector2 pos, Vector2Int posArray, Element? safeArea)
    {
        (this.pos, this.posArray, this.safeArea) = (pos + new Vector2(0.5f), posArray, safeArea);
        Position = this.pos;
        SetPosOption();
        content.LocalScale = options.LocalScale = Vector2.Zero;
        content.TweenScale(1, duration).SetEase(Ease.OutBack);
        options.TweenScale(1, duration).SetEase(Ease.OutBack).OnComplete(() => isCompleteOpenPopup = true);
    }

    public void Close() => ClickTilePopupManager.instance.ClosePopupClick(this);

    /// <summary>Use <see cref="Close"/>, which also takes the popup off the manager's list.</summary>
    public void ClosePopup()
    {
        if (IsClosing) return;
        IsClosing = true;
        Element.Interactable = false;
        OnClosing();
        content.KillTweens();
        options.KillTweens();
        content.TweenScale(0, duration);
        options.TweenScale(0, duration).OnComplete(Object.Destroy);
    }

    /// <summary>Where a panel meant for a point must stand to lie inside the view. All in world units.</summary>
    /// <param name="safeMin">The share of the view's width at which its usable part begins.</param>
    public static Vector2 IntoView(Vector2 point, Vector2 half, Rect view, float safeMin = 0, float safeMax = 1)
    {
        var (center, reach, placed) = (view.Center, view.Width / 2, point);
        if (point.Y < center.Y && point.Y - half.Y < view.Y) placed.Y = view.Y + half.Y;
        else if (point.Y > center.Y && point.Y + half.Y > view.YMax) placed.Y = view.YMax - half.Y;

        if (point.X - half.X < center.X - reach * (1 - safeMin)) placed.X = view.X + half.X + (reach + half.X) * safeMin;
        else if (point.X + half.X > center.X + reach * safeMax) placed.X = view.XMax - half.X - (reach + 3 * half.X) * (1 - safeMax);
        return placed;
    }

    protected virtual void OnClosing() { }

    protected override void OnStart() => btnClose.Clicked += () =>
    {
        if (!Tutor.isProgressTutorial || !Tutor.IsTutorialForGameplay()) Close();
    };

    // The player can still pan and zoom.
    protected override void OnUpdate()
    {
        if (CameraController.instance.mainCamera.View.Bounds != placedForView) SetPosOption();
    }

    /// <summary>The screen point of a button once the popup has opened; without a button, that of the world's origin.</summary>
    protected async Task<Vector2> ScreenPointOf(Element? button)
    {
        await Wait.Until(() => isCompleteOpenPopup, this);
        return CameraController.instance.mainCamera.WorldToScreen(button?.WorldRect.Center ?? Vector2.Zero);
    }

    void SetPosOption()
    {
        placedForView = CameraController.instance.mainCamera.View.Bounds;
        // The buttons keep their size on the screen at any zoom, so they always fit into it.
        var cellsPerPixel = placedForView.Height / Screen.Height;
        holder.LocalScale = new Vector2(cellsPerPixel * Sprite.PixelsPerUnit);

        var half = options.Size * cellsPerPixel / 2;
        var point = IntoView(pos, half, placedForView, safeArea?.AnchorMin.X ?? 0, safeArea?.AnchorMax.X ?? 1);
        UIGameplayView.instance.GetPosWithLayouts(ref point.X, ref point.Y, half.X, half.Y);
        holder.Position = point;
    }
}
