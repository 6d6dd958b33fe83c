/*
 * Checks which instance an object pool hands out and how long it stays active. The tests spawn a
 * pool into a bare game, where the pre-warm happens on a stepped frame rather than at once, and
 * compare instances by identity. The last test plays random operations against a plain list that
 * serves as the expected order.
 */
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

        // The newer one is freed first, so getting the other back shows that age decides, not the
        // order of release.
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
        // The first spawn's 1.5 seconds would run out 0.5 into this wait. Still active at 1.4 and
        // off at 1.6, the instance follows the second spawn's clock.
        game.Wait(1.4);
        Assert.True(thing.ActiveSelf);
        game.Wait(0.2);
        Assert.False(thing.ActiveSelf);
    }

    [Fact]
    public void Whoever_switches_instances_on_and_off_a_spawn_gets_the_oldest_free_one()
    {
        using var game = Driver.Bare();
        var pool = Scenes.Root.Spawn(new ObjectPool(new ObjectPoolTemplateCfg("thing", Thing) { preSpawnedAmount = 3 }));
        game.Step();
        // Kept in order of creation, with destroyed instances left in, so the first free entry is
        // the one the pool must return.
        List<SceneObject> made = [.. pool.Object.Children];
        var random = new Random(7);

        for (var i = 0; i < 1000; i++)
        {
            var someone = made[random.Next(made.Count)];
            switch (random.Next(6))
            {
                case 0: pool.Despawn(someone); break;
                case 1: someone.SetActive(false); break;
                case 2: someone.SetActive(true); break;
                // When the guard fails, a 3 falls through to the default branch and spawns
                // instead, which keeps destruction rare.
                case 3 when random.Next(3) == 0: someone.Destroy(); break;
                case 4: game.Step(); break;
                default:
                    var oldestFree = made.FirstOrDefault(thing => thing is { ActiveSelf: false, IsDoomed: false, IsAlive: true });
                    var spawned = Spawn(pool);
                    if (oldestFree == null) made.Add(spawned);
                    else Assert.Same(oldestFree, spawned);
                    break;
            }
        }
        // More than the three pre-warmed entries means that the run also reached spawns with no
        // free instance.
        Assert.True(made.Count > 3);
    }

    /// <summary>
    /// Blocks for the result without stepping a frame, so it suits only spawns that complete on
    /// their own.
    /// </summary>
    static SceneObject Spawn(ObjectPool pool) => pool.Spawn("thing").AsTask().Result;
}
