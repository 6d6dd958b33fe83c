/*
 * Lends bullets from one pool that has a template for each of three art names. SpawnBulletObject
 * picks the name from the tower's type, waits for the pool and loads the shot into the bullet. The
 * bullet gives itself back through DespawnBullet once it is spent or off the map.
 */
namespace Townwatch.Combat;

/// <summary>The pool of bullets.</summary>
public sealed class BulletManager : SingletonBehaviour<BulletManager>
{
    const string Gun = "bullet_gun";
    const string Cannon = "bullet_cannon";
    const string Sniper = "bullet_sniper";

    readonly ObjectPool poolBulletGun = new(Entry(Gun), Entry(Cannon), Entry(Sniper));

    public async ValueTask SpawnBulletObject(BulletObject.BulletInfo bulletInfo)
    {
        var bullet = await poolBulletGun.Spawn<BulletObject>(bulletInfo.objectsConfigItem.type switch
        {
            ObjectType.machine_gun_tower => Gun,
            ObjectType.cannon_tower => Cannon,
            ObjectType.sniper_tower => Sniper,
            var other => throw new ArgumentException($"{other} has no bullet", nameof(bulletInfo)),
        });
        // A reused bullet still holds the speed, damage and flight time of its last shot until
        // this replaces them.
        bullet.SetData(bulletInfo);
    }

    public void DespawnBullet(BulletObject bullet) => poolBulletGun.Despawn(bullet);

    public void DespawnAllBullet() => poolBulletGun.DespawnAll();

    protected override void Build() => Object.Add(poolBulletGun);

    static ObjectPoolTemplateCfg Entry(string name) => new(name, Template.Of(() => new BulletObject(name)));
}
