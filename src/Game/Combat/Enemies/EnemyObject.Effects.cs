using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

// An enemy borrows one impact and one trace when it first needs them, and runs the same ones again until it is removed.
partial class EnemyObject
{
    /// <summary>Game seconds to the next mark on the road.</summary>
    double cooldownSpawnTrace;

    ImpactObject? impactObject;
    TraceObject? traceObject;

    public async ValueTask RunImpact(Vector2 posImpact, float size)
    {
        if (!IsVfxEnabled) return;
        impactObject ??= await ImpactManager.instance.SpawnImpact(posImpact, size);
        impactObject.RunVfx(posImpact, size, 1);
    }

    void ResetTrace() => cooldownSpawnTrace = TraceConfig.GetdurationSpawnTrace(objectIndex);

    void UpdateTrace()
    {
        if (Mode == GameModeType.infinite && GamePlayManager.stage == 1) return;
        if (!IsLive || Manager.isFreezeEnemies.Value) return;
        if (cooldownSpawnTrace <= 0)
        {
            RunTrace().Forget();
            cooldownSpawnTrace += TraceConfig.GetdurationSpawnTrace(objectIndex);
        }
        cooldownSpawnTrace -= TimeController.deltaTimeGame;
    }

    async ValueTask RunTrace()
    {
        if (!IsVfxEnabled) return;
        traceObject ??= await TraceManager.instance.SpawnTrack(this);
        traceObject.RunVfx(Position, img.LocalRotation, 1);
    }

    void ReturnEffects()
    {
        if (impactObject != null) ImpactManager.instance.DespawnImpact(impactObject);
        traceObject?.Despawn();
        (impactObject, traceObject) = (null, null);
    }
}
