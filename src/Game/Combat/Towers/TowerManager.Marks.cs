/*
 * Keeps the target marks right when a cell loses its last tower. RemoveTurret calls it only once
 * no tower stands on the cell or is ordered for it. Depending on the current choice, it cancels
 * that choice, removes the cell's mark or marks the cell as free.
 */
namespace Townwatch.Combat;

partial class TowerManager
{
    /// <summary>In the random mode a tower can expire while the player is choosing a target for a card or an ability.</summary>
    static void UpdateMarksOfEmptiedCell(GamePlayModeRandomManager match, TowerObject tower)
    {
        var card = match.cardSelectRx.Value;
        if (card == ObjectIndex.none && match.IsAbilityNone()) return;
        var marks = OtherObjectManager.instance;

        if (match.IsChangeTower())
        {
            // With the popup open on another cell, nothing changes.
            if (ClickTilePopupManager.instance.GetPopupClick<PopupPlaceChangeTurret>() is not { } popup) Unmark();
            else if (popup.posArray == tower.posArray) match.CancelCardSelect();
        }
        if (match.IsMoveTower())
        {
            // Losing the tower being moved ends the move; while another is being moved, this cell
            // becomes a free one.
            if (match.IsSameTowerObjMove(tower.posArray)) match.CancelCardSelect();
            else if (match.IsTowerObjMove()) MarkFree(isYellow: false);
            else Unmark();
        }
        if (match.IsHero()) Unmark();
        if (match.IsIncreaseDmg() && tower.CanTakeDamageCard) Unmark();
        if ((match.IsSelectLifeTimeCard() || match.IsSelectUpgradeCard()) && !tower.IsLevelMax) Unmark();
        // Read again because CancelCardSelect may have run since card was taken.
        if (match.cardSelectRx.Value.IsTurret()) MarkFree(isYellow: true);

        void Unmark() => marks.DespawnHightLightTower(tower.posArray);

        void MarkFree(bool isYellow) => marks.SpawnItemSelect(tower.CellCenter, tower.posArray, 1, isYellow, false).Forget();
    }
}
