using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

/// <summary>
/// A tree, stone or house that blocks building until it is destroyed. The map's tiles draw it; this is only its state.
/// </summary>
public sealed class ObstacleObject
{
    const float SmallExplosion = 1.5f;
    const float BigExplosion = 3;
    const int ExplosionOrder = 100;

    public readonly ReactiveProperty<float> hp = new();

    HpBar? hpBar;
    ImpactObject? impactObject;

    // A sniper's shot wounds whatever stands on its line. Until the player asks for this one, its bar stays hidden, so that
    // the field does not fill with the bars of scenery that nobody chose.
    bool isChosen;

    public ObjectsConfigItem objCfg { get; private set; } = null!;

    /// <summary>The centre of its square.</summary>
    public Vector2 posWorld { get; private set; }

    /// <summary>The cell by which it is known: the upper left one of its square.</summary>
    public Vector2Int posArray { get; private set; }

    /// <summary>The side of its square, in cells.</summary>
    public int size { get; private set; }

    public float hpMax { get; private set; }
    public long rewardDestroy { get; private set; }

    public float Hp => hp.Value;
    public float pecentHp => Hp / hpMax;
    public bool IsDestroy => Hp <= 0;
    public ObjectIndex GetIndex => objCfg.index;

    public void SetData(ObjectsConfigItem objCfg, Vector2Int posArray, Vector2 posWorld, int size)
    {
        (this.objCfg, this.posArray, this.posWorld, this.size) = (objCfg, posArray, posWorld, size);
        hp.Value = hpMax = (float)objCfg.hp_init;
        rewardDestroy = objCfg.GetRewardInCombat(Mode);
        SpawnHpBar().Forget();
    }

    public void ResetData() => hp.Value = hpMax;

    /// <summary>The player has chosen it as a target: from now on its bar shows whenever it is wounded.</summary>
    public void Choose()
    {
        isChosen = true;
        hpBar?.HoldBack(false);
    }

    public void BeAttack(double damage, bool isCriticle)
    {
        if (IsDestroy) return;
        if (isCriticle) InfoObjectPresenter.instance.SpawnCritle(posWorld).Forget();
        hp.Value -= (float)damage;
        if (IsDestroy) DesObstacle(isIngoreReward: false);
    }

    public void BeAttackOneHit() => BeAttack(Hp + 1, false);

    /// <summary>For restoring a snapshot: at 0 the obstacle goes without reward, sound or explosion.</summary>
    public void SetHp(float hpVal)
    {
        if (IsDestroy) return;
        hp.Value = hpVal;
        if (IsDestroy) DesObstacle(isIngoreReward: true);
    }

    public async ValueTask RunImpact(Vector2 posImpact, float size)
    {
        // A destroyed obstacle would never return the effect to its pool.
        if (IsDestroy || !IsVfxEnabled) return;
        impactObject ??= await ImpactManager.instance.SpawnImpact(posImpact, size);
        impactObject.RunVfx(posImpact, size, 1);
    }

    /// <summary>Called when the obstacle leaves the map, in whatever way.</summary>
    internal void DestroyImpact()
    {
        if (impactObject != null) ImpactManager.instance.DespawnImpact(impactObject);
        impactObject = null;
    }

    async Task SpawnHpBar()
    {
        hpBar = await InfoObjectPresenter.instance.SpawnHpBar(posWorld, $"{GetIndex}", hp, hpMax, false);
        hpBar.HoldBack(!isChosen);
    }

    void DesObstacle(bool isIngoreReward)
    {
        if (Manager.IsSameObstacleSelected(posArray)) Manager.CancelObstacleSelect();
        hpBar?.DestroyHp();
        if (!isIngoreReward) Reward();
        MapController.instance.AddPosEmptyGround(CellCentres());
        ObstacleManager.instance.DespawnObstacleObject(this);
    }

    void Reward()
    {
        if (MissionOf(objCfg.type) is { } mission)
        {
            MissionController.AddProgress(MissionCategoryType.daily_mission, mission, 1, save: false);
            const AdBuffType buff = AdBuffType.buff_gold_kill_object;
            if (Manager.buffActivatingRx.Contains(buff))
                rewardDestroy += General.GetAdBuffAdd(buff, Mode);
        }
        AudioController.instance.PlaySound(AudioKey.destroyObstacle);
        ExplosionManager.instance.SpawnExplosion(posWorld, size > 1 ? BigExplosion : SmallExplosion, ExplosionOrder).Forget();
        Manager.ReceviedObjectDestroy(posWorld, rewardDestroy);
    }

    static MissionType? MissionOf(ObjectType type) => type switch
    {
        ObjectType.tree => MissionType.defeat_tree,
        ObjectType.stone => MissionType.defeat_stone,
        ObjectType.house => MissionType.defeat_house,
        _ => null,
    };

    IEnumerable<Vector2> CellCentres() =>
        from i in Enumerable.Range(0, size)
        from j in Enumerable.Range(0, size)
        select posWorld - new Vector2((size - 1) / 2f) + new Vector2(i, j);
}
