namespace Townwatch.Combat;

/// <summary>The pool of explosions. They are only seen: the damage comes from what caused them.</summary>
public sealed class ExplosionManager : SingletonBehaviour<ExplosionManager>
{
    const string Explosion = "explosion";

    readonly ObjectPool poolExplosion = new(new ObjectPoolTemplateCfg(Explosion, Template.Of<ExplostionAniObject>()));

    /// <param name="scale">The width in cells.</param>
    /// <param name="numberOrder">The sorting order among the effects.</param>
    public async ValueTask<ExplosionObject> SpawnExplosion(Vector2 pos, float scale, int numberOrder)
    {
        var explosion = await poolExplosion.Spawn<ExplosionObject>(Explosion);
        explosion.Position = pos;
        explosion.OnSpawn();
        explosion.SetScaleExplosion(scale);
        explosion.SetOrderInLayer(numberOrder);
        return explosion;
    }

    public void DespawnExplosion(ExplosionObject explosionObject) => poolExplosion.Despawn(explosionObject);

    public void DespawnAllExplosion() => poolExplosion.DespawnAll();

    protected override void Build() => Object.Add(poolExplosion);
}
