/*
 * Copies the state of the running match into the record kept for its mode and stage, then saves
 * the model. SaveDataStage finds or adds that record and refills its parts from the tower,
 * obstacle, ability, match and enemy managers, so a second save of the same stage replaces the
 * first. The helpers below it each turn live objects into plain records: positions are split into
 * numbers, and cooldowns are kept as the time that remains. Since all of it is read from
 * singletons, a match has to exist when this is called.
 */
using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>Keeps one snapshot of a running match for each normal and special stage. This file takes it.</summary>
public static partial class CheatModelController
{
    /// <summary>The position on record for an ability that is not on the map.</summary>
    static readonly Vector2 Nowhere = new(2147483648f);

    /// <summary>
    /// These are looked up on each access because a static class outlasts a match; a kept reference
    /// could still point at the managers of an earlier one.
    /// </summary>
    static CheatModel Model => PlayerModelManager.instance.GetPlayerModel<CheatModel>();
    static GamePlayManager Match => GamePlayManager.instance;
    static EnemyManager Enemies => EnemyManager.instance;
    static AbilityManager Abilities => AbilityManager.instance;

    public static void SaveDataStage(GameModeType gameMode, int stage)
    {
        // HasInstance is asked first, as everything below reads through the match. Other modes
        // return without a toast, so silence means that nothing was saved.
        if (!GamePlayManager.HasInstance || gameMode is not (GameModeType.normal or GameModeType.special_stage)) return;
        var stageMd = GetStage(gameMode, stage);
        if (stageMd == null) Model.stageModelItems.Add(stageMd = new CheatStageModelItem { gameMode = gameMode, stage = stage });

        var towers = TowerManager.instance.lTurret;
        stageMd.turretModelItems = [.. towers.Where(tower => !tower.IsTowerVirtual).Select(SaveTurret)];
        stageMd.turretVirtualModelItems = [.. towers.Where(tower => tower.IsTowerVirtual).Select(SaveTurret)];
        stageMd.obstacleModelItems = [.. ObstacleManager.instance.lObstacle.Select(SaveObstacle)];
        // Goes by the config table, not by what is on the map, so each ability gets a record even
        // when it was never placed.
        stageMd.abilityModelItems = Table<ObjectsConfig>().GetAllAbility().ConvertAll(row => SaveAbility(row.index.GetAbilityType()));
        stageMd.otherModelItem = SaveOther();
        SaveSpawnEnemy(stageMd);

        Model.Save();
        Toast("Save data gameplay success!");
    }

    /// <summary>
    /// Mode and stage together are the key, since normal stage 3 and special stage 3 are different
    /// records. Null tells SaveDataStage to add one.
    /// </summary>
    static CheatStageModelItem? GetStage(GameModeType gameMode, int stage) =>
        Model.stageModelItems.Find(snapshot => snapshot.gameMode == gameMode && snapshot.stage == stage);

    /// <summary>
    /// Serves both tower lists. A remainFire of 0 is also what a tower without a gun gets, while a
    /// remainChange of -1 marks a tower that is not virtual, which keeps it apart from a change
    /// with 0 left.
    /// </summary>
    static CheatTurretModelItem SaveTurret(TowerObject tower) => new()
    {
        turret = tower.objCfg.index,
        posArrayX = tower.posArray.X,
        posArrayY = tower.posArray.Y,
        remainFire = tower is TowerGunObject gun ? (float)gun.cooldownFire!.remain : 0,
        remainHero = (float)tower.GetRemainCooldownHero,
        remainChange = tower.IsTowerVirtual ? (float)tower.RemainCooldownChangeTurret : -1,
        rotation = tower.GetBarrelRotation(),
    };

    static CheatObstacleModelItem SaveObstacle(ObstacleObject obstacle) =>
        new() { posArrayX = obstacle.posArray.X, posArrayY = obstacle.posArray.Y, remainHp = obstacle.Hp };

    static CheatAbilityModelItem SaveAbility(AbilityType type)
    {
        var placed = Abilities.abilitysOnMap.Find(ability => ability.abilityType == type);
        var position = placed?.Position ?? Nowhere;
        var own = Abilities.GetInfoCooldown(type, isAllowNull: true)?.cooldown;
        // The cast requires the normal gameplay view to be the current one, and it runs for each
        // ability, even one whose own cooldown is used in the end.
        var shared = ((UIGameplayNormalView)UIGameplayView.instance).GetCooldownInventory();

        // A record has room for one wait. An item that is ready, as a restart leaves it anyway, carries that of the item bag.
        if (type.IsAbilityCount() && own is { IsFinished: true }) own = null;
        // durationWaitActive also tells whose wait was recorded. An ability with 3 seconds left on
        // its own cooldown gives 0 and 3; one without, while the item bag has 4 of 10 seconds
        // left, gives 10 and 4.
        return new()
        {
            abilityType = type,
            posX = position.X,
            posY = position.Y,
            remainLifeTime = (float)(placed?.remainCooldownActivity ?? 0),
            durationWaitActive = own == null ? (float)shared.duration : 0,
            remainWaitActive = (float)(own ?? shared).remain,
        };
    }

    static CheatOtherModelItem SaveOther() => new()
    {
        remainHpMainBase = Match.hpMainBase.Value,
        currency = Match.currency.Value,
        wave = Match.waveCurrent.Value,
        remainBuffAddGold = Match.amountReceviedGold.Value,
        isBuffPlusGold = Match.buffActivatingRx.Contains(AdBuffType.buff_gold_kill_object),
        speedUp = Match.speedUp.Value,
        totalDieEnemy = Enemies.amountDieEnemy.Value,
        remainFreeze = (float)Match.coolDownFreeze.remain,
    };

    static void SaveSpawnEnemy(CheatStageModelItem stageMd)
    {
        // Enemies that are still listed but no longer live are left out.
        stageMd.enemySpawns = [.. Enemies.enemyObjects.Where(enemy => enemy.IsLive).Select(SaveEnemy)];

        // Until the wave's groups have started, the cursors are still the spent ones of the wave before.
        stageMd.groupEnemyModelItems = Match.isDoneSetWave ? [.. Enemies.dictSpawnEnemy.Select(SaveGroup)] : [];
    }

    /// <summary>
    /// The key is stored with the cursor, so a record can be matched to its group without relying
    /// on the order of the dictionary.
    /// </summary>
    static CheatGroupEnemyModelItem SaveGroup(KeyValuePair<int, ObjInfoSpawnEnemy> group) =>
        new() { indexGroup = group.Key, indexEnemy = group.Value.indexEnemy, remainTimeSpawn = (float)group.Value.cooldown.remain };

    static CheatEnemyModelItem SaveEnemy(EnemyObject enemy)
    {
        // A teleported enemy waits far off the map, from where it would never walk back.
        var position = enemy.isAffectFromTeleport
            ? MapController.instance.GetPath(enemy.numberLine, enemy.indexEnemyOnGroup)[0]
            : enemy.Position;
        return new()
        {
            indexEnemy = enemy.objectIndex,
            posX = position.X,
            posY = position.Y,
            remainBurn = (float)enemy.RemainCooldownBurn,
            remainActiveBurn = (float)enemy.RemainCooldownEachBurn,
            remainHp = enemy.Hp,
            indexEnemyOnGroup = enemy.indexEnemyOnGroup,
            numberLayer = enemy.numberLayer,
            numberLine = enemy.numberLine,
            targetPointIdx = enemy.targetPointIdx,
            maxHp = enemy.maxHp,
            moveSpeed = enemy.baseMoveSpeed,
            amountStar = enemy.amountStar,
        };
    }
}
