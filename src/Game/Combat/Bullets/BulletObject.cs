namespace Townwatch.Combat;

/// <summary>One target of a bullet: an enemy, an obstacle, or neither once the enemy has left play.</summary>
/// <param name="timeToHit">Seconds of game time after the shot.</param>
public readonly record struct ObjTargetBullet(
    float timeToHit, EnemyObject? enemyTarget = null, ObstacleObject? obstacleTarget = null);

/// <summary>
/// A shot in flight. It collides with nothing: it hits each of its targets, wherever that then is, when it has flown as far
/// as the target was away. Only a sniper's bullet flies on after a hit.
/// </summary>
public sealed class BulletObject(string art) : Component
{
    // Cells from the centre of an obstacle to where bullets strike it.
    const float BigObstacleDepth = 0.5f;
    const float SmallObstacleDepth = 0.2f;

    readonly List<ObjTargetBullet> targetBullets = [];
    ObjectsConfigItem objConfig = null!;
    float speed;
    double damage;
    bool isCriticle;
    float timeMove;
    Vector2 upperLeftMap;
    Vector2 lowerRightMap;
    Vector2 moveDirNormalized;
    float rateImpactOfGun;

    /// <summary>
    /// The targets that bullets in flight have checked so far, one for each target on each frame they fly: the work of the
    /// shots, which the scaling measure adds to that of the engine.
    /// </summary>
    public static long TargetChecks { get; private set; }

    public float GetSpeed() => speed;

    public void SetData(in BulletInfo bulletInfo)
    {
        (speed, damage, isCriticle) = (bulletInfo.speed, bulletInfo.damage, bulletInfo.isCriticle);
        objConfig = bulletInfo.objectsConfigItem;
        timeMove = 0;
        rateImpactOfGun = objConfig.type switch { ObjectType.cannon_tower => 2.5f, ObjectType.sniper_tower => 2, _ => 1.2f };
        moveDirNormalized = Heading.Between(bulletInfo.posTower, bulletInfo.posTarget);
        Object.LocalScale = new Vector2(bulletInfo.lv switch { 2 => 1.1f, 3 => 1.15f, _ => 1 });
        Object.LocalPosition = bulletInfo.posStart;
        Object.LocalRotation = Heading.FromUp(moveDirNormalized);

        var map = MapController.instance.mapData;
        (upperLeftMap, lowerRightMap) = (map.ArrCoordToWorld(Vector2Int.Zero), map.ArrCoordToWorld(map.mapSize));

        foreach (var enemy in bulletInfo.enemiesTarget)
        {
            enemy.AddBullet(this);
            targetBullets.Add(new ObjTargetBullet(Vector2.Distance(bulletInfo.posStart, enemy.Position) / speed, enemy));
        }
        foreach (var obstacle in bulletInfo.obstacleTagers)
        {
            var depth = obstacle.GetIndex.IsBigObstacle() ? BigObstacleDepth : SmallObstacleDepth;
            var distance = Vector2.Distance(bulletInfo.posStart, obstacle.posWorld) - depth;
            targetBullets.Add(new ObjTargetBullet(distance / speed, obstacleTarget: obstacle));
        }
    }

    /// <summary>The enemy has left play: when the bullet gets to where it was, it hits nothing.</summary>
    public void IgoreEnemy(EnemyObject enemyObject)
    {
        for (var i = 0; i < targetBullets.Count; i++)
        {
            if (targetBullets[i].enemyTarget != enemyObject) continue;
            targetBullets[i] = targetBullets[i] with { enemyTarget = null };
            return;
        }
    }

    protected override void Build() => Object.AddSprite($"effect/shot/{art}", WorldOrder.Bullets);

    protected override void OnUpdate()
    {
        var seconds = TimeController.deltaTimeGame;
        if (seconds <= 0) return;
        Object.LocalPosition += moveDirNormalized * speed * seconds;
        timeMove += seconds;
        TargetChecks += targetBullets.Count;

        var hasHit = false;
        // A hit can end the wave, and with it whatever is in flight.
        for (var i = targetBullets.Count - 1; i >= 0 && IsRunning; i--)
        {
            var target = targetBullets[i];
            if (target.timeToHit > timeMove) continue;
            targetBullets.RemoveAt(i);
            hasHit = true;
            if (target.enemyTarget is { } enemy) Attack(enemy);
            else if (target.obstacleTarget is { } obstacle) Attack(obstacle, target.timeToHit);
        }
        if (hasHit && objConfig.type != ObjectType.sniper_tower || !IsOverMap()) BulletManager.instance.DespawnBullet(this);
    }

    protected override void OnDisable()
    {
        foreach (var target in targetBullets) target.enemyTarget?.RemoveBullet(this);
        targetBullets.Clear();
    }

    void Attack(EnemyObject enemy)
    {
        enemy.RemoveBullet(this);
        var size = enemy.isVehicle ? ImpactManager.SIZE_IMPACT_VEHICLE : ImpactManager.SIZE_IMPACT_SOLDIER;
        enemy.RunImpact(enemy.Position, size * rateImpactOfGun).Forget();
        enemy.BeAttack(damage, isCriticle);
    }

    void Attack(ObstacleObject obstacle, float timeToHit)
    {
        obstacle.BeAttack(damage - damage * objConfig.decrease_damage_init, isCriticle);
        var overshoot = obstacle.GetIndex.IsBigObstacle() ? 0 : speed * (timeMove - timeToHit);
        obstacle.RunImpact(Position - moveDirNormalized * overshoot, rateImpactOfGun * ImpactManager.SIZE_IMPACT_OBSTACLE).Forget();
    }

    bool IsOverMap()
    {
        var at = Object.LocalPosition;
        return at.X > upperLeftMap.X - 0.5f && at.X < lowerRightMap.X + 0.5f
            && at.Y > lowerRightMap.Y - 0.5f && at.Y < upperLeftMap.Y + 0.5f;
    }

    /// <summary>One shot, as its tower describes it. The lists are the tower's own and are read at once.</summary>
    /// <param name="speed">Cells a second of game time.</param>
    /// <param name="damage">Of each hit, with every buff and the critical multiplier.</param>
    public readonly record struct BulletInfo(
        Vector2 posTower, Vector2 posStart, Vector2 posTarget, List<EnemyObject> enemiesTarget, List<ObstacleObject> obstacleTagers,
        float speed, double damage, ObjectsConfigItem objectsConfigItem, int lv, bool isCriticle);
}
