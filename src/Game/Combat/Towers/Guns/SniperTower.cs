namespace Townwatch.Combat;

/// <summary>Fires through every enemy and obstacle on the line to its target and on to the edge of the map.</summary>
public sealed class SniperTower(int level) : TowerGunObject(ObjectType.sniper_tower, level)
{
    readonly List<RayHit> hits = [];

    protected override float distanceAngleCanFire => 5;
    protected override float timePauseRotation => 0.3f;

    protected override void BuildBarrels() => AddBarrel("muzzle-sniper", [54, 70, 78], new Recoil(9, 0.3f));

    protected override void StartFire()
    {
        var aim = AimPoint!.Value;
        Physics.RaycastAll(posFire, aim - posFire, float.PositiveInfinity, LayerObject.LayerEnemies, hits);
        foreach (var hit in hits) enemiesTarget.Add(hit.Trigger.AsEnemy()!);
        obstacleTagers.AddRange(ObstacleManager.instance.GetObstacleObjects(Position, aim, posArray));
        barrels[0].Kick();
        Fire().Forget();
    }

    protected override void PlaySoundFire() => AudioController.instance.PlaySound(AudioKey.sniper);
}
