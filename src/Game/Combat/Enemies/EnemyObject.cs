using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>
/// A pooled unit that walks one path to the townhall. This file holds its life: spawning, damage, death and removal.
/// </summary>
/// <remarks>What every frame reads is in plain fields: among thousands of enemies, each object visited is a cache miss.</remarks>
public abstract partial class EnemyObject(ObjectIndex objectIndex) : Component
{
    readonly ReactiveProperty<float> hp = new();
    readonly List<BulletObject> bulletObjects = [];
    long rewardDie;

    /// <summary>The engine time at which auto-play kills this life, if it is to.</summary>
    double? validateAt;

    public ObjectIndex objectIndex { get; private set; } = objectIndex;
    public abstract bool isVehicle { get; }

    /// <summary>The spawn line, from 1.</summary>
    public int numberLine { get; set; }

    /// <summary>Its place in its group, from 1.</summary>
    public int indexEnemyOnGroup { get; private set; }

    public int amountStar { get; private set; }
    public float maxHp { get; private set; }

    /// <summary>Null once it has been handed back.</summary>
    public HpBar? hpBar { get; set; }

    public float Hp
    {
        get;
        private set
        {
            hp.Value = field = value;
            Rank();
        }
    }

    /// <summary>False for a corpse, which is still in play while it fades.</summary>
    public bool IsLive => Hp > 0;

    /// <summary>Begins a new life; nothing of the last one carries over.</summary>
    public virtual void OnSpawn(
        List<Vector2> path, ObjectsConfigItem objCfg, int numberLayer, int indexEnemyOnGroup, double inputHp, double moveSpeed,
        int amountStar)
    {
        StartMoving(path, (float)moveSpeed);
        SetLayers(numberLayer);
        (this.indexEnemyOnGroup, objectIndex) = (indexEnemyOnGroup, objCfg.index);
        bulletObjects.Clear();
        // With none it could be neither killed nor moved, and its wave would never end.
        Hp = maxHp = Math.Max(MathF.Round((float)inputHp), 1);
        rewardDie = objCfg.GetRewardInCombat(Mode);
        SpawnHpBar().Forget();
        SpawnStarStrongerEnemy(amountStar);
        ResetTrace();
        ResetStatus();
        StartValidate();
    }

    public void SetHp(float hpVal) => Hp = hpVal;

    public void AddBullet(BulletObject bullet) => bulletObjects.Add(bullet);

    public void RemoveBullet(BulletObject bullet) => bulletObjects.RemoveSame(bullet);

    public void BeAttack(double damage, bool isCriticle)
    {
        if (!IsLive) return;
        if (isCriticle) InfoObjectPresenter.instance.SpawnCritle(Position).Forget();
        Hp -= (float)damage;
        if (!IsLive) StartKilled();
    }

    /// <summary>Takes the enemy out of play.</summary>
    /// <param name="amountEnemy">What this adds to the wave's dead count.</param>
    public void DespawnEmeny(int amountEnemy)
    {
        foreach (var bullet in bulletObjects) bullet.IgoreEnemy(this);
        bulletObjects.Clear();
        ReturnEffects();
        Hp = 0;
        EnemyManager.instance.DespawnEnemy(this, amountEnemy);
    }

    protected virtual void SpawnStarStrongerEnemy(int amountStar) => this.amountStar = amountStar;

    /// <summary>Pays the kill. The kinds decide when <see cref="Killed"/> follows.</summary>
    protected virtual void StartKilled()
    {
        Manager.ReceviedObjectDestroy(Position, rewardDie);
        MissionController.AddProgress(MissionCategoryType.daily_mission, MissionType.defeat_enemy, 1, save: false);
        Manager.SubAmountEnemy(1);
    }

    protected virtual void Killed() => DespawnEmeny(0);

    protected override void OnStart() =>
        Manager.isFreezeEnemies.Subscribe(frozen => ShowEffect(ref vfxStun, Effects.efectStun, frozen)).AddTo(this);

    protected override void OnUpdate()
    {
        UpdateTeleport();
        Move();
        if (!IsRunning) return;
        UpdateTrace();
        UpdateStatus();
        if (validateAt <= Time.Now) BeAttack(double.MaxValue, isCriticle: false);
    }

    protected override void PrefetchParts()
    {
        Prefetch.Object(img);
        Prefetch.Object(Gear, lines: 1);
        Prefetch.Object(path, lines: 1);
    }

    async ValueTask SpawnHpBar() =>
        hpBar = await InfoObjectPresenter.instance.SpawnHpBar(Object, Object.Name, hp, Hp, baseMoveSpeed, isEnemy: true);

    void StartValidate() => validateAt = CheatToolValidatePresenter.isAutoPlay && CheatToolValidatePresenter.timeEnemyAlive > 0
        ? Time.Now + CheatToolValidatePresenter.timeEnemyAlive / 1000.0
        : null;
}
