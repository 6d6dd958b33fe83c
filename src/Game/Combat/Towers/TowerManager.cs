using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>Creates and removes towers, and knows which stand where.</summary>
public sealed partial class TowerManager : SingletonBehaviour<TowerManager>
{
    /// <summary>In order of creation. A cell holds two while a temporary tower stands in, and briefly during a level-up.</summary>
    public readonly List<TowerObject> lTurret = [];

    // Ordered, but still waiting for their first frame.
    readonly List<TowerObject> unfinished = [];

    /// <summary>Builds a tower, which is listed a frame later. The defaults are those of a fresh one.</summary>
    /// <remarks>
    /// The remainders are seconds handed over from the tower that this one replaces. With <c>towerBefore</c> the new tower
    /// is temporary and stands in for that one.
    /// </remarks>
    public async Task<TowerObject> SpawnTurret(
        ObjectType objectType, Vector2 pos, Vector2Int posArray, int levelTurret = 1, float rotation = 0,
        float remainFire = float.MinValue, double remainHero = float.MinValue, TowerObject? towerBefore = null,
        float remainTimeLife = -1, BuffOrDebuffModifier? dmgModifier = null, int amountApplyCardDmg = 0)
    {
        var tower = Object.Spawn(Create(objectType, levelTurret));
        (tower.Position, tower.posArray) = (pos, posArray);
        tower.SetBarrelRotation(rotation);

        unfinished.Add(tower);
        await Wait.Until(() => tower.isInit, tower);
        if (!unfinished.Remove(tower)) throw new OperationCanceledException();

        tower.OnSpawnTurret(
            objectType, posArray, levelTurret, rotation, remainFire, remainHero, towerBefore, remainTimeLife, dmgModifier,
            amountApplyCardDmg);
        AddTurret(tower, pos);
        if (Manager.abilitySelect.Value.IsApplyTurret())
            OtherObjectManager.instance.SpawnItemSelectTurret(pos, posArray);
        return tower;
    }

    public void AddTurret(TowerObject turretObject, Vector2 posWorld)
    {
        MapController.instance.RemovePosEmptyGround(posWorld);
        lTurret.Add(turretObject);
    }

    public bool IsHasTurret(Vector2Int posArray) => lTurret.Exists(tower => tower.posArray == posArray);

    /// <summary>Whether a tower stands on the cell or has just been ordered for it.</summary>
    public bool IsCellTaken(Vector2Int posArray) => IsHasTurret(posArray) || unfinished.Exists(tower => tower.posArray == posArray);

    /// <summary>A new list, which is the caller's to keep.</summary>
    public List<TowerObject> GetTurrets(Vector2Int posArray) => lTurret.FindAll(tower => tower.posArray == posArray);

    /// <summary>Strikes a tower off; <see cref="TowerObject.DestroyTurret"/> is the way to remove one.</summary>
    public void RemoveTurret(TowerObject turretObject)
    {
        lTurret.Remove(turretObject);
        if (!IsCellTaken(turretObject.posArray))
        {
            MapController.instance.AddPosEmptyGround(turretObject.CellCenter);
            if (Manager is GamePlayModeRandomManager match) UpdateMarksOfEmptiedCell(match, turretObject);
        }
        Manager.RemoveTowerObjMove(turretObject);
    }

    public void DespawnAllTower()
    {
        foreach (var tower in unfinished) tower.Object.Destroy();
        unfinished.Clear();
        foreach (var tower in lTurret.ToArray()) tower.DestroyTurret();
    }

    static TowerObject Create(ObjectType objectType, int level) => objectType switch
    {
        ObjectType.machine_gun_tower => new MachineGunTower(level),
        ObjectType.cannon_tower => new CannonTower(level),
        ObjectType.sniper_tower => new SniperTower(level),
        ObjectType.time_warping_tower => new TimeWarper(level),
        ObjectType.radar_tower => new RadarTower(level),
        _ => throw new ArgumentException($"{objectType} is no kind of tower", nameof(objectType)),
    };
}
