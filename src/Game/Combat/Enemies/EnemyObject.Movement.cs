namespace Townwatch.Combat;

partial class EnemyObject
{
    /// <summary>Degrees the body can turn for each cell that it walks.</summary>
    const float rotateSpeedNormalized = 95;

    /// <summary>Where a teleported enemy waits, outside every zone.</summary>
    static readonly Vector2 FarAway = new(2147483648f);

    public readonly ReactiveProperty<bool> isAffectFromTeleport = new();

    readonly Cooldown cooldownFromTeleport = new(0);
    List<Vector2> path = [];
    Vector2 moveDirNormalized;
    float targetRotation;
    int barricades;

    /// <summary>The path point being walked to.</summary>
    public int targetPointIdx { get; private set; }

    /// <summary>Cells a second, when not slowed.</summary>
    public float baseMoveSpeed { get; private set; }

    public bool isCollisionBarricade => barricades > 0;

    /// <summary>The path points still ahead.</summary>
    public int GetRangeWithMainBase() => path.Count - targetPointIdx;

    public float GetSpeed() => baseMoveSpeed * moveSpeedModify.GetModifier();

    public void AddBarricade() => barricades++;

    public void RemoveBarricade() => barricades--;

    /// <summary>Heads for a path point from wherever the enemy is.</summary>
    public void UpdateTarget(int targetPointIdx)
    {
        this.targetPointIdx = targetPointIdx;
        Face(Object.LocalPosition, path[targetPointIdx]);
        img.LocalRotation = targetRotation;
    }

    /// <summary>Hides the enemy for a moment, after which it starts its path again.</summary>
    public void TeleportToBeginning()
    {
        var teleport = ConfigManager.instance.GetConfig<ObjectsConfig>().GetObj(ObjectIndex.teleport).Required();
        cooldownFromTeleport.Restart(teleport.spawn_delay_time);
        GoToBeginning();
    }

    void StartMoving(List<Vector2> path, float moveSpeed)
    {
        (this.path, baseMoveSpeed) = (path, moveSpeed);
        cooldownFromTeleport.Restart(0);
        isAffectFromTeleport.Value = false;
        GoToBeginning();
    }

    void GoToBeginning()
    {
        targetPointIdx = 0;
        EnterNextSegment(0);
        img.LocalRotation = targetRotation;
    }

    void Move()
    {
        if (Match.isPause.Value || !IsLive || isAffectFromTeleport.Value || Match.isFreezeEnemies.Value || isCollisionBarricade) return;

        var step = GetSpeed() * TimeController.deltaTimeGame;
        var distanceSquared = Vector2.DistanceSquared(Object.LocalPosition, path[targetPointIdx]);
        if (step * step < distanceSquared)
        {
            Object.LocalPosition += moveDirNormalized * step;
        }
        else if (!CarryOn(step - MathF.Sqrt(distanceSquared)))
        {
            ReachMainBase();
            return;
        }
        TurnBody(step * rotateSpeedNormalized);
    }

    /// <summary>Walks on from the point just reached, over as many segments as it takes; false when the path ends first.</summary>
    bool CarryOn(float left)
    {
        do
        {
            if (targetPointIdx == path.Count - 1) return false;
            left = EnterNextSegment(left);
        }
        while (left > 0);
        return true;
    }

    /// <returns>How far <paramref name="along"/> reaches past the end of the segment.</returns>
    float EnterNextSegment(float along)
    {
        var (from, to) = (path[targetPointIdx], path[++targetPointIdx]);
        Face(from, to);
        Object.LocalPosition = from + moveDirNormalized * along;
        return along - Vector2.Distance(from, to);
    }

    void Face(Vector2 from, Vector2 to)
    {
        moveDirNormalized = Heading.Between(from, to);
        targetRotation = Heading.FromUp(moveDirNormalized);
    }

    void TurnBody(float maxDegrees)
    {
        var rotation = img.LocalRotation;
        if (rotation == targetRotation) return;
        img.LocalRotation = Math.Abs(Angles.Delta(rotation, targetRotation)) <= maxDegrees
            ? targetRotation
            : Angles.RotateTowards(rotation, targetRotation, maxDegrees);
    }

    void ReachMainBase()
    {
        if (!CheatToolValidatePresenter.isAutoPlay) Match.BeAttackMainBase();
        DespawnEmeny(1);
    }
}
