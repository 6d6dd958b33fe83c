using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>Opens the popups that stand on a tapped cell, and keeps track of them. Each popup closes itself.</summary>
public sealed class ClickTilePopupManager : SingletonBehaviour<ClickTilePopupManager>
{
    readonly List<PopupClick> popupClicks = [];

    /// <summary>Its horizontal anchors are the usable share of the screen's width. A window has no notch, and needs none.</summary>
    public Element? safeArea { get; init; }

    public IReadOnlyList<PopupClick> OpenPopups => popupClicks;

    public bool IsCanOpenTurret() => !IsRandomMode;

    /// <param name="posClick">The bottom left corner of the tapped cell, in the world.</param>
    public void OpenPopupTurret(Vector2 posClick, Vector2Int posArray)
    {
        if (IsCanOpenTurret()) Open(new PopupPlaceTurret(), popup => popup.OpenPopup(posClick, posArray, safeArea));
    }

    public void OpenPopupAbility(Vector2 posClick, Vector2Int posArray) =>
        Open(new PopupPlaceAbility(), popup => popup.OpenPopup(posClick, posArray, safeArea));

    public void OpenPopupUpgrade(Vector2 posClick, Vector2Int posArray, TowerObject turretObject) =>
        Open(new PopupPlaceUpgrade(), popup => popup.OpenPopup(posClick, posArray, turretObject, safeArea));

    public void OpenPopupChangeTurret(Vector2 posClick, Vector2Int posArray, TowerObject turretObject, bool isForever) =>
        Open(new PopupPlaceChangeTurret(), popup => popup.OpenPopup(posClick, posArray, turretObject, isForever, safeArea));

    /// <summary>The oldest open popup of exactly that class.</summary>
    public T? GetPopupClick<T>() where T : PopupClick => (T?)popupClicks.Find(popup => popup.GetType() == typeof(T));

    public void ClosePopupClick(PopupClick popup)
    {
        popupClicks.Remove(popup);
        popup.ClosePopup();
    }

    /// <summary>The back key does to the newest popup what its close button does. False when no popup is open.</summary>
    public bool CloseByBackKey()
    {
        if (popupClicks is not [.., var newest]) return false;
        newest.PressClose();
        return true;
    }

    public void CloseAllPopup()
    {
        while (popupClicks is [.., var newest]) ClosePopupClick(newest);
    }

    protected override SceneObject CreateObject() => Canvas.InWorld(order: 1).Named(nameof(ClickTilePopupManager));

    void Open<T>(T popup, Action<T> open) where T : PopupClick
    {
        open(Object.Spawn(popup));
        popupClicks.Add(popup);
    }
}
