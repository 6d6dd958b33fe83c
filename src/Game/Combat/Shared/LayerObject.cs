namespace Townwatch.Combat;

/// <summary>The physics layers of the enemy kinds: one bit each, from the lightest to the heaviest.</summary>
public static class LayerObject
{
    const int EnemyKinds = ObjectIndex.tank_05 - ObjectIndex.soldier_01 + 1;

    public const int LayerEnemies = (1 << EnemyKinds) - 1;

    public static int Of(ObjectIndex enemy) => 1 << (enemy - ObjectIndex.soldier_01);

    public static int LighterThan(ObjectIndex enemy) => Of(enemy) - 1;
}
