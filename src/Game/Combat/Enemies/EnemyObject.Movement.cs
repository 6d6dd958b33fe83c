using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

partial class EnemyObject
{
    /// <summary>Degrees the body can turn for each cell that it walks.</summary>
    const float rotateSpeedNormalized = 95;

    /// <summary>Where a teleported enemy waits, outside every zone.</summary>
    static readonly Vector2 FarAway = new(2147483648f);

    /// <summary>Game seconds for which a teleport still hides it.</summary>
    double cooldownFromTeleport;

    List<Vector2> path = [];
    Vector2 targetPoint;
    Vector2 moveDirNormalized;
    float targetRotation;
    bool isTurning;
    int barricades;

    /// <summary>The path point being walked to.</summary>
    public int targetPointIdx
    {
        get;
        private set
        {
            field = value;
            Rank();
        }
    }

    /// <summary>Cells a second, when not slowed.</summary>
    public float baseMoveSpeed { get; private set; }

    public bool isAffectFromTeleport { get; private set; }

    public bool isCollisionBarricade => barricades > 0;

    /// <summary>Where <see cref="EnemyRanks"/> keeps this enemy's rank, from its creation to its destruction.</summary>
    internal int rankSlot { get; private set; } = EnemyRanks.NoSlot;

    /// <summary>The path points still ahead.</summary>
    public int GetRangeWithMainBase() => path.Count - targetPointIdx;

    public float GetSpeed() => baseMoveSpeed * speedFactor;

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
        var teleport = ObjectRow(ObjectIndex.teleport);
        cooldownFromTeleport = teleport.spawn_delay_time;
        GoToBeginning();
    }

    void StartMoving(List<Vector2> path, float moveSpeed)
    {
        (this.path, baseMoveSpeed) = (path, moveSpeed);
        Rank();
        (cooldownFromTeleport, isAffectFromTeleport) = (0, false);
        GoToBeginning();
    }

    protected override void OnCreate()
    {
        rankSlot = EnemyRanks.Take();
        Rank();
    }

    protected override void OnDestroy()
    {
        EnemyRanks.Give(rankSlot);
        rankSlot = EnemyRanks.NoSlot;
    }

    /// <summary>Keeps <see cref="EnemyRanks"/> up to date; called whenever the hit points, the path or its point change.</summary>
    void Rank()
    {
        if (rankSlot != EnemyRanks.NoSlot) EnemyRanks.Set(rankSlot, IsLive ? GetRangeWithMainBase() : EnemyRanks.Dead);
    }

    void GoToBeginning()
    {
        targetPointIdx = 0;
        EnterNextSegment(0);
        img.LocalRotation = targetRotation;
    }

    void UpdateTeleport()
    {
        if (isAffectFromTeleport != cooldownFromTeleport > 0)
        {
            isAffectFromTeleport = !isAffectFromTeleport;
            Object.LocalPosition = isAffectFromTeleport ? FarAway : path[0];
        }
        cooldownFromTeleport -= TimeController.deltaTimeGame;
    }

    void Move()
    {
        if (!IsLive || isAffectFromTeleport || isCollisionBarricade) return;
        if (Manager.isPause.Value || Manager.isFreezeEnemies.Value) return;

        var step = GetSpeed() * TimeController.deltaTimeGame;
        var distanceSquared = Vector2.DistanceSquared(Object.LocalPosition, targetPoint);
        if (step * step < distanceSquared)
        {
            Object.LocalPosition += moveDirNormalized * step;
        }
        else if (!CarryOn(step - MathF.Sqrt(distanceSquared)))
        {
            ReachMainBase();
            return;
        }
        if (isTurning) TurnBody(step * rotateSpeedNormalized);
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
        (targetPoint, targetRotation, isTurning) = (to, Heading.FromUp(moveDirNormalized), true);
    }

    void TurnBody(float maxDegrees)
    {
        isTurning = Math.Abs(Angles.Delta(img.LocalRotation, targetRotation)) > maxDegrees;
        img.LocalRotation = isTurning ? Angles.RotateTowards(img.LocalRotation, targetRotation, maxDegrees) : targetRotation;
    }

    void ReachMainBase()
    {
        if (!CheatToolValidatePresenter.isAutoPlay) Manager.BeAttackMainBase();
        DespawnEmeny(1);
    }
}
