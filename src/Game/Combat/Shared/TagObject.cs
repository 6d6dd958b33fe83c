namespace Townwatch.Combat;

/// <summary>What a zone can look for, as masks of physics layers.</summary>
public static class TagObject
{
    public const int ENEMY = LayerObject.LayerEnemies;
    public const int TOWER_GUN = LayerObject.LayerEnemies + 1;

    public static EnemyObject? AsEnemy(this CircleTrigger collider) =>
        (collider.Layer & ENEMY) != 0 ? collider.Object.Get<EnemyObject>() : null;

    public static TowerGunObject? AsGun(this CircleTrigger collider) =>
        (collider.Layer & TOWER_GUN) != 0 ? collider.Object.Get<TowerGunObject>() : null;
}
