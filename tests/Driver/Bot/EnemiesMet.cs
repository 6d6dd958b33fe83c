namespace Townwatch.Testing.Bot;

/// <summary>The enemies that have shown themselves in this match, and what a player concludes from them about the next.</summary>
internal sealed class EnemiesMet
{
    /// <summary>Later enemies are tougher than earlier ones.</summary>
    const double Foresight = 1.3;

    /// <summary>The guess at a heavy enemy's hit points over a light one's, until both have been seen.</summary>
    const double HeavyOverLight = 6;

    const double LightCrowding = 0.3, HeavyCrowding = 0.12;

    readonly HashSet<(int Wave, ObjectIndex Kind, double Hp, int Line, int Place)> met = [];

    public bool IsEmpty => met.Count == 0;

    public void Add(int wave, EnemyObject enemy, double hp) =>
        met.Add((wave, enemy.objectIndex, hp, enemy.numberLine, enemy.indexEnemyOnGroup));

    /// <summary>Light and heavy enemies, each weighted by the waves that it came in.</summary>
    public Threat[] Threats() => [Expect(isHeavy: false), Expect(isHeavy: true)];

    Threat Expect(bool isHeavy)
    {
        var seen = met.Where(enemy => (enemy.Kind.IsTank() || enemy.Kind == ObjectIndex.truck) == isHeavy).ToList();
        // Each counts by its hit points, since the tough ones are those that get through.
        var hp = seen.Count > 0
            ? seen.Sum(enemy => enemy.Hp * enemy.Hp) / seen.Sum(enemy => enemy.Hp)
            : met.Average(enemy => enemy.Hp) * (isHeavy ? HeavyOverLight : 1 / HeavyOverLight);
        return new Threat(hp * Foresight, isHeavy ? HeavyCrowding : LightCrowding, 1 + seen.DistinctBy(enemy => enemy.Wave).Count());
    }
}
