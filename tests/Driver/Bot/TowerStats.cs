namespace Townwatch.Testing.Bot;

/// <summary>What the upgrade page tells a player about one level of a tower, with the upgrades bought so far.</summary>
internal sealed class TowerStats
{
    public TowerStats(ObjectsConfigItem row)
    {
        Row = row;
        Range = Formula.GetAttackRange(row.index, Upgrades(UpgradeType.attack_range)).X;
        if (!IsGun) return;
        Damage = Formula.GetDamage(row.index, Upgrades(UpgradeType.damage));
        DamagePerSecond = Damage / Formula.GetFireRate(row.index, Upgrades(UpgradeType.fire_rate));
    }

    public ObjectsConfigItem Row { get; }
    public float Range { get; }
    public double Damage { get; }
    public double DamagePerSecond { get; }

    public ObjectType Type => Row.type;
    public int Level => Row.index.GetLevelTower();
    public bool IsGun => Row.index.IsTurretAttack();

    /// <summary>The factor on the speed of enemies in range.</summary>
    public float Slowdown => 1 - Row.GetDebuff(DebuffType.decrease_enemy_move_speed_percent);

    /// <summary>The factor on the range of guns in range.</summary>
    public float RangeBoost => Math.Max(1, (float)Row.GetBuff(BuffType.increase_attack_range_percent));

    int Upgrades(UpgradeType stat) => UpgradeController.GetLevelUpgrade(Row, stat);
}
