using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>An ability that stays on the road for a while and works on the enemies that touch it.</summary>
public abstract class AbilityObject : Component
{
    /// <summary>Game seconds that the gas cloud stays; the freeze it brings is the match's and lasts longer.</summary>
    const float GasSeconds = 1;

    /// <summary>The radius in cells.</summary>
    protected float rangeAffectZone = 0.5f;

    Cooldown? cooldownActivity;

    public ObjectsConfigItem cfg { get; private set; } = null!;
    public AffectZone affectZone { get; } = new(TagObject.ENEMY);

    public AbilityType abilityType => cfg.index.GetAbilityType();

    /// <summary>Game seconds left on the map.</summary>
    public double remainCooldownActivity => cooldownActivity?.remain ?? 0;

    public virtual void SetRadius(float value) => affectZone.SetRadius(value);

    public virtual void SetObjectCfg(ObjectsConfigItem objCfg)
    {
        cfg = objCfg;
        if (cfg.index == ObjectIndex.mine)
        {
            var rangeLevel = AbilityController.GetLevelAbilityMine(UpgradeType.attack_range)!.Value;
            rangeAffectZone = Formula.GetAttackRange(cfg.index, rangeLevel).X;
        }
        SetRadius(rangeAffectZone);

        var level = cfg.index == ObjectIndex.teleport ? AbilityController.GetLevelAbilityTeleport().Value : 0;
        SetCooldown(cfg.index == ObjectIndex.gas ? GasSeconds : Formula.GetTimeActivity(cfg.index, level));
    }

    public void SetCooldown(double duration) => cooldownActivity = new Cooldown(duration);

    public void SetRemainCooldown(double remain) => cooldownActivity?.SetRemain(remain);

    public void DespawnAbility() => AbilityManager.instance.DespawnAbility(this);

    protected override void Build() => Object.Spawn(affectZone);

    protected override void OnStart() => AddEventForAffectZone();

    protected override void OnUpdate()
    {
        if (cooldownActivity == null || Object.IsDoomed || !Tutor.IsCooldownAbility()) return;
        cooldownActivity.ReduceCooldownDefaultForGameplay();
        if (cooldownActivity.IsFinished) OnCompleteCooldown();
        if (cooldownActivity.IsNearComplete) OnNearCompleteCooldown();
    }

    /// <summary>Runs in every frame of the last two seconds.</summary>
    protected virtual void OnNearCompleteCooldown() { }

    /// <summary>Runs in every frame from the end of the activity until the object is gone.</summary>
    protected virtual void OnCompleteCooldown() => DespawnAbility();

    protected virtual void AddEventForAffectZone() { }

    protected void EnterAffectZone(Action<EnemyObject> callback) => affectZone.AddCallbackEnterTriger(ForEnemies(callback));

    protected void ExitAffectZone(Action<EnemyObject> callback) => affectZone.AddCallbackExitTrigger(ForEnemies(callback));

    protected void StayAffectZone(Action<EnemyObject> callback) => affectZone.AddCallbackStayTrigger(ForEnemies(callback));

    static Action<CircleTrigger> ForEnemies(Action<EnemyObject> callback) => other =>
    {
        if (other.AsEnemy() is { } enemy) callback(enemy);
    };
}
