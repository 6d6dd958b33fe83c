/*
 * Follows enemies through their life in the arena: spawning, walking, being hit, dying and
 * returning to the pool. Enemies come from the Arena's helper, or from EnemyManager where the
 * spawning itself is tested. Kills, gold and town hall hit points are read from the shared
 * managers, so the tests can tell a death that pays from one that does not.
 */
using static Townwatch.Data.ObjectIndex;

namespace Townwatch.Game.Tests.Combat;

public class EnemyTests : Arena
{
    [Fact]
    public void A_long_step_carries_over_short_segments_and_the_last_one_costs_a_hit_point()
    {
        // The path is 0.2 + 0.2 + 0 + 1.3 = 1.7 long, with a doubled point that must not stall the
        // walk. Speed 60 covers 1 unit a step: the first ends 0.6 into the last segment, the
        // second runs off the end.
        List<Vector2> path = [new(0, 0), new(0.2f, 0), new(0.2f, 0.2f), new(0.2f, 0.2f), new(1.5f, 0.2f)];
        var (townhall, gold) = (Match.hpMainBase.Value, Gold);
        var enemy = game.Await(EnemyManager.instance.SpawnEnemy(1, path, Row(jeep), 1, 1, 10, 60, 0).AsTask());

        game.Step();
        Assert.Equal(0, Vector2.Distance(new Vector2(0.8f, 0.2f), enemy.Position), 0.001);
        game.Step();

        Assert.Empty(EnemyManager.instance.enemyObjects);
        // An enemy that gets through counts as dead but pays no gold.
        Assert.Equal((townhall - 1, 1, gold), ((int)Match.hpMainBase.Value, DeadCount, Gold));
    }

    /// <summary>
    /// 10.5 goes down to 10 and 11.5 up to 12, both to the even neighbour; 0.4 would be 0 and is
    /// lifted to 1.
    /// </summary>
    [Fact]
    public void Hit_points_round_half_to_even_but_never_to_nothing() =>
        Assert.Equal([10, 12, 1], new[] { 10.5, 11.5, 0.4 }.Select(hp => Enemy(3, hp: hp).maxHp));

    [Theory]
    [InlineData(soldier_01, true)]
    [InlineData(tank_02, false)]
    public void A_kill_pays_and_counts_once(ObjectIndex kind, bool leavesCorpse)
    {
        var (enemy, gold) = (Enemy(3, kind), Gold);
        game.Step();
        enemy.BeAttack(enemy.Hp, false);
        // A blow to an enemy already dead must not pay or count again.
        enemy.BeAttack(1, false);
        Assert.Equal(!leavesCorpse, Scenes.Find<ExplosionObject>() != null);

        // Pausing only in the corpse case shows that a corpse fades on even while the match stands
        // still.
        Match.isPause.Value = leavesCorpse;
        game.Wait(0.8);
        Assert.Equal(leavesCorpse, enemy.IsRunning);
        game.Wait(0.2);

        Assert.Empty(EnemyManager.instance.enemyObjects);
        Assert.Null(Scenes.Find<ExplosionObject>());
        Assert.Equal((1, gold + Row(kind).reward_in_combat), (DeadCount, Gold));
    }

    [Fact]
    public void A_pooled_enemy_inherits_nothing_from_its_last_life()
    {
        (CheatToolValidatePresenter.isAutoPlay, CheatToolValidatePresenter.timeEnemyAlive) = (true, 500);
        var enemy = Enemy(5, stars: 2);
        CheatToolValidatePresenter.isAutoPlay = false;
        enemy.SetDmgBurn(0.1f);
        enemy.AddMoveSpeedModifier(0.5f);
        enemy.TeleportToBeginning();
        game.Step(3);
        enemy.DespawnEmeny(1);

        // Being the same object is what gives the rest of the test its meaning. A full column
        // walked in a second rules out a leftover slow or teleport, and full hit points and white
        // rule out burn and tint.
        Assert.Same(enemy, Enemy(5, speed: 1));
        game.Wait(1);

        Assert.Equal(At(6).X, enemy.Position.X, 0.001);
        Assert.Equal((enemy.maxHp, Color.White), (enemy.Hp, enemy.Body.Color));
    }

    [Fact]
    public void A_corpse_from_the_last_wave_leaves_the_bar_of_a_new_enemy_alone()
    {
        var (soldier, _) = (Enemy(3, soldier_01), Enemy(4));
        var bar = soldier.hpBar!;
        soldier.BeAttack(soldier.Hp, false);
        EnemyManager.instance.DespawnAllEnemy();
        Assert.Equal(2, DeadCount);

        // The new enemy takes over the bar while the corpse still lies there; when the corpse
        // ends, it must neither take the bar away nor be counted a second time.
        Assert.Same(bar, Enemy(5).hpBar);
        game.WaitUntil(() => !soldier.IsRunning);

        Assert.True(bar.IsRunning);
        Assert.Equal(2, DeadCount);
    }

    [Fact]
    public void Stars_tint_vehicles_and_the_heavier_of_two_lets_the_lighter_show_through()
    {
        EnemyObject[] enemies = [Enemy(3, soldier_01, stars: 2), Enemy(3, jeep, stars: 2), Enemy(8, tank_05, stars: 2)];
        game.Step(2);
        // Only the jeep, sharing column 3 with the soldier, is drawn at 0.75 alpha; it turns solid
        // as soon as the soldier goes.
        Assert.Equal([Color.White, new(0.19f, 0.88f, 0.6f, 0.75f), new(1, 0.22f, 0.22f)], enemies.Select(enemy => enemy.Body.Color));

        enemies[0].DespawnEmeny(1);
        Assert.Equal(1, enemies[1].Body.Color.A);
    }

    [Fact]
    public void A_group_spawns_on_the_game_clock_and_waits_out_a_freeze()
    {
        var spawner = EnemyManager.instance;
        Match.speedUp.Value = SpeedUpType.speedX2;
        var start = Time.Now;
        spawner.SpawnEnemy(tank_01, 2, 1, 1.5f, 3, 0, 100, 1, 0).Forget();
        // At double speed a second on the clock is two in the game, hence the factor of 2.
        double GameTimeOf(int count)
        {
            game.WaitUntil(() => spawner.enemyObjects.Count == count);
            return (Time.Now - start) * 2;
        }

        Assert.Equal(2, GameTimeOf(1), 0.1);
        Assert.Equal(3.5, GameTimeOf(2), 0.15);
        Match.RestartCooldownFreeze(4);
        // The third was due at 3.5 + 1.5 = 5, and the freeze of 4 pushes it to 9.
        Assert.Equal(9, GameTimeOf(3), 0.25);
        game.Wait(2);

        Assert.Equal([12000, 12001, 12002], spawner.enemyObjects.Select(enemy => enemy.numberLayer));
    }
}
