using Townwatch.Testing;

namespace Townwatch.Game.Tests;

public sealed class ObjectPoolTests
{
    static readonly Template Thing = new(() => new SceneObject());

    [Fact]
    public void A_spawn_before_the_pre_warm_joins_its_instances_and_the_oldest_free_one_is_reused()
    {
        using var game = Driver.Bare();
        var pool = Scenes.Root.Spawn(new ObjectPool(new ObjectPoolTemplateCfg("thing", Thing) { preSpawnedAmount = 2 }));
        var first = Spawn(pool);
        game.Step();
        var second = Spawn(pool);

        pool.Despawn(second);
        pool.Despawn(first);

        Assert.Same(first, Spawn(pool));
        Assert.Equal(3, pool.Object.Children.Count);
    }

    [Fact]
    public void A_lifetime_belongs_to_its_own_spawn()
    {
        using var game = Driver.Bare();
        var pool = Scenes.Root.Spawn(new ObjectPool(new ObjectPoolTemplateCfg("thing", Thing) { lifeTimeInSecs = 1.5f }));
        var thing = Spawn(pool);
        game.Wait(1);
        pool.Despawn(thing);

        Assert.Same(thing, Spawn(pool));
        game.Wait(1.4);
        Assert.True(thing.ActiveSelf);
        game.Wait(0.2);
        Assert.False(thing.ActiveSelf);
    }

    static SceneObject Spawn(ObjectPool pool) => pool.Spawn("thing").AsTask().Result;
}
