using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>Brings enemies into play and takes them out again. This file deals with single enemies.</summary>
public sealed partial class EnemyManager : SingletonBehaviour<EnemyManager>
{
    static readonly Dictionary<ObjectIndex, string> PoolKeys = new()
    {
        [ObjectIndex.soldier_01] = "soldier-1",
        [ObjectIndex.soldier_02] = "soldier-2",
        [ObjectIndex.jeep] = "jeep",
        [ObjectIndex.truck] = "truck",
        [ObjectIndex.tank_01] = "tank-1",
        [ObjectIndex.tank_02] = "tank-2",
        [ObjectIndex.tank_03] = "tank-3",
        [ObjectIndex.tank_04] = "tank-4",
        [ObjectIndex.tank_05] = "tank-5",
    };

    /// <summary>The enemies in play, fading corpses too, in order of spawning.</summary>
    public readonly List<EnemyObject> enemyObjects = [];

    /// <summary>The enemies of this wave that were killed, reached the townhall or were removed alive.</summary>
    public readonly ReactiveProperty<int> amountDieEnemy = new();

    readonly ObjectPool poolEnemy = new([.. PoolKeys.Select(kind => new ObjectPoolTemplateCfg(kind.Value, TemplateOf(kind.Key)))]);

    /// <summary>Spawns one enemy on the path that its line and its place in its group give it.</summary>
    public ValueTask<EnemyObject> SpawnEnemy(
        int line, int indexEnemyOnGroup, ObjectsConfigItem objCfg, int numberLayer, double inputHp, double moveSpeed,
        int amountStar)
    {
        var path = MapController.instance.GetPath(line, indexEnemyOnGroup);
        return SpawnEnemy(line, path, objCfg, numberLayer, indexEnemyOnGroup, inputHp, moveSpeed, amountStar);
    }

    public async ValueTask<EnemyObject> SpawnEnemy(
        int line, List<Vector2> path, ObjectsConfigItem objCfg, int numberLayer, int indexEnemyOnGroup, double inputHp,
        double moveSpeed, int amountStar)
    {
        var enemy = await poolEnemy.Spawn<EnemyObject>(PoolKeys.GetValueOrDefault(objCfg.index, ""));
        enemy.OnSpawn(path, objCfg, numberLayer, indexEnemyOnGroup, inputHp, moveSpeed, amountStar);
        enemy.numberLine = line;
        enemyObjects.Add(enemy);
        return enemy;
    }

    /// <summary>The last step of <see cref="EnemyObject.DespawnEmeny"/>, which is the way to remove an enemy.</summary>
    public void DespawnEnemy(EnemyObject enemy, int amountEnemy)
    {
        InfoObjectPresenter.instance.DespawnHpEnemy(enemy.hpBar);
        enemy.hpBar = null;
        Manager.SubAmountEnemy(amountEnemy);
        poolEnemy.Despawn(enemy);
        enemyObjects.RemoveSame(enemy);
    }

    /// <summary>Stops all groups and removes the living, who count as dead. Corpses finish their fade.</summary>
    public void DespawnAllEnemy()
    {
        disposablesSpawn.Clear();
        InfoObjectPresenter.instance.DespawnAllHpEnemy();
        // By the time a corpse has faded, its bar may be another enemy's.
        foreach (var enemy in enemyObjects) enemy.hpBar = null;

        // Counting the last one can start the next wave, which comes through here again.
        foreach (var enemy in Enumerable.Reverse(enemyObjects).ToArray())
        {
            if (enemy.IsLive) enemy.DespawnEmeny(1);
        }
    }

    protected override void Build()
    {
        Object.Add(poolEnemy);
        disposablesSpawn.AddTo(this);
    }

    static Template TemplateOf(ObjectIndex kind) => Template.Of(() =>
        UnitArt.IsSoldier(kind) ? new SoldierObject(kind) : new VehicleObject(kind));
}
