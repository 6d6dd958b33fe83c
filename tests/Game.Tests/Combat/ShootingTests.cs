/*
 * Plays short fights on the field that Arena provides and checks whom a tower shoots at, how much
 * damage lands and when. A test places towers and enemies, moves game time on with Step, Wait or
 * WaitUntil, and then reads the state of the same objects. Damage is read as maxHp minus Hp, so
 * the sums hold only for a target that started at full health. Several tests also send an enemy
 * out of play and back in, to show that a shot meant for its earlier life does not hurt the next
 * one.
 */
using static Townwatch.Data.ObjectType;

namespace Townwatch.Game.Tests.Combat;

public class ShootingTests : Arena
{
    /// <summary>
    /// The wait for the first hit sets the count at one shot. The 10.5 firing intervals after it
    /// hold ten more shots, which makes 11, and the half interval keeps the end of the wait clear
    /// of the moment of a shot. Dividing by timeScaleGame shortens the wait by as much as the match
    /// runs faster.
    /// </summary>
    [Theory]
    [InlineData(machine_gun_tower, 1, SpeedUpType.normal)]
    [InlineData(machine_gun_tower, 3, SpeedUpType.speedX3)]
    [InlineData(cannon_tower, 1, SpeedUpType.normal)]
    [InlineData(cannon_tower, 3, SpeedUpType.speedX3)]
    [InlineData(sniper_tower, 2, SpeedUpType.speedX3)]
    public void A_gun_deals_its_damage_at_its_rate_at_any_speed(ObjectType type, int level, SpeedUpType speed)
    {
        var (tower, enemy) = (game.AddTower(type, (5, 4), level), Enemy(5));
        Match.speedUp.Value = speed;
        game.WaitUntil(() => enemy.Hp < enemy.maxHp);
        Assert.Equal(tower.objCfg.damage_init, enemy.maxHp - enemy.Hp);

        game.Wait(10.5 * tower.objCfg.fire_rate_Init / TimeController.timeScaleGame);

        Assert.Equal(11 * tower.objCfg.damage_init, enemy.maxHp - enemy.Hp);
    }

    [Fact]
    public void The_target_is_the_enemy_with_the_least_road_left_and_a_cannon_hits_no_other()
    {
        var behind = Enemy(4);
        var first = Enemy(6);
        var tower = (TowerGunObject)game.AddTower(cannon_tower, (5, 4));
        // These two steps give first a lead over later, which enters with the same argument.
        // Without them neither would clearly have less road left.
        game.Step(2);
        var later = Enemy(6);

        game.WaitUntil(() => first.Hp < first.maxHp);
        Assert.Equal((behind.maxHp, later.maxHp), (behind.Hp, later.Hp));

        // The blow equals all the health that first has left, so the tower must choose again on
        // the next step, and later is ahead of behind.
        first.BeAttack(first.Hp, false);
        game.Step();
        Assert.Same(later, tower.enemyTarget);
    }

    [Fact]
    public void The_target_follows_the_road_left_as_enemies_pass_points_and_die()
    {
        var (back, front) = (Enemy(5), Enemy(7));
        var tower = (TowerGunObject)game.AddTower(machine_gun_tower, (6, 4));
        game.Step(2);
        Assert.Same(front, tower.enemyTarget);

        // Moving the index of the next road point past that of front puts back in the lead without
        // moving it on the field.
        back.UpdateTarget(front.targetPointIdx + 1);
        game.Step();
        Assert.Same(back, tower.enemyTarget);

        back.SetHp(0);
        game.Step();
        Assert.Same(front, tower.enemyTarget);
        Assert.Equal([front], tower.affectZone.GetEnemies());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Critical_hits_begin_after_the_tutorial(bool isTutorialDone)
    {
        // At a chance of 100 the tutorial flag alone decides the outcome, so the expected factor
        // is either 1 or the cannon's critical factor.
        SetCriticalChance(100);
        PlayerModelManager.instance.GetPlayerModel<TutorialModel>().isCompleteTutorialGameplay.Value = isTutorialDone;
        var (tower, enemy) = (game.AddTower(cannon_tower, (5, 4)), Enemy(5));

        game.WaitUntil(() => enemy.Hp < enemy.maxHp);

        Assert.Equal(tower.objCfg.damage_init * (isTutorialDone ? Formula.GetCriticleTower(cannon_tower) : 1), enemy.maxHp - enemy.Hp);
        Assert.Equal(isTutorialDone, Scenes.Find<Critical>() != null);
    }

    [Fact]
    public void A_sniper_shoots_through_everything_on_its_line()
    {
        var (target, beyond, aside) = (Enemy(8), Enemy(1), Enemy(2));
        var tree = ObstacleManager.instance.lObstacle[0];
        (target.Position, beyond.Position) = (At(8, 4), At(15, 4));
        var tower = game.AddTower(sniper_tower, (5, 4));

        // beyond is the farther of the two enemies on the tower's row, so once it is hurt the shot
        // has already passed target.
        game.WaitUntil(() => beyond.Hp < beyond.maxHp);

        var damage = tower.objCfg.damage_init;
        Assert.Equal([damage, damage, 0], new[] { target, beyond, aside }.Select(enemy => (double)enemy.maxHp - enemy.Hp));
        // Scenery takes a reduced share: a decrease of 0.25, for instance, would cost the tree
        // three quarters of the damage.
        Assert.Equal(damage * (1 - tower.objCfg.decrease_damage_init), tree.hpMax - tree.Hp, 0.001);
    }

    [Fact]
    public void Scenery_that_a_sniper_wounds_in_passing_shows_its_bar_only_once_the_player_chooses_it()
    {
        var tree = ObstacleManager.instance.lObstacle[0];
        Enemy(8).Position = At(8, 4);
        game.AddTower(sniper_tower, (5, 4));
        // A bar is matched to its obstacle by place. Single fails if no bar, or more than one,
        // lies within 0.1 of the tree.
        var bar = Scenes.FindAll<HpBar>().Single(bar => Vector2.Distance(bar.Position, tree.posWorld) < 0.1f);

        game.WaitUntil(() => tree.Hp < tree.hpMax);
        game.Wait(1);
        Assert.Null(bar.Object.GetInChildren<ProgressBar>());

        // The first tap chooses the tree and brings up its bar at the current health. The second
        // tap ends the choice, yet the bar stays.
        game.TapCell(tree.posArray);
        Assert.Equal(tree.pecentHp, bar.Object.GetInChildren<ProgressBar>()!.Value);
        game.TapCell(tree.posArray);
        Assert.False(Match.IsObstacleSelected());
        Assert.NotNull(bar.Object.GetInChildren<ProgressBar>());
    }

    [Fact]
    public void A_chosen_obstacle_comes_before_the_enemies()
    {
        var (enemy, tree) = (Enemy(9), ObstacleManager.instance.lObstacle[0]);
        Match.SetObstacleSelect(tree.posArray);
        game.AddTower(cannon_tower, (9, 4));

        game.WaitUntil(() => tree.IsDestroy, seconds: 60);
        Assert.Equal(enemy.maxHp, enemy.Hp);
        game.WaitUntil(() => enemy.Hp < enemy.maxHp);
    }

    [Fact]
    public void A_bullet_waits_out_a_pause_and_spares_the_next_life_of_its_target()
    {
        var enemy = Enemy(9);
        game.AddTower(sniper_tower, (6, 6));
        game.WaitUntil(() => Scenes.Find<BulletObject>() != null);
        var bullet = Scenes.Find<BulletObject>()!;
        Match.isPause.Value = true;
        var muzzle = bullet.Position;

        enemy.DespawnEmeny(1);
        // The despawned object has to come back as the new enemy, or the bullet would hold no
        // reference to a living target and the test would prove nothing.
        Assert.Same(enemy, Enemy(0));
        game.Wait(5);
        Assert.Equal(muzzle, bullet.Position);

        Match.isPause.Value = false;
        game.WaitUntil(() => !bullet.IsRunning);
        Assert.Equal(enemy.maxHp, enemy.Hp);
    }

    [Fact]
    public void A_cannon_whose_target_leaves_play_during_the_kick_spares_its_next_life()
    {
        var (other, enemy) = (Enemy(4), Enemy(6));
        var tower = (TowerGunObject)game.AddTower(cannon_tower, (5, 4));
        // Waiting for the countdown to run low and then jump above 1 catches the step in which it
        // restarts, when the shot has begun but has not yet hurt the enemy. The second wait alone
        // could end before any shot.
        game.WaitUntil(() => tower.cooldownFire!.remain < 0.1);
        game.WaitUntil(() => tower.cooldownFire!.remain > 1);

        enemy.DespawnEmeny(1);
        Assert.Same(enemy, Enemy(14));
        game.WaitUntil(() => other.Hp < other.maxHp);

        Assert.Equal(enemy.maxHp, enemy.Hp);
    }

    [Fact]
    public void A_machine_gun_heats_up_and_cools_down()
    {
        var (tower, enemy) = ((TowerGunObject)game.AddTower(machine_gun_tower, (5, 4), level: 3), Enemy(5));
        game.WaitUntil(() => tower.levelRedBarrel.Value == 3, seconds: 60);

        // With its only target gone the gun stops firing. Waiting for 2 before 0 shows that the
        // heat falls by levels.
        enemy.DespawnEmeny(1);
        game.WaitUntil(() => tower.levelRedBarrel.Value == 2);
        game.WaitUntil(() => tower.levelRedBarrel.Value == 0);
    }
}
