using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

partial class CheatModelController
{
    /// <summary>What the restarted stage is given to settle before the snapshot is laid over it.</summary>
    const int FramesAfterRestart = 5;

    /// <summary>A new enemy's start puts it on the first point of its path, so it can only be moved after that.</summary>
    const int FramesAfterSpawn = 2;

    /// <summary>Restarts the stage as it was saved, and paused. Towers and enemies appear over the following frames.</summary>
    public static async Task LoadDataStage(GameModeType gameMode, int stage)
    {
        if (GetStage(gameMode, stage) is not { } stageMd)
        {
            Toast($"You have not saved stage {stage} data");
            return;
        }
        await Match.RestartStage();
        await Pass(FramesAfterRestart);

        InfoObjectPresenter.instance.DespawnAllArrowPointSpawnEnemy();
        LoadGroupEnemy(stageMd.groupEnemyModelItems);
        LoadOther(stageMd.otherModelItem);
        LoadObstacle(stageMd.obstacleModelItems);
        LoadTurret(stageMd).Forget();
        LoadAbility(stageMd.abilityModelItems);
        LoadEnemy(stageMd.enemySpawns).Forget();
        Toast("Load data gameplay success!");
    }

    /// <summary>Waits, and ends the caller silently if the stage has been left or restarted meanwhile.</summary>
    static async Task Pass(int frames)
    {
        var (match, play) = (Match, Match.u_play_id);
        for (var i = 0; i < frames; i++) await Wait.NextFrame(match);
        if (match.u_play_id != play) throw new OperationCanceledException();
    }

    static ObjectsConfigItem RowOf(ObjectIndex index) => Table<ObjectsConfig>().GetObj(index).Required($"{index}");

    static void LoadGroupEnemy(List<CheatGroupEnemyModelItem> groupEnemyItems)
    {
        foreach (var group in groupEnemyItems)
        {
            Enemies.dictSpawnEnemyFromSaveData[group.indexGroup] =
                new ObjInfoSpawnEnemy { indexEnemy = group.indexEnemy, cooldown = new Cooldown(group.remainTimeSpawn) };
        }
    }

    // The wave's start resets the dead count and the freeze, so these two come after it.
    static void LoadOther(CheatOtherModelItem other)
    {
        Match.hpMainBase.Value = other.remainHpMainBase;
        Match.SetCurrency(other.currency);
        Match.SetWave(other.wave);
        Match.amountReceviedGold.Value = other.remainBuffAddGold;
        if (other.isBuffPlusGold) Match.buffActivatingRx.Add(AdBuffType.buff_gold_kill_object);
        Match.speedUp.Value = other.speedUp;
        Match.isPause.Value = true;
        Enemies.amountDieEnemy.Value = other.totalDieEnemy;
        Match.RestartCooldownFreeze(other.remainFreeze);
    }

    static void LoadObstacle(List<CheatObstacleModelItem> obstacleItems)
    {
        foreach (var obstacle in ObstacleManager.instance.lObstacle.ToList())
        {
            var saved = obstacleItems.Find(item => new Vector2Int(item.posArrayX, item.posArrayY) == obstacle.posArray);
            obstacle.SetHp(saved?.remainHp ?? 0);
        }
    }

    static async Task LoadTurret(CheatStageModelItem stageMd)
    {
        foreach (var tower in stageMd.turretModelItems) await SpawnTurret(tower, isVirtual: false);
        foreach (var tower in stageMd.turretVirtualModelItems) await SpawnTurret(tower, isVirtual: true);
    }

    static async Task SpawnTurret(CheatTurretModelItem turretMd, bool isVirtual)
    {
        var cell = new Vector2Int(turretMd.posArrayX, turretMd.posArrayY);
        var tower = await TowerManager.instance.SpawnTurret(
            RowOf(turretMd.turret).type, MapController.instance.mapData.ArrCoordToWorld(cell), cell, turretMd.turret.GetLevelTower(),
            turretMd.rotation, turretMd.remainFire, turretMd.remainHero,
            towerBefore: isVirtual ? TowerManager.instance.GetTurrets(cell).FirstOrDefault() : null);
        if (isVirtual) tower.RestartCooldownChangeTower(turretMd.remainChange);
    }

    static void LoadAbility(List<CheatAbilityModelItem> abilityItems)
    {
        foreach (var saved in abilityItems)
        {
            var type = saved.abilityType;
            if (saved.remainLifeTime > 0)
                Abilities.SpawnAbility(type, new Vector2(saved.posX, saved.posY))?.SetRemainCooldown(saved.remainLifeTime);

            // The record says whose wait it holds. The manager cannot: some kinds only get their own cooldown at their first cast.
            if (saved.durationWaitActive > 0)
            {
                UIGameplayView.instance.StartCooldownInventory(saved.durationWaitActive);
                UIGameplayView.instance.SetRemainCooldownInventory(saved.remainWaitActive);
            }
            else
            {
                Abilities.GetInfoCooldown(type, isAllowNull: saved.remainWaitActive <= 0)?.cooldown.SetRemain(saved.remainWaitActive);
            }
        }
    }

    static async Task LoadEnemy(List<CheatEnemyModelItem> enemyItems)
    {
        foreach (var saved in enemyItems)
        {
            var enemy = await Enemies.SpawnEnemy(
                saved.numberLine, saved.indexEnemyOnGroup, RowOf(saved.indexEnemy), saved.numberLayer,
                saved.maxHp, saved.moveSpeed, saved.amountStar);
            await Pass(FramesAfterSpawn);
            if (!enemy.IsLive) continue;

            enemy.Position = new Vector2(saved.posX, saved.posY);
            enemy.UpdateTarget(saved.targetPointIdx);
            if (saved.remainBurn > 0)
            {
                enemy.SetDmgBurn(RowOf(ObjectIndex.emp_bomb).GetDebuff(DebuffType.burn_dmg));
                enemy.RestartCooldownBurn(saved.remainBurn);
            }
            enemy.RestartCooldownEachBurn(saved.remainActiveBurn);
            enemy.SetHp(saved.remainHp);
        }
    }
}
