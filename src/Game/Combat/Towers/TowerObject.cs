using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>
/// What all towers share: a cell, a level, a range, the hero boost, a limited life in the random mode, and standing in for
/// another tower. A tower never changes: a level-up or a swap replaces it by a new one that carries its countdowns on.
/// </summary>
public abstract partial class TowerObject(ObjectType objectType, int level) : Component
{
    /// <summary>Degrees a second at which the head of a support tower spins.</summary>
    const float speedRotation = 200;

    /// <summary>Seconds of engine time for which a tower stays beside its next level, so that the cell is never empty.</summary>
    const float LevelUpOverlap = 0.1f;

    public readonly ReactiveProperty<bool> isHero = new();

    /// <summary>The effective range in cells.</summary>
    public readonly ReactiveProperty<float> rangeRx = new();

    protected ObjectsConfigItem? heroCfg;
    protected float remainFire = float.MinValue;

    readonly Cooldown cooldownChangeTurret = new(0);
    readonly Cooldown cooldownHero = new(0);
    Cooldown? cooldownTimeLife;
    float maxDuration;

    /// <summary>Raised once, when the tower is removed.</summary>
    public event Action? OnDestroyTower;

    public ObjectType objectType { get; private set; } = objectType;
    public int level { get; private set; } = level;
    public Vector2Int posArray { get; set; }
    public ObjectsConfigItem objCfg { get; private set; } = null!;
    public int LevelMax { get; private set; }
    public bool isInit { get; private set; }

    /// <summary>The range of the level with the player's upgrade, before any buff.</summary>
    public float rangeTower { get; private set; }

    /// <summary>The hidden tower that this temporary one stands in for.</summary>
    public TowerObject? towerBefore { get; private set; }

    /// <summary>The buffs of damage cards; the tower's replacements share the same object.</summary>
    public BuffOrDebuffModifier dmgModifier { get; private set; } = new(isCumulative: true);

    public int amountApplyCardDmg { get; private set; }

    public int Level => level;
    public ObjectsConfigItem ObjCfg => objCfg;
    public bool IsLevelMax => level == LevelMax;
    public bool IsTowerVirtual => cooldownChangeTurret.IsCooling;
    public double RemainCooldownChangeTurret => cooldownChangeTurret.remain;
    public double GetRemainCooldownHero => cooldownHero.remain;
    public float remainTimeLife => (float)(cooldownTimeLife?.remain ?? 0);

    /// <summary>The centre of its cell, where the tower is unless it is just being carried.</summary>
    public Vector2 CellCenter => MapController.instance.mapData.ArrCoordToWorld(posArray);

    public bool CanTakeDamageCard =>
        objCfg.index.IsTurretAttack() && amountApplyCardDmg < General.random_mode_max_number_for_use_add_dmg_card;

    bool IsHaveTimeLife => IsRandomMode && level != 3;

    /// <inheritdoc cref="TowerManager.SpawnTurret"/>
    public virtual void OnSpawnTurret(
        ObjectType objectType, Vector2Int posArray, int levelTurret, float rotation, float remainFire, double remainHero,
        TowerObject? towerBefore, float remainTimeLife, BuffOrDebuffModifier? dmgModifier, int amountApplyCardDmg)
    {
        (this.objectType, this.posArray) = (objectType, posArray);
        SetLevel(levelTurret, remainFire);
        SetBarrelRotation(rotation);
        LevelMax = Objects.GetMaxLevel(objectType);
        this.dmgModifier = dmgModifier ?? this.dmgModifier;
        this.amountApplyCardDmg = amountApplyCardDmg;

        if (IsHaveTimeLife) StartTimeLife(remainTimeLife).Forget();
        EnableHero();
        cooldownHero.SetRemain(Math.Max((float)remainHero, 0));
        if (towerBefore != null) StandInFor(towerBefore);
    }

    public virtual void SetLevel(int level, float remainFire)
    {
        this.level = level;
        objCfg = Objects.GetObj(objectType, level);
        heroCfg = Objects.GetObj(ObjectIndex.hero);
        rangeTower = Formula.GetAttackRange(objCfg.index, UpgradeLevel(UpgradeType.attack_range)).X;
        affectZone.SetRadius(rangeTower);
        this.remainFire = remainFire;
    }

    /// <summary>Replaces the tower by its next level. The caller checks <see cref="IsLevelMax"/> and takes the gold.</summary>
    public virtual void UpdateLevel()
    {
        TowerManager.instance.SpawnTurret(
            objectType, CellCenter, posArray, level + 1, GetBarrelRotation(), remainFire, cooldownHero.remain,
            dmgModifier: dmgModifier, amountApplyCardDmg: amountApplyCardDmg).Forget();
        Tween.After(this, LevelUpOverlap, DestroyTurret);
    }

    public virtual float GetAttackRange() => rangeTower;

    public void EnableHero() => cooldownHero.Restart(ActivityTimeOf(ObjectIndex.hero));

    public void RestartCooldownChangeTower(double duration) => cooldownChangeTurret.Restart(duration);

    /// <summary>Gives back a share of the life used so far: half for 1.5, all for 2.</summary>
    public void AddTimeLife(double valPrecent) =>
        cooldownTimeLife?.AddCooldown((maxDuration - cooldownTimeLife.remain) * (valPrecent - 1));

    public void AddBuffDmg(float val)
    {
        dmgModifier.AddBuff(val);
        amountApplyCardDmg++;
    }

    /// <summary>Degrees counter-clockwise from +x.</summary>
    public void SetBarrelRotation(float rotation) => barrel.LocalRotation = Heading.Wrap(rotation);

    /// <summary>In [0, 360).</summary>
    public float GetBarrelRotation() => barrel.LocalRotation;

    public void AutoRotationBarrel() => SetBarrelRotation(barrel.LocalRotation + speedRotation * TimeController.deltaTimeGame);

    public void DestroyTurret()
    {
        if (Object.IsDoomed) return;
        Object.Destroy();
        DespawnTimeLife();
        TowerManager.instance.RemoveTurret(this);
        Guard.Run(OnDestroyTower);
        OnDestroyTower = null;
        DespawnHeroMark(isUseEffect: false);
        DespawnDebugLabel();
    }

    protected virtual void AddEventForAffectZone() { }

    protected override void OnStart()
    {
        AddEventForAffectZone();
        isInit = true;
        BindOverlays();
        // A range of 0 only means that the tower has not been given its level yet.
        rangeRx.Where(range => range > 0).Subscribe(affectZone.SetRadius).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (Object.IsDoomed) return;
        UpdateHero();
        UpdateChangeTurret();
        UpdateTimeLife();
        rangeRx.Value = GetAttackRange();
    }

    /// <summary>The hero's factor on a stat while the boost lasts, else 1.</summary>
    protected double HeroFactor(BuffType stat) => isHero.Value ? heroCfg.Required().GetBuff(stat) : 1;

    protected int UpgradeLevel(UpgradeType stat) => TowerController.GetLvUpgrade(objCfg.index, stat)!.Value;

    static float ActivityTimeOf(ObjectIndex ability) => ObjectRow(ability).GetActivityTimeInit(Mode);

    /// <summary>However often a cell is swapped, it holds one temporary tower and, hidden, the tower that was built there.</summary>
    void StandInFor(TowerObject tower)
    {
        towerBefore = tower.towerBefore ?? tower;
        foreach (var other in TowerManager.instance.GetTurrets(posArray))
        {
            if (other.towerBefore == towerBefore) other.DestroyTurret();
        }
        towerBefore.SetActiveTower(false);
        EnableCooldownChangeTower();
    }

    void EnableCooldownChangeTower() => RestartCooldownChangeTower(ActivityTimeOf(ObjectIndex.change_turret));

    async Task StartTimeLife(float remain)
    {
        timeLifeTurret ??= await InfoObjectPresenter.instance.SpawnTimeLife(Position, posArray);
        maxDuration = General.GetTimeLifeTurret(objCfg.index);
        cooldownTimeLife = new Cooldown(maxDuration);
        if (remain > -1) cooldownTimeLife.SetRemain(remain);
    }

    void UpdateHero()
    {
        isHero.Value = cooldownHero.IsCooling;
        cooldownHero.ReduceCooldownDefaultForGameplay();
        if (!isHero.Value) return;
        txtCooldownFire?.SetTextHero((float)cooldownHero.remain);
        iconBuffHero?.Position = Position;
        // Of the boost's whole length: a countdown handed on by a stand-in restarts on what was left.
        iconBuffHero?.ShowRemaining((float)Math.Clamp(cooldownHero.remain / ActivityTimeOf(ObjectIndex.hero), 0, 1));
    }

    void UpdateChangeTurret()
    {
        if (towerBefore == null) return;
        if (cooldownChangeTurret.IsCooling)
        {
            txtCooldownFire?.SetTextChangeTower((float)cooldownChangeTurret.remain);
            cooldownChangeTurret.ReduceCooldownDefaultForGameplay();
            return;
        }

        towerBefore.SetActiveTower(true);
        towerBefore.cooldownHero.Restart(cooldownHero.remain);
        if (cooldownTimeLife != null) towerBefore.cooldownTimeLife?.SetRemain(cooldownTimeLife.remain);
        DestroyTurret();
    }

    void UpdateTimeLife()
    {
        if (cooldownTimeLife == null) return;
        if (cooldownTimeLife.IsFinished)
        {
            DestroyTurret();
            return;
        }
        timeLifeTurret?.UpdateProgress((float)(1 - cooldownTimeLife.Progress));
        cooldownTimeLife.ReduceCooldownDefaultForGameplay();
    }
}
