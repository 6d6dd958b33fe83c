using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>
/// A tower that shoots: at the obstacle the player chose when that is within reach, else at the enemy nearest the townhall.
/// This file holds its stats and its aim.
/// </summary>
public abstract partial class TowerGunObject(ObjectType objectType, int level) : TowerObject(objectType, level)
{
    /// <summary>The barrel closes this many times the angle to its target in a second...</summary>
    const float speedRotationNormal = 10;

    /// <summary>...but only once that angle when it is within this many degrees.</summary>
    const float FineAimAngle = 5;

    readonly BuffOrDebuffModifier attackRangeModifier = new();
    double damage;
    double rateFire;
    bool isCanRotation = true;
    bool isCanFire;

    /// <summary>The aim point of the last shot, until the pause after it has ended.</summary>
    Vector2? lastTarget;

    public EnemyObject? enemyTarget { get; private set; }
    public ObstacleObject? obstacleSelectTarget { get; private set; }

    /// <summary>Null until the tower has been given its level.</summary>
    public Cooldown? cooldownFire { get; private set; }

    public bool isAttackEnemy => enemyTarget.Exists();

    /// <summary>The degrees by which the barrel may be off its target when it fires.</summary>
    protected abstract float distanceAngleCanFire { get; }

    /// <summary>Where the present target is, if there is one.</summary>
    protected Vector2? AimPoint => obstacleSelectTarget?.posWorld ?? (isAttackEnemy ? enemyTarget!.Position : null);

    public override void SetLevel(int level, float remainFire)
    {
        base.SetLevel(level, remainFire);
        rateFire = Formula.GetFireRate(objCfg.index, UpgradeLevel(UpgradeType.fire_rate));
        damage = Formula.GetDamage(objCfg.index, UpgradeLevel(UpgradeType.damage));
        cooldownFire = new Cooldown(rateFire);
        if (remainFire > float.MinValue) cooldownFire.SetRemain(remainFire);
    }

    public override void UpdateLevel()
    {
        remainFire = (float)cooldownFire!.remain;
        base.UpdateLevel();
    }

    public override float GetAttackRange() =>
        rangeTower * attackRangeModifier.GetModifier() * (float)HeroFactor(BuffType.increase_attack_range_percent);

    /// <summary>Seconds between two shots.</summary>
    public double GetFireRate() => rateFire / HeroFactor(BuffType.increase_fire_rate_percent);

    /// <summary>Rolls the damage of one shot.</summary>
    public (double Damage, bool IsCriticle) GetDamage()
    {
        if (Manager.isEnableFireOneHit.Value) return (int.MaxValue, false);
        var buffed = damage * dmgModifier.GetModifier() * HeroFactor(BuffType.increase_dmg_percent);
        return Formula.IsHaveCriticle(objCfg.type, level) ? (buffed * Formula.GetCriticleTower(objCfg.type), true) : (buffed, false);
    }

    public void AddAttackRangeModifier(float val) => attackRangeModifier.AddBuff(val);

    public void RemoveAttackRangeModifier(float val) => attackRangeModifier.RemoveBuff(val);

    protected override void AddEventForAffectZone() => affectZone.AddCallbackExitTrigger(ForgetIfOutOfPlay);

    protected override void OnStart()
    {
        base.OnStart();
        BindLooks();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        obstacleSelectTarget = Manager.IsObstacleOnRange(Position, rangeRx.Value)
            ? ObstacleManager.instance.GetObstacleObject(Manager.posObstacleSelect.Value)
            : null;
        enemyTarget = affectZone.GetEnemyAliveNearBase();
        EndDuePauses();
        if (isCanRotation && (AimPoint ?? lastTarget) is { } aim) TurnTowards(aim);
        UpdateLooks();
    }

    void TurnTowards(Vector2 aim)
    {
        var (current, wanted) = (GetBarrelRotation(), Heading.Wrap(Angles.Of(Heading.Between(Position, aim))));
        // Measured the long way round across 0 degrees, which makes the barrel snap over that seam in one frame.
        var difference = Math.Abs(current - wanted);
        isCanFire = difference < distanceAngleCanFire;

        var step = difference * (difference < FineAimAngle ? 1 : speedRotationNormal) * TimeController.deltaTimeGame;
        SetBarrelRotation(step >= Math.Abs(Angles.Delta(current, wanted)) ? wanted : Angles.RotateTowards(current, wanted, step));
    }

    /// <summary>An enemy back in its pool may be a new one at the far end of the road by the time the shot falls.</summary>
    void ForgetIfOutOfPlay(CircleTrigger other)
    {
        if (other.Object.ActiveSelf || other.AsEnemy() is not { } enemy) return;
        if (enemyTarget == enemy) enemyTarget = null;
        enemiesTarget.RemoveSame(enemy);
    }
}
