using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>How far the spawning of one group has got.</summary>
public sealed class ObjInfoSpawnEnemy
{
    /// <summary>The time to the next enemy.</summary>
    public Cooldown cooldown = new(0);

    /// <summary>The enemies spawned so far.</summary>
    public int indexEnemy;
}

partial class EnemyManager
{
    /// <summary>Sorting orders set aside for each kind, so that heavier kinds cover lighter ones.</summary>
    const int LayersPerKind = 3000;

    /// <summary>The cursor of each group by its index in the wave.</summary>
    public readonly Dictionary<int, ObjInfoSpawnEnemy> dictSpawnEnemy = [];

    /// <summary>Cursors from a match snapshot, which the groups of the next wave to start take up.</summary>
    public readonly Dictionary<int, ObjInfoSpawnEnemy> dictSpawnEnemyFromSaveData = [];

    readonly CompositeDisposable disposablesSpawn = [];

    /// <summary>Starts releasing a group one enemy at a time, beside the wave's other groups. The times are game seconds.</summary>
    public Task SpawnEnemy(
        ObjectIndex unit_type, float spawn_time_first_enemy, int spawn_line, float spawn_enemy_delay_time, int unit_num,
        int indexGroup, double inputHp, double moveSpeed, int amountStar)
    {
        if (unit_num == 0)
        {
            Log.Error($"[ERROR CONFIG] mode {Mode} stage {GamePlayManager.stage} wave {Manager.GetWaveCurrent()} "
                + $"enemy {unit_type} have 0 number");
        }
        if (CheatToolValidatePresenter.isAutoPlay) (unit_num, spawn_time_first_enemy) = (1, 0);

        var objCfg = ObjectRow(unit_type);
        var cursor = GetObjSpawnEnemy(indexGroup, spawn_time_first_enemy);
        if (cursor.indexEnemy >= unit_num) return Task.CompletedTask;

        var group = new SingleAssignmentDisposable();
        disposablesSpawn.Add(group);
        group.Disposable = Observable.EveryUpdate().Subscribe(_ => Tick());
        return Task.CompletedTask;

        void Tick()
        {
            if (Manager.isFreezeEnemies.Value) return;
            var place = cursor.indexEnemy + 1;
            var path = MapController.instance.GetPath(spawn_line, place);
            InfoObjectPresenter.instance.SpawnArrowPointSpawnEnemy(path[0]).Forget();
            if (cursor.cooldown.IsCooling)
            {
                cursor.cooldown.ReduceCooldownDefaultForGameplay();
                return;
            }

            cursor.cooldown.Restart(spawn_enemy_delay_time);
            SpawnEnemy(spawn_line, path, objCfg, TakeLayer(unit_type), place, inputHp, moveSpeed, amountStar).Forget();
            if (++cursor.indexEnemy >= unit_num) disposablesSpawn.Remove(group);
        }
    }

    /// <summary>All groups of the wave have been started.</summary>
    public void CompleteSpawnEnemy() => dictSpawnEnemyFromSaveData.Clear();

    ObjInfoSpawnEnemy GetObjSpawnEnemy(int indexGroupEnemy, float duration)
    {
        if (!dictSpawnEnemy.TryGetValue(indexGroupEnemy, out var cursor)) dictSpawnEnemy[indexGroupEnemy] = cursor = new();
        dictSpawnEnemyFromSaveData.Remove(indexGroupEnemy, out var saved);
        cursor.cooldown.Restart(saved?.cooldown.duration ?? duration);
        cursor.indexEnemy = saved?.indexEnemy ?? 0;
        return cursor;
    }

    /// <summary>The next place in the drawing order for an enemy of this kind.</summary>
    public static int TakeLayer(ObjectIndex kind)
    {
        var first = kind is > ObjectIndex.soldier_01 and <= ObjectIndex.tank_05
            ? (kind - ObjectIndex.soldier_01) * LayersPerKind
            : 1;
        var layer = Manager.dictAmountLayer.GetValueOrDefault(kind, first);
        Manager.dictAmountLayer[kind] = layer + 1;
        return layer;
    }
}
