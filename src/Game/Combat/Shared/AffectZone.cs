namespace Townwatch.Combat;

/// <summary>The circle in which a tower or a placed ability works.</summary>
/// <param name="detects">What it reports, from <see cref="TagObject"/>.</param>
public sealed class AffectZone(int detects) : Component
{
    readonly CircleTrigger collider2D = new() { Detects = detects };
    readonly List<EnemyObject> enemies = [];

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
        EnemyObject? nearest = null;
        var fewest = int.MaxValue;
        for (var i = enemies.Count - 1; i >= 0; i--)
        {
            var enemy = enemies[i];
            if (!enemy.IsLive) enemies.RemoveAt(i);
            else if (enemy.GetRangeWithMainBase() <= fewest) (nearest, fewest) = (enemy, enemy.GetRangeWithMainBase());
        }
        return nearest;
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
        if (other.AsEnemy() is { } enemy) enemies.Add(enemy);
    }

    void OnExit(CircleTrigger other)
    {
        if (heldEntries.Remove(other)) return;
        callbackExit?.Invoke(other);
        if (other.AsEnemy() is { } enemy) enemies.Remove(enemy);
    }
}
