namespace Townwatch.Combat;

/// <summary>The share of a match scene that fights. Managers stay at the origin, so local places are world points.</summary>
public static class CombatScene
{
    public static void AddManagers(SceneObject root)
    {
        root.Spawn(new TowerManager());
        root.Spawn(new EnemyManager());
        root.Spawn(new AbilityManager());
        root.Spawn(new BulletManager());
        root.Spawn(new BulletShellManager());
        root.Spawn(new ExplosionManager());
        root.Spawn(new ImpactManager());
        root.Spawn(new TraceManager());
    }
}
