/*
 * Casts the player's abilities on the arena's road and checks whom they touch, for how long, and
 * what they cost. Most tests put still or slowly walking enemies in known columns, cast through
 * Cast, and let game time pass by amounts read from the ability's config row. A speed of 1 covers
 * one column a second, so a position tells how long an enemy was free to walk. Pausing the match
 * first shows which effects wait for the game to run.
 */
namespace Townwatch.Game.Tests.Combat;

public class AbilityTests : Arena
{
    static AbilityManager Abilities => AbilityManager.instance;

    /// <summary>
    /// The three seconds under pause must be silent, or the fuse would be burning while the game
    /// stands still. Afterwards the mine in column 5 hits columns 5 and 6 but not 9, and hit points
    /// stop at 0 for the enemy that had only 1.
    /// </summary>
    [Fact]
    public void A_mine_blinks_and_then_hits_whoever_is_in_its_zone()
    {
        var (dies, survives, far) = (Enemy(5, hp: 1), Enemy(6), Enemy(9));
        Match.isPause.Value = true;
        Cast(AbilityType.mine, 5);
        game.Wait(3);
        Assert.Equal(0, Sounds(AudioKey.upcomingExplode));

        Match.isPause.Value = false;
        game.Wait(Row(ObjectIndex.mine).activation_time + 0.1);

        Assert.InRange(Sounds(AudioKey.upcomingExplode), 9, 10);
        Assert.Equal((0f, survives.maxHp - (float)Row(ObjectIndex.mine).damage_init, far.maxHp), (dies.Hp, survives.Hp, far.Hp));
        Assert.Empty(Abilities.abilitysOnMap);
    }

    [Fact]
    public void A_teleport_hides_an_enemy_and_starts_it_again()
    {
        var enemy = Enemy(5, speed: 1);
        Cast(AbilityType.teleport, 6);
        game.WaitUntil(() => enemy.isAffectFromTeleport);
        game.Wait(Row(ObjectIndex.teleport).spawn_delay_time - 0.1);
        // A hidden enemy is parked far off the map rather than removed.
        Assert.True(enemy.Position.X > 1000);

        // The delay has 0.1 seconds left to run; the remaining second of walking brings the enemy
        // one unit past the start of the path.
        game.Wait(1.1);
        Assert.Equal(MapController.instance.GetPath(1, 1)[0].X + 1, enemy.Position.X, 0.05);
    }

    [Fact]
    public void An_EMP_bomb_burns_a_share_of_the_full_hit_points_each_second_once_the_game_runs()
    {
        var (enemy, bomb) = (Enemy(5, hp: 200), Row(ObjectIndex.emp_bomb));
        var tick = 200 * bomb.GetDebuff(DebuffType.burn_dmg);
        Match.isPause.Value = true;
        Cast(AbilityType.emp_bomb, 5);
        game.Wait(1);
        Assert.False(enemy.isRust);

        Match.isPause.Value = false;
        game.Wait(2.5);
        // Three ticks fit into 2.5 seconds because the first does not wait for a full second to go
        // by. Each is a share of the full 200, not of what is left.
        Assert.Equal(200 - 3 * tick, enemy.Hp, 0.001);

        // About 2.5 seconds of the burn have passed already, so the time limit allows the burn
        // half a second beyond its configured length.
        game.WaitUntil(() => !enemy.isRust, seconds: bomb.GetDurationDebuff(DebuffType.burn_dmg) - 2);
        var left = enemy.Hp;
        game.Wait(2);
        Assert.Equal(left, enemy.Hp);
    }

    /// <summary>
    /// The cloud sits at the centre of the world whatever column is clicked, and reaches an enemy
    /// ten columns away.
    /// </summary>
    [Fact]
    public void Gas_freezes_the_whole_map_for_longer_than_its_cloud_stays()
    {
        var enemy = Enemy(2, speed: 1);
        Cast(AbilityType.gas, 12);
        Assert.Equal(Vector2.Zero, Assert.Single(Abilities.abilitysOnMap).Position);
        game.Wait(1.4);
        Assert.Empty(Abilities.abilitysOnMap);
        Assert.NotNull(enemy.Object.GetInChildren<VfxStun>());

        // The waits add up to the stun plus one second (1.4 - 0.4), so the enemy has walked
        // exactly one column, from 2 to 3.
        game.Wait(Row(ObjectIndex.gas).GetDebuff(DebuffType.stun) - 0.4);
        Assert.Equal(At(3).X, enemy.Position.X, 0.05);
        Assert.Null(enemy.Object.GetInChildren<VfxStun>());
    }

    /// <summary>
    /// The second barricade goes up two seconds after the first and so falls two seconds later.
    /// Three seconds after the first has gone, the enemy has been free for one, hence one unit of
    /// road.
    /// </summary>
    [Fact]
    public void An_enemy_walks_on_only_when_the_last_barricade_has_gone()
    {
        var enemy = Enemy(4, speed: 1);
        Cast(AbilityType.barricade, 5);
        game.Wait(2);
        var held = enemy.Position;
        Cast(AbilityType.barricade, 5);

        game.WaitUntil(() => Abilities.abilitysOnMap.Count == 1);
        game.Wait(1);
        Assert.Equal(held, enemy.Position);
        game.Wait(2);
        Assert.Equal(held.X + 1, enemy.Position.X, 0.05);
    }

    [Fact]
    public void The_hammer_and_the_hero_take_only_their_own_targets_and_one_of_the_stock()
    {
        var (tree, tower) = (ObstacleManager.instance.lObstacle[0], game.AddTower(ObjectType.machine_gun_tower, (5, 3)));
        AbilityController.SetAbility(AbilityType.hammer, 2);
        AbilityController.SetAbility(AbilityType.hero, 2);
        // Starts as true to show that casting none leaves the flag alone, while a hammer on bare
        // ground clears it.
        var taken = true;
        Abilities.ActiveAbilityOnGround(AbilityType.none, At(5), ref taken, false);
        Assert.True(taken);
        Abilities.ActiveAbilityOnGround(AbilityType.hammer, At(5), ref taken, false);
        Assert.False(taken);

        foreach (var ability in new[] { AbilityType.hammer, AbilityType.hero })
        {
            Abilities.ActiveAbilityOnObstacle(ability, tree.posArray, tree.posWorld, ref taken, false);
            Assert.Equal(ability == AbilityType.hammer, taken);
            Abilities.ActiveAbilityOnTurret(ability, [tower], ref taken, false);
            Assert.Equal(ability == AbilityType.hero, taken);
            // Each ability was offered both targets and refused one, so a count of 1 out of 2
            // means that a refusal costs nothing.
            Assert.Equal(1, (int)AbilityController.GetCount(ability)!.Value);
        }
        game.Step();

        Assert.True(tree.IsDestroy);
        var boost = Row(ObjectIndex.hero).GetBuff(BuffType.increase_attack_range_percent);
        // The buff widens only the zone; rangeTower keeps the plain range, which makes it the
        // measure both now and after the buff ends.
        Assert.Equal(boost, tower.affectZone.Radius / tower.rangeTower, 0.001);
        game.Wait(Row(ObjectIndex.hero).activity_time_init + 0.1);
        Assert.Equal(tower.rangeTower, tower.affectZone.Radius);
    }

    /// <summary>
    /// A restart must clear the map and the barricade's cooldown in both modes, even though one was
    /// cast just before. Only the mine's readiness depends on the mode.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.normal, false)]
    [InlineData(GameModeType.random, true)]
    public void Free_abilities_must_charge_first_except_in_the_random_mode(GameModeType mode, bool isMineReady)
    {
        Enter(mode);
        Cast(AbilityType.barricade, 5, isUseCard: true);
        game.Await(Match.RestartStage());

        Assert.Empty(Abilities.abilitysOnMap);
        Assert.Equal(isMineReady, Abilities.GetCooldown(AbilityType.mine).IsFinished);
        Assert.True(Abilities.GetCooldown(AbilityType.barricade).IsFinished);
    }

    /// <summary>
    /// Fails at once if the ability is refused, so that a later check is not blamed for a cast that
    /// never happened.
    /// </summary>
    static void Cast(AbilityType ability, int x, bool isUseCard = false)
    {
        var taken = false;
        Abilities.ActiveAbilityOnGround(ability, At(x), ref taken, isUseCard);
        Assert.True(taken);
    }
}
