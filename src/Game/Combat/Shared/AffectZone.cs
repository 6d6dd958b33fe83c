namespace Townwatch.Combat;

/// <summary>The circle in which a tower or a placed ability works.</summary>
/// <param name="detects">What it reports, from <see cref="TagObject"/>.</param>
public sealed class AffectZone(int detects) : Component
{
    readonly CircleTrigger collider2D = new() { Detects = detects };
    readonly List<EnemyObject> enemies = [];

    // The rank slots of the enemies, at the same places, and how many there are. Every gun reads them on every frame, so
    // they are kept here rather than behind a list of their own.
    int[] rankSlots = new int[8];
    int count;

    // Those that entered while the owner did not know its own stats yet.
    readonly List<CircleTrigger> heldEntries = [];

    Action<CircleTrigger>? callbackEnter;
    Action<CircleTrigger>? callbackExit;
    bool isCompleteSetRadius;

    public float Radius => collider2D.Radius;

    public void SetRadius(float range)
    {
        collider2D.Radius = range;
        if (isCompleteSetRadius) return;
        isCompleteSetRadius = true;
        foreach (var other in heldEntries) OnEnter(other);
        heldEntries.Clear();
    }

    public void AddCallbackEnterTriger(Action<CircleTrigger> callback) => callbackEnter = callback;

    public void AddCallbackStayTrigger(Action<CircleTrigger> callback) => collider2D.Stayed += callback;

    public void AddCallbackExitTrigger(Action<CircleTrigger> callback) => callbackExit = callback;

    /// <summary>In order of entry.</summary>
    public List<EnemyObject> GetEnemies() => enemies;

    /// <summary>The live enemy with the fewest path points left; of equals, the first to have entered. Forgets the dead.</summary>
    public EnemyObject? GetEnemyAliveNearBase()
    {
        var nearest = -1;
        var fewest = int.MaxValue;
        for (var i = count - 1; i >= 0; i--)
        {
            var rank = RankOf(i);
            if (rank == EnemyRanks.Dead)
            {
                RemoveAt(i);
                if (nearest > i) nearest--;
            }
            else if (rank <= fewest)
            {
                (nearest, fewest) = (i, rank);
            }
        }
        return nearest < 0 ? null : enemies[nearest];
    }

    protected override void Build()
    {
        Object.Add(collider2D);
        collider2D.Entered += OnEnter;
        collider2D.Exited += OnExit;
    }

    void OnEnter(CircleTrigger other)
    {
        if (!isCompleteSetRadius)
        {
            heldEntries.Add(other);
            return;
        }
        callbackEnter?.Invoke(other);
        if (other.AsEnemy() is not { } enemy) return;
        if (count == rankSlots.Length) Array.Resize(ref rankSlots, count * 2);
        rankSlots[count++] = enemy.rankSlot;
        enemies.Add(enemy);
    }

    int RankOf(int i)
    {
        if (rankSlots[i] == EnemyRanks.NoSlot) rankSlots[i] = enemies[i].rankSlot;
        if (rankSlots[i] != EnemyRanks.NoSlot) return EnemyRanks.Of(rankSlots[i]);
        var enemy = enemies[i];
        return enemy.IsLive ? enemy.GetRangeWithMainBase() : EnemyRanks.Dead;
    }

    void OnExit(CircleTrigger other)
    {
        if (heldEntries.Remove(other)) return;
        callbackExit?.Invoke(other);
        if (other.AsEnemy() is not { } enemy) return;
        var at = enemies.IndexOfSame(enemy);
        if (at >= 0) RemoveAt(at);
    }

    void RemoveAt(int at)
    {
        enemies.RemoveAt(at);
        Array.Copy(rankSlots, at + 1, rankSlots, at, --count - at);
    }
}
