namespace Townwatch.Testing.Bot;

/// <summary>
/// A player's rough sense of the towers that stand: how much damage a threat takes on each way, and what one more tower or
/// level would add.
/// </summary>
internal sealed class Defence
{
    /// <summary>Seconds that a column of enemies keeps a gun busy, beyond the time one of them spends in its range.</summary>
    const double ColumnSeconds = 7;

    /// <summary>Shots lost on each enemy: the excess of the last one, and those still in the air.</summary>
    const double WastedShots = 0.9;

    /// <summary>Keeps the risk of an undefended way finite.</summary>
    const double TokenDamage = 60;

    /// <summary>A radar reaches a gun that only touches its circle.</summary>
    const float GunRadius = 0.2f;

    readonly Roads roads;
    readonly Dictionary<Vector2Int, TowerStats> towers;
    readonly Threat threat;
    readonly float[] speeds;
    readonly Dictionary<Vector2Int, double[]> damageOfGuns = [];
    readonly double[] damage;

    public Defence(Roads roads, Dictionary<Vector2Int, TowerStats> towers, Threat threat)
    {
        (this.roads, this.towers, this.threat) = (roads, towers, threat);
        speeds = [.. Enumerable.Repeat(1f, roads.SpotCount)];
        damage = new double[roads.Traffic.Count];
        foreach (var (cell, tower) in towers) Slow(speeds, cell, tower);
        foreach (var (cell, gun) in towers.Where(tower => tower.Value.IsGun))
            Add(damage, damageOfGuns[cell] = DamageOf(gun, cell, BoostAt(cell), speeds), 1);
    }

    /// <summary>How far the weighted risk falls when this tower takes the cell, in place of any lower level.</summary>
    public double Gain(Vector2Int cell, TowerStats tower)
    {
        var after = (double[])damage.Clone();
        if (tower.IsGun)
        {
            Replace(cell, DamageOf(tower, cell, BoostAt(cell), speeds));
        }
        else if (tower.Type == ObjectType.radar_tower)
        {
            foreach (var gun in damageOfGuns.Keys.Where(gun => Reaches(cell, tower, gun)))
                Replace(gun, DamageOf(towers[gun], gun, Math.Max(BoostAt(gun), tower.RangeBoost), speeds));
        }
        else
        {
            var slowed = (float[])speeds.Clone();
            Slow(slowed, cell, tower);
            foreach (var gun in damageOfGuns.Keys.Where(gun => Distance(gun, cell) < towers[gun].Range + tower.Range))
                Replace(gun, DamageOf(towers[gun], gun, BoostAt(gun), slowed));
        }
        return threat.Weight * Math.Log(Risk(damage) / Risk(after));

        void Replace(Vector2Int gun, double[] dealt)
        {
            if (damageOfGuns.TryGetValue(gun, out var before)) Add(after, before, -1);
            Add(after, dealt, 1);
        }
    }

    /// <summary>The damage of the gun on a cell, over all ways.</summary>
    public double DamageFrom(Vector2Int cell) => damageOfGuns.GetValueOrDefault(cell)?.Sum() ?? 0;

    static float Distance(Vector2Int a, Vector2Int b) => new Vector2(a.X - b.X, a.Y - b.Y).Length();

    static bool Reaches(Vector2Int cell, TowerStats radar, Vector2Int gun) => Distance(cell, gun) < radar.Range + GunRadius;

    static void Add(double[] total, double[] part, int sign)
    {
        for (var way = 0; way < total.Length; way++) total[way] += sign * part[way];
    }

    /// <summary>The weakest way counts most.</summary>
    double Risk(double[] dealt)
    {
        var risk = 0.0;
        for (var way = 0; way < dealt.Length; way++) risk += roads.Traffic[way] / (TokenDamage + dealt[way]);
        return risk;
    }

    float BoostAt(Vector2Int gun)
    {
        var boost = 1f;
        foreach (var (cell, tower) in towers)
        {
            if (tower.Type == ObjectType.radar_tower && Reaches(cell, tower, gun)) boost = Math.Max(boost, tower.RangeBoost);
        }
        return boost;
    }

    void Slow(float[] spots, Vector2Int cell, TowerStats tower)
    {
        if (tower.Type != ObjectType.time_warping_tower) return;
        var slowdown = tower.Slowdown;
        foreach (var sight in roads.SeenFrom(cell).TakeWhile(sight => sight.Distance < tower.Range))
            spots[sight.Spot] = Math.Min(spots[sight.Spot], slowdown);
    }

    double[] DamageOf(TowerStats gun, Vector2Int cell, float boost, float[] spots)
    {
        var dealt = new double[damage.Length];
        Span<double> seconds = stackalloc double[dealt.Length];
        var crowding = gun.Type == ObjectType.sniper_tower ? threat.Crowding : 0;
        foreach (var sight in roads.SeenFrom(cell))
        {
            if (sight.Distance > gun.Range * boost) break;
            var stay = Roads.Spacing / spots[sight.Spot];
            seconds[sight.Way] += stay;
            dealt[sight.Way] += stay * (1 + crowding * sight.RoadInLine);
        }

        var useful = gun.DamagePerSecond / (1 + WastedShots * gun.Damage / threat.Hp);
        for (var way = 0; way < dealt.Length; way++) dealt[way] *= useful * (1 + ColumnSeconds / (seconds[way] + 2));
        return dealt;
    }
}
