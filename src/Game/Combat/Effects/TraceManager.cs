/*
 * Lends trace emitters from one pool with a template for vehicles and one for soldiers. SpawnTrack
 * chooses by isVehicle and then fits the emitter to the enemy's kind.
 */
namespace Townwatch.Combat;

/// <summary>The pool of the tracks and footprints that enemies leave. Each enemy borrows one emitter.</summary>
public sealed class TraceManager : SingletonBehaviour<TraceManager>
{
    const string Vehicle = "vehicle";
    const string Soldier = "soldier";

    readonly ObjectPool poolTrace = new(Entry(Vehicle), Entry(Soldier));

    public async ValueTask<TraceObject> SpawnTrack(EnemyObject enemyObject)
    {
        var trace = await poolTrace.Spawn<TraceObject>(enemyObject.isVehicle ? Vehicle : Soldier);
        trace.SetData(enemyObject);
        return trace;
    }

    public void DespawnTrace(TraceObject traceObject) => poolTrace.Despawn(traceObject);

    protected override void Build() => Object.Add(poolTrace);

    /// <summary>
    /// The name is both the pool key and the end of the sprite path, so renaming a key also changes
    /// which art is loaded.
    /// </summary>
    static ObjectPoolTemplateCfg Entry(string name) =>
        new(name, Template.Of(() => new TraceObject($"effect/particle/trace-{name}")));
}
