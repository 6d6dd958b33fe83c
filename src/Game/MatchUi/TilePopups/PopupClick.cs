using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>
/// A popup on a cell of the map: a frame on the cell, and a bar of buttons beside it that keeps inside the view and off
/// the cell, so that the player still sees what they chose it for.
/// </summary>
public abstract partial class PopupClick : View
{
    const float duration = 0.15f;

    /// <summary>Where the bar stands from its cell, in the order in which they are tried.</summary>
    public enum Side { Above, Below, Right, Left }

    static readonly Side[] Sides = Enum.GetValues<Side>();

    Button btnClose = null!;
    Element content = null!, holder = null!, tip = null!;
    Image tailDown = null!, tailUp = null!;
    LocalizedText tipName = null!;
    Element? safeArea, hovered;
    Rect placedForView;
    Vector2 placedSize;
    bool isBarHidden;

    public bool isCompleteOpenPopup { get; private set; }

    /// <summary>From the start of the closing animation on, the popup takes no presses.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>The centre of the cell.</summary>
    public Vector2 pos { get; private set; }

    public Vector2Int posArray { get; private set; }
    public Element options { get; private set; } = null!;

    /// <summary>Where the bar stands now.</summary>
    public Side side { get; private set; }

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
        // The name would stay at its size while the bar shrinks away.
        hovered = null;
        tip.SetActive(false);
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

    /// <summary>For a popup that has no button to offer: the frame on the cell stays, and no empty bar stands beside it.</summary>
    protected void HideBar()
    {
        isBarHidden = true;
        options.Alpha = 0;
        options.BlocksPointer = false;
        tailDown.SetActive(false);
        tailUp.SetActive(false);
    }

    protected override void OnStart() => btnClose.Clicked += PressClose;

    /// <summary>A lesson of the match keeps its popup open until the player has done what it asks.</summary>
    public void PressClose()
    {
        if (!Tutor.isProgressTutorial || !Tutor.IsTutorialForGameplay()) Close();
    }

    // The player can still pan and zoom, and a popup may show or hide buttons once it has started.
    protected override void OnUpdate()
    {
        if (CameraController.instance.mainCamera.View.Bounds != placedForView || options.Size != placedSize) SetPosOption();
        if (hovered != null) PlaceTip(hovered);
    }

    /// <summary>Shows the name of the button while the pointer is over it, as its face shows only a picture.</summary>
    protected void Describe(Element button, string nameKey, params object?[] parameters) => ((Button)button).Hovered += isOver =>
    {
        if (isOver) tipName.SetKeyAndParameters(nameKey, parameters);
        if (isOver || hovered == button) hovered = isOver ? button : null;
        tip.SetActive(hovered != null);
    };

    /// <summary>The screen point of a button once the popup has opened; without a button, that of the world's origin.</summary>
    protected async Task<Vector2> ScreenPointOf(Element? button)
    {
        await Wait.Until(() => isCompleteOpenPopup, this);
        return CameraController.instance.mainCamera.WorldToScreen(button?.WorldRect.Center ?? Vector2.Zero);
    }

    void SetPosOption()
    {
        placedForView = CameraController.instance.mainCamera.View.Bounds;
        placedSize = options.Size;
        // The buttons keep their size on the screen at any zoom, so they always fit into it.
        var cellsPerPixel = placedForView.Height / Screen.Height;
        holder.LocalScale = new Vector2(cellsPerPixel * Sprite.PixelsPerUnit);

        var bar = options.Size * cellsPerPixel / 2;
        var cell = Rect.FromCenter(pos, Vector2.One);
        Vector2? chosen = null;
        foreach (var way in Sides)
        {
            var point = BarPoint(way, bar, cellsPerPixel);
            if (!StaysBeside(way, point, bar, cellsPerPixel, cell)) continue;
            (chosen, side) = (point, way);
            break;
        }
        // Only a view hardly larger than the bar leaves no side free, and then the bar stands where it would at first.
        if (chosen == null) side = Side.Above;
        holder.Position = chosen ?? BarPoint(Side.Above, bar, cellsPerPixel);
        PlaceTail(cellsPerPixel);
        if (hovered != null) PlaceTip(hovered);
    }

    /// <summary>
    /// Where the middle of the bar stands on that side of the cell, kept inside the view and clear of the head-up
    /// display with the room for the name of a button beyond it. In world units.
    /// </summary>
    Vector2 BarPoint(Side way, Vector2 bar, float cellsPerPixel)
    {
        var band = (TipGap + TipHeight) * cellsPerPixel;
        var away = (0.5f + CellGap * cellsPerPixel) * Vector2.One + bar;
        // The name shows above the bar, and below it when the bar is below the cell.
        var tipDirection = way == Side.Below ? -1 : 1;
        var block = bar + new Vector2(0, band / 2);
        var barInBlock = new Vector2(0, -tipDirection * band / 2);
        var middle = pos + way switch
        {
            Side.Above => new Vector2(0, away.Y),
            Side.Below => new Vector2(0, -away.Y),
            Side.Right => new Vector2(away.X, 0),
            _ => new Vector2(-away.X, 0),
        } - barInBlock;
        var point = IntoView(middle, block, placedForView, safeArea?.AnchorMin.X ?? 0, safeArea?.AnchorMax.X ?? 1);
        UIGameplayView.instance.GetPosWithLayouts(ref point.X, ref point.Y, block.X, block.Y);
        return point + barInBlock;
    }

    /// <summary>
    /// Whether the bar, with the point by which it shows the cell, still lies wholly on its side of the cell once the view
    /// and the head-up display have pushed it about, and above or below the cell still reaches across it with its point:
    /// else it would cover some of the cell, or point away from it.
    /// </summary>
    static bool StaysBeside(Side way, Vector2 point, Vector2 bar, float cellsPerPixel, Rect cell)
    {
        var tail = (TailOffset + TailHeight / 2) * cellsPerPixel;
        var reaches = Math.Abs(cell.Center.X - point.X) <= bar.X - TailInset * cellsPerPixel;
        return way switch
        {
            Side.Above => reaches && point.Y - bar.Y - tail >= cell.YMax,
            Side.Below => reaches && point.Y + bar.Y + tail <= cell.Y,
            Side.Right => point.X - bar.X >= cell.XMax,
            _ => point.X + bar.X <= cell.X,
        };
    }

    /// <summary>The point of the bar shows its cell, also when the bar has slid along to keep in the view.</summary>
    void PlaceTail(float cellsPerPixel)
    {
        tailDown.SetActive(side == Side.Above && !isBarHidden);
        tailUp.SetActive(side == Side.Below && !isBarHidden);
        if (side is not (Side.Above or Side.Below)) return;

        var reach = Math.Max(0, options.Size.X / 2 - TailInset);
        var x = Math.Clamp((pos.X - holder.Position.X) / cellsPerPixel, -reach, reach);
        var y = options.Size.Y / 2 + TailOffset;
        tailDown.AnchoredPosition = new Vector2(x, -y);
        tailUp.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>Over the button, on the side of the bar away from the cell, and within the bar's ends.</summary>
    void PlaceTip(Element button)
    {
        var cellsPerPixel = placedForView.Height / Screen.Height;
        var x = (button.WorldRect.Center.X - holder.Position.X) / cellsPerPixel;
        var room = (options.Size.X - tip.Size.X) / 2;
        var y = options.Size.Y / 2 + TipGap + TipHeight / 2;
        var along = room > 0 ? Math.Clamp(x, -room, room) : 0;
        // A tip wider than its bar, such as why an upgrade is locked, stays on the screen beside a bar at its edge.
        var centre = CameraController.instance.mainCamera.WorldToScreen(holder.Position).X;
        var half = tip.Size.X / 2 + TipGap;
        if (2 * half < Screen.Width) along = Math.Clamp(along, half - centre, Screen.Width - half - centre);
        tip.AnchoredPosition = new Vector2(along, side == Side.Below ? -y : y);
    }
}
