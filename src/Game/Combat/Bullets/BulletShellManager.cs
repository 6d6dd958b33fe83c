/*
 * Lends shell emitters from one pool with a template for machine guns and one for cannons. The
 * caller holds the emitter it gets, runs it for its shots and hands it back through
 * DespawnBulletShell.
 */
namespace Townwatch.Combat;

/// <summary>The pool of shell emitters. A tower keeps its emitter from its first shot until it is removed.</summary>
public sealed class BulletShellManager : SingletonBehaviour<BulletShellManager>
{
    const string Gun = "bullet_shell";
    const string Cannon = "bullet_shell_cannon";

    readonly ObjectPool poolBulletShell = new(Entry(Gun), Entry(Cannon));

    /// <summary>
    /// Other types, sniper towers included, end in an exception, which the caller sees on awaiting
    /// the result because the method is async.
    /// </summary>
    public async ValueTask<BulletShellObject> SpawnBulletShell(ObjectType objectType, Vector2 pos, Vector2 posEnd)
    {
        var shell = await poolBulletShell.Spawn<BulletShellObject>(objectType switch
        {
            ObjectType.machine_gun_tower => Gun,
            ObjectType.cannon_tower => Cannon,
            _ => throw new ArgumentException($"{objectType} ejects no shells", nameof(objectType)),
        });
        shell.SetData(pos, posEnd);
        return shell;
    }

    public void DespawnBulletShell(BulletShellObject bulletShell) => poolBulletShell.Despawn(bulletShell);

    protected override void Build() => Object.Add(poolBulletShell);

    static ObjectPoolTemplateCfg Entry(string name) => new(name, Template.Of(() => new BulletShellObject(name)));
}
