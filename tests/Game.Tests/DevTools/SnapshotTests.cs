/*
 * Checks that the SAVE and LOAD buttons of the Balance page bring a match back as it was. The long
 * story builds a varied state in the middle of a wave, saves it, restarts, loads it into a newly
 * entered match and then plays on to victory. Two shorter ones load within the same process and
 * look for a snapshot under another mode. Use presses the buttons and waits for success; Describe
 * turns the match into lines of text, taken after the save and again after the load, so that a
 * difference shows which item went wrong.
 */
namespace Townwatch.Game.Tests;

public class SnapshotTests
{
    static EnemyManager Enemies => EnemyManager.instance;

    [Theory]
    [InlineData(GameModeType.normal)]
    [InlineData(GameModeType.special_stage)]
    public void A_snapshot_from_the_middle_of_a_wave_outlives_a_restart_and_plays_to_the_end(GameModeType mode)
    {
        using var game = Driver.InMatch(mode: mode, gold: 777, options: new() { Dev = true });
        var cells = game.GoodCells();
        // Moves the match past its first wave, so that the saved wave number differs from the one
        // a newly entered match would show anyway.
        game.ClearWave();
        game.AddTower(ObjectType.machine_gun_tower, (cells[0].X, cells[0].Y), level: 2).EnableHero();
        game.AddTower(ObjectType.radar_tower, (cells[1].X, cells[1].Y));
        game.DamageTownhall(hpLeft: 8);
        ObstacleManager.instance.lObstacle[0].BeAttackOneHit();
        ObstacleManager.instance.lObstacle[0].BeAttack(1, false);
        // Three live enemies are the least that will do: one to kill, one to burn and one left
        // alone. It also makes First and Last below pick two different enemies.
        game.WaitUntil(() => Enemies.enemyObjects.Count(enemy => enemy.IsLive) >= 3, seconds: 60);
        game.OpenCheats("Balance");
        var (killed, burning) = (Enemies.enemyObjects.First(enemy => enemy.IsLive), Enemies.enemyObjects.Last(enemy => enemy.IsLive));
        killed.BeAttack(double.MaxValue, false);
        burning.SetDmgBurn(0.1f);
        AbilityManager.instance.ResetCooldown(AbilityType.emp_bomb);
        UIGameplayView.instance.StartCooldownInventory(9);
        game.Step(2);
        // Guards the set-up: with the whole wave already on the map, the snapshot would not test
        // enemies that are still to spawn.
        Assert.True(game.Match.remainEnemy > Enemies.enemyObjects.Count(enemy => enemy.IsLive), "some of the wave is still to come");
        Use(game, "SAVE");
        var saved = Describe(game);

        game.Restart();
        game.EnterMatch(1, mode);
        game.OpenCheats("Balance");
        Use(game, "LOAD");
        Assert.Equal(saved, Describe(game));

        game.CloseCheats();
        // One-hit fire, high hp and triple speed only shorten the rest of the match. They must
        // come after the comparison, since Describe includes the townhall's hp.
        game.Match.isEnableFireOneHit.Value = true;
        game.Match.hpMainBase.Value = 1000;
        game.Match.speedUp.Value = SpeedUpType.speedX3;
        game.WaitFor<BasePopupVictory>(seconds: 600);
    }

    [Fact]
    public void In_one_process_it_brings_back_temporary_towers_abilities_and_teleported_enemies()
    {
        using var game = Driver.InMatch(options: new() { Dev = true });
        var (x, y) = game.GoodCells()[0];
        // The inner call runs first, so the cannon becomes turret 0 and the sniper that takes its
        // place becomes turret 1. The indexes below depend on that order.
        game.AddTower(ObjectType.sniper_tower, (x, y), inPlaceOf: game.AddTower(ObjectType.cannon_tower, (x, y)));
        game.SpawnWholeWave()[0].TeleportToBeginning();
        // Paused before the cooldown is read, so that it does not run down during the waits inside
        // Use.
        game.Match.isPause.Value = true;
        AbilityManager.instance.SpawnAbility(AbilityType.barricade, MapController.instance.posPaths[3]);
        game.OpenCheats("Balance");
        var remainChange = TowerManager.instance.lTurret[1].RemainCooldownChangeTurret;

        Use(game, "SAVE");
        Use(game, "LOAD");

        var (regular, temporary) = (TowerManager.instance.lTurret[0], TowerManager.instance.lTurret[1]);
        // Compares references: after loading, the temporary tower must point at the very turret in
        // the list and not at a second copy of it.
        Assert.Same(regular, temporary.towerBefore);
        Assert.Equal(remainChange, temporary.RemainCooldownChangeTurret, precision: 3);
        Assert.Equal(MapController.instance.posPaths[3], Assert.Single(AbilityManager.instance.abilitysOnMap).Position);
        // An enemy caught in the middle of its teleport must not be left far away from the map.
        Assert.All(Enemies.enemyObjects, enemy => Assert.True(enemy.Position.Length() < 100));
    }

    [Fact]
    public void A_special_stage_does_not_find_the_snapshot_of_the_normal_stage_with_its_number()
    {
        using var game = Driver.InMatch(options: new() { Dev = true });
        // Saved straight through the controller. Both stages have number 1, so only the mode can
        // tell the snapshots apart.
        CheatModelController.SaveDataStage(GameModeType.normal, 1);
        game.EnterMatch(1, GameModeType.special_stage);
        game.OpenCheats("Balance");

        // Clicked by hand because Use would wait for a success message, and here the load has to
        // be refused.
        game.Click("LOAD DATA");
        game.Click("LOAD");

        game.WaitToSee("You have not saved stage 1 data");
    }

    /// <summary>
    /// The verb names the page's button, the one that confirms and the message, so it must be
    /// written just as they show it.
    /// </summary>
    static void Use(Driver game, string verb)
    {
        game.Click($"{verb} DATA");
        game.Click(verb);
        game.WaitToSee($"{verb} data gameplay success!");
        game.Wait(2);
    }

    /// <summary>
    /// Numbers are rounded, so tiny differences after loading do not count. Lines follow the order
    /// of the managers' lists, so towers or enemies that come back in another order do. Dead
    /// enemies are left out. The bag line casts the view and throws if the match uses another kind.
    /// </summary>
    static List<string> Describe(Driver game) =>
    [
        $"gold {game.MatchGold}, hp {(int)game.Match.hpMainBase.Value}",
        $"wave {game.Match.GetWaveCurrent()}, left {game.Match.remainEnemy}",
        $"paused {game.Match.isPause.Value}, bag {((UIGameplayNormalView)UIGameplayView.instance).GetCooldownInventory().remain:F2}",
        .. new[] { AbilityType.mine, AbilityType.emp_bomb }
            .Select(type => $"{type} {Left(AbilityManager.instance.GetCooldown(type).remain)}"),
        .. TowerManager.instance.lTurret.Select(tower =>
            $"{tower.objCfg.index} {tower.posArray} {tower.GetBarrelRotation():F1} {Left(tower.GetRemainCooldownHero)}"),
        .. ObstacleManager.instance.lObstacle.Select(obstacle => $"{obstacle.posArray} {obstacle.Hp}"),
        .. Enemies.enemyObjects.Where(enemy => enemy.IsLive).Select(enemy =>
            $"{enemy.objectIndex} {enemy.Position} to {enemy.targetPointIdx},"
            + $" {enemy.Hp}/{enemy.maxHp}, burn {Left(enemy.RemainCooldownBurn)}"),
        .. Enemies.dictSpawnEnemy.Select(group => $"group {group.Key}: {group.Value.indexEnemy}, {Left(group.Value.cooldown.remain)}"),
    ];

    /// <summary>
    /// A cooldown that has run below zero reads the same as one just finished: -0.3 and 0 both
    /// print as zero.
    /// </summary>
    static string Left(double seconds) => $"{Math.Max(seconds, 0):F2} s";
}
