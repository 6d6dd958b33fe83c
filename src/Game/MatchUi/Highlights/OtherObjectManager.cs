/*
 * Spawns and removes the marks on the map from a single pool. The SpawnItemSelect methods choose
 * the cells, obstacles or towers to outline, and all end in the one that takes a position, which
 * records the mark in itemSelects. A tower's mark carries the tower's cell, so it can be found and
 * removed alone, while other marks carry POS_OUTSIDE_ARRAY. The mark of a move and the cross also
 * have fields of their own, which must be cleared whenever the object goes back to the pool.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>The marks on the map: valid targets, the tower being moved, and the cross on a cell that takes nothing.</summary>
public sealed class OtherObjectManager : SingletonBehaviour<OtherObjectManager>
{
    const string HighlightKey = "highlight", XiconKey = "Xicon";

    /// <summary>The cell of a mark that belongs to no tower.</summary>
    public static readonly Vector2Int POS_OUTSIDE_ARRAY = new(int.MaxValue, int.MaxValue);

    readonly ObjectPool pool = new(new(HighlightKey, Template.Of<Hightlight>()), new(XiconKey, Template.Of<Xicon>()));
    readonly List<Hightlight> itemSelects = [];
    Xicon? xIcon;
    Hightlight? hightlightTurretSelect;

    public IReadOnlyList<Hightlight> Marks => itemSelects;

    /// <summary>
    /// The mark joins itemSelects only once the pool has delivered it, so a caller that needs it
    /// must await the result. Outline does not wait.
    /// </summary>
    public async ValueTask<Hightlight> SpawnItemSelect(Vector2 pos, Vector2Int posArray, float size, bool isYellow, bool isFill)
    {
        var mark = await pool.Spawn<Hightlight>(HighlightKey);
        mark.Position = pos;
        mark.SetData(size, posArray, isYellow, isFill);
        itemSelects.Add(mark);
        return mark;
    }

    public void SpawnItemSelectPaths()
    {
        foreach (var pos in MapController.instance.posPaths) Outline(pos, POS_OUTSIDE_ARRAY);
    }

    public void SpawnItemSelectEmptyGroud(bool isYellow)
    {
        foreach (var pos in MapController.instance.posEmptyGround) Outline(pos, POS_OUTSIDE_ARRAY, isYellow: isYellow);
    }

    public void SpawnItemSelectObstacle()
    {
        // The mark takes the obstacle's own size, so one frame can surround a block of cells.
        foreach (var obstacle in ObstacleManager.instance.lObstacle) Outline(obstacle.posWorld, POS_OUTSIDE_ARRAY, obstacle.size);
    }

    public void SpawnItemSelectTurret(Vector2 pos, Vector2Int posArray) => Outline(pos, posArray);

    public void SpawnItemSelectTurret() => OutlineTowers(_ => true);

    public void SpawnItemSelectTurretNotLvMax() => OutlineTowers(tower => !tower.IsLevelMax);

    public void SpawnItemSelectTurretAttackForIncreaseDmg() => OutlineTowers(tower => tower.CanTakeDamageCard);

    /// <summary>
    /// This mark is in itemSelects as well as in the field, and the field lets it be removed
    /// without touching the others.
    /// </summary>
    public async Task SpawnItemSelectMove(Vector2 posWorld) =>
        hightlightTurretSelect =
            await SpawnItemSelect(posWorld, POS_OUTSIDE_ARRAY, Hightlight.SIZE_ONE, isYellow: true, isFill: true);

    /// <summary>
    /// Gives the first match, or null. POS_OUTSIDE_ARRAY would match whichever towerless mark comes
    /// first, so pass the cell of a tower.
    /// </summary>
    public Hightlight? GetHightLight(Vector2Int posArray) => itemSelects.Find(mark => mark.posArray == posArray);

    public void DespawnHightLightTower(Vector2Int posArray)
    {
        if (GetHightLight(posArray) is { } mark) DespawnHightLight(mark);
    }

    public void DespawnHightLight(Hightlight hightlight)
    {
        // Taken off the list before it returns to the pool, so that a later clearing does not
        // despawn it a second time.
        itemSelects.Remove(hightlight);
        pool.Despawn(hightlight);
    }

    public void DespawnHighlightTurretSelect()
    {
        if (hightlightTurretSelect != null) DespawnHightLight(hightlightTurretSelect);
        hightlightTurretSelect = null;
    }

    public void DespawnAllItemSelect()
    {
        // Goes first because it takes the move mark off the list and clears its field. The loop
        // then meets only the remaining marks. The cross is left alone.
        DespawnHighlightTurretSelect();
        for (var i = itemSelects.Count - 1; i >= 0; i--) pool.Despawn(itemSelects[i]);
        itemSelects.Clear();
    }

    public async Task SpawnXicon(Vector2 pos)
    {
        // A cross that is still showing is reused: it jumps to the new place and Appear restarts
        // its wait and fade.
        xIcon ??= await pool.Spawn<Xicon>(XiconKey);
        xIcon.Position = pos;
        xIcon.Appear();
    }

    public void DespawnXicon()
    {
        if (xIcon != null) pool.Despawn(xIcon);
        xIcon = null;
    }

    public void DespawnAllObject()
    {
        // The pool takes back the marks and the cross together, so the list and both fields are
        // emptied to drop references to pooled objects.
        pool.DespawnAll();
        itemSelects.Clear();
        (hightlightTurretSelect, xIcon) = (null, null);
    }

    protected override void Build() => Object.Add(pool);

    void Outline(Vector2 pos, Vector2Int posArray, float size = Hightlight.SIZE_ONE, bool isYellow = true) =>
        SpawnItemSelect(pos, posArray, size, isYellow, isFill: false).Forget();

    void OutlineTowers(Func<TowerObject, bool> isTarget)
    {
        foreach (var tower in TowerManager.instance.lTurret.Where(isTarget)) Outline(tower.Position, tower.posArray);
    }
}
