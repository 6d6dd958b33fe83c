/*
 * Checks what towers do to their surroundings and what becomes of them when they level up, are
 * swapped, run out of time or meet a restart. Expected values come from the towers themselves or
 * from their configuration rows, read through Row. A level-up puts a new object in the place of
 * the old one, so tests look the tower up in Towers afterwards. Buffs, zones and countdowns are
 * compared after game time has moved on, since they settle only then.
 */
using static Townwatch.Data.ObjectType;

namespace Townwatch.Game.Tests.Combat;

public class TowerTests : Arena
{
    [Fact]
    public void The_strongest_radar_counts_for_as_long_as_it_stands()
    {
        var gun = game.AddTower(machine_gun_tower, (5, 3));
        var weak = (RadarTower)game.AddTower(radar_tower, (4, 3));
        var strong = (RadarTower)game.AddTower(radar_tower, (6, 3), level: 3);
        // Gives the radius in force as a multiple of the gun's own range, so 1 means that no radar
        // counts. The wait of 0.3 lets a change among the radars reach the gun first.
        float RangeFactor()
        {
            game.Wait(0.3);
            return gun.affectZone.Radius / gun.rangeTower;
        }

        Assert.Equal(strong.GetBuffRangeAttack(), RangeFactor(), 0.001);
        strong.DestroyTurret();
        Assert.Equal(weak.GetBuffRangeAttack(), RangeFactor(), 0.001);
        weak.UpdateLevel();
        Assert.Equal(Row(ObjectIndex.radar_02).GetBuff(BuffType.increase_attack_range_percent), RangeFactor(), 0.001);
        // The variable weak still points at the tower from before the level-up. Its successor is
        // the last one in the list.
        Towers[^1].DestroyTurret();
        Assert.Equal(1, RangeFactor());
    }

    [Fact]
    public void The_strongest_warper_slows_an_enemy_until_it_has_left()
    {
        var weak = (TimeWarper)game.AddTower(time_warping_tower, (5, 4));
        var strong = (TimeWarper)game.AddTower(time_warping_tower, (5, 6), level: 3);
        // With a base speed of 1, GetSpeed equals the slowing factor itself and can be compared
        // with it directly.
        var enemy = Enemy(5, speed: 1);
        game.Step(3);
        Assert.Equal(strong.GetDebuffMove(), enemy.GetSpeed());
        Assert.Equal(new Color(1, 0.7f, 0), enemy.Body.Color);

        strong.DestroyTurret();
        game.Step();
        Assert.Equal(weak.GetDebuffMove(), enemy.GetSpeed());
        game.Wait(4);
        Assert.Equal((1, Color.White), (enemy.GetSpeed(), enemy.Body.Color));
    }

    [Fact]
    public void An_enemy_that_leaves_before_a_zone_is_ready_was_never_in_it()
    {
        var (stays, leaves) = (Enemy(5), Enemy(5));
        var zone = Scenes.Root.Spawn(new AffectZone(TagObject.ENEMY));
        zone.Position = At(5);
        // Entries add one and exits take one away, so a stray exit for the enemy that left early
        // would bring the count to 0, and a stray entry would bring it to 2.
        var inside = 0;
        zone.AddCallbackEnterTriger(_ => inside++);
        zone.AddCallbackExitTrigger(_ => inside--);
        game.Step();
        leaves.Position = At(9);
        game.Step();
        Assert.Empty(zone.GetEnemies());

        // The zone reports nobody until it gets a radius, and by then only one enemy is still in
        // place.
        zone.SetRadius(1);
        game.Step();

        Assert.Equal([stays], zone.GetEnemies());
        Assert.Equal(1, inside);
    }

    [Fact]
    public void A_level_up_carries_the_countdowns_and_cards_and_keeps_the_cell_taken()
    {
        var old = (TowerGunObject)game.AddTower(cannon_tower, (5, 3));
        old.EnableHero();
        old.AddBuffDmg(1.25f);
        game.Wait(0.5);

        old.UpdateLevel();
        // Both countdowns are read at the moment of the level-up. The new tower must be 0.2
        // further on after the wait, not back at a full countdown.
        var (fire, hero) = (old.cooldownFire!.remain, old.GetRemainCooldownHero);
        game.Wait(0.2);

        var tower = (TowerGunObject)Assert.Single(Towers);
        Assert.Equal(fire - 0.2, tower.cooldownFire!.remain, 0.04);
        Assert.Equal(hero - 0.2, tower.GetRemainCooldownHero, 0.04);
        Assert.Equal(
            Row(ObjectIndex.cannon_02).damage_init * 1.25 * Row(ObjectIndex.hero).GetBuff(BuffType.increase_dmg_percent),
            tower.GetDamage().Damage);
        Assert.DoesNotContain(At(5, 3), MapController.instance.posEmptyGround);

        // The second call must not free the cell again: the list of empty ground may hold this
        // position just once.
        tower.DestroyTurret();
        tower.DestroyTurret();
        Assert.Single(MapController.instance.posEmptyGround, At(5, 3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Swapping_twice_leaves_one_temporary_tower_and_then_the_one_that_was_built(bool namesHiddenTower)
    {
        var built = game.AddTower(cannon_tower, (5, 3));
        var first = game.AddTower(radar_tower, (5, 3), inPlaceOf: built);
        var second = game.AddTower(sniper_tower, (5, 3), inPlaceOf: namesHiddenTower ? built : first);
        // The tower that was built stays in the list but stops running, while the first temporary
        // one is gone, whichever of the two the second swap named.
        Assert.Equal([built, second], Towers);
        Assert.False(built.IsRunning);

        // The two waits add up to 0.2 more than the swap lasts. The hero is enabled within the
        // last second and has to pass to the tower that returns.
        game.Wait(Row(ObjectIndex.change_turret).activity_time_init - 1);
        second.EnableHero();
        game.Wait(1.2);

        Assert.Equal([built], Towers);
        Assert.True(built is { IsRunning: true, isHero.Value: true });
        Assert.Single(Scenes.FindAll<IconBuffHero>());
        Assert.DoesNotContain(At(5, 3), MapController.instance.posEmptyGround);
    }

    [Fact]
    public void A_tower_ordered_just_before_a_restart_does_not_outlive_it()
    {
        // The order is not awaited, so it is still under way when the restart begins. The three
        // steps after it give a late tower the chance to appear.
        TowerManager.instance.SpawnTurret(cannon_tower, At(5, 3), new Vector2Int(5, 3)).Forget();
        game.Await(Match.RestartStage());
        game.Step(3);

        Assert.Empty(Towers);
        Assert.Null(Scenes.Find<TowerObject>());
    }

    [Fact]
    public void In_the_random_mode_only_the_top_level_lasts()
    {
        Enter(GameModeType.random);
        var (mortal, lasting) = (game.AddTower(radar_tower, (5, 3)), game.AddTower(radar_tower, (7, 3), level: 3));
        var life = mortal.remainTimeLife;
        game.Wait(20);
        // Of the 20 seconds spent, the call must give back 10, which leaves life - 10. The wait of
        // life - 9 below then runs one second past the end.
        mortal.AddTimeLife(1.5);
        Assert.Equal(life - 10, mortal.remainTimeLife, 0.05);

        game.Wait(life - 9);

        Assert.Equal([lasting], Towers);
        Assert.Null(Scenes.Find<TimeLifeTurret>());
    }
}
