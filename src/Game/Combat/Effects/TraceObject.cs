/*
 * Emits the marks of one enemy, with size and fading speed taken from TraceConfig. SetData must
 * run for each new borrower, and RunVfx then stamps marks at given points. A subscription to the
 * game's time scale keeps the fading in step with it.
 */
namespace Townwatch.Combat;

/// <summary>Stamps one enemy's marks on the road, where they fade.</summary>
public sealed class TraceObject(string art) : Component
{
    // The length of a mark over its width.
    const float VehicleAspect = 0.2089552f;
    const float SoldierAspect = 2.333f;

    readonly ParticleSystem particle = new(Assets.Sprite(art)) { SortingOrder = WorldOrder.Traces, Lifetime = 1, FadeFrom = 0.4f };
    float rateSpeedAni = 1;

    public void SetData(EnemyObject enemyObject)
    {
        var size = TraceConfig.GetSizeSpawnTrace(enemyObject.objectIndex);
        rateSpeedAni = TraceConfig.GetRateSpeedAnim(enemyObject.objectIndex);
        // The subscription reacts to the time scale, not to a new borrower, so the new rate is
        // applied here.
        SetSpeed(TimeController.timeScaleGame);
        particle.StartSize = new Vector2(size, size * (enemyObject.isVehicle ? VehicleAspect : SoldierAspect));
    }

    /// <param name="angle">The enemy's rotation, counter-clockwise.</param>
    public void RunVfx(Vector2 pos, float angle, int count) => particle.Emit(pos, -angle, count);

    public void Despawn() => TraceManager.instance.DespawnTrace(this);

    protected override void Build()
    {
        Object.Add(particle);
        TimeController.timeScaleGameRx.Subscribe(SetSpeed).AddTo(this);
    }

    /// <summary>
    /// Lifetime is 1, so a tank_05 mark with rate 0.3 lasts about 3.3 seconds at time scale 1 and
    /// half that at 2.
    /// </summary>
    void SetSpeed(float timeScale) => particle.SimulationSpeed = timeScale * rateSpeedAni;
}
