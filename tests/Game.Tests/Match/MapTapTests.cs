/*
 * Taps, drags and timed moves on the meadow map, checked through the match state and the obstacle
 * and map managers. The wave is held where enemies would disturb the result. Abilities go through
 * Arm first, because a tap on a cell means something else once an ability is selected. Cells are
 * given as column and row of the meadow picture.
 */
namespace Townwatch.Game.Tests;

public class MapTapTests : MatchStory
{
    static readonly Vector2Int Garden = new(7, 3);

    [Fact]
    public void A_big_obstacle_is_one_target_and_leaves_holes_to_build_on()
    {
        using var game = OnMeadow(gold: 1000);
        game.HoldWave();
        var garden = ObstacleManager.instance.GetObstacleObject(Garden)!;

        // The garden covers columns 7 to 9 and rows 3 to 5. A tap on its far corner must select it
        // under its upper left cell, and a tap on another of its cells must then count as a second
        // tap on the same target and deselect it.
        game.TapCell(9, 5);
        Assert.Equal(Garden, game.Match.posObstacleSelect.Value);
        game.TapCell(8, 3);
        Assert.False(game.Match.IsObstacleSelected());

        // The tower's range ends short of the garden's centre, but not of its edge.
        game.Build(ObjectType.machine_gun_tower, at: (8, 7));
        // Read after the build, so that the tower's price and cell stay out of the differences
        // below.
        var (gold, free) = (game.MatchGold, MapController.instance.posEmptyGround.Count);
        garden.SetHp(10);
        // Selecting the garden makes it the tower's target; the low hp set before keeps the wait
        // short.
        game.TapCell(8, 4);
        game.WaitUntil(() => garden.IsDestroy);

        Assert.False(game.Match.IsObstacleSelected());
        // The 3 x 3 garden gives back nine cells. The tower built on one of them afterwards leaves
        // a gain of eight.
        Assert.Equal((gold + Row(ObjectIndex.forest_garden).reward_in_combat, free + 9),
            (game.MatchGold, MapController.instance.posEmptyGround.Count));
        game.Build(ObjectType.machine_gun_tower, at: (9, 5));
        Assert.Equal(free + 8, MapController.instance.posEmptyGround.Count);
    }

    [Fact]
    public void The_arrow_over_the_chosen_obstacle_shrinks_to_four_fifths_in_a_tenth_of_a_second_and_back()
    {
        using var game = OnMeadow();
        game.HoldWave();
        game.TapCell(9, 5);
        var arrow = game.Find<ArrowObstacle>().Element.Children[0];
        game.Step();

        List<float> scales = [];
        for (var frame = 0; frame <= 60; frame++, game.Step()) scales.Add(arrow.LocalScale.X);
        // A low point is strictly below the sample before it and not above the one after it, so a
        // flat bottom is counted once. Indices 1 to 59 of the 61 samples have a neighbour on both
        // sides.
        var smallest = Enumerable.Range(1, 59).Where(i => scales[i] < scales[i - 1] && scales[i] <= scales[i + 1]).ToList();

        // A throb is a shrink and a growth, each of 0.1 s: five in a second.
        Assert.Equal(5, smallest.Count);
        Assert.All(smallest, i => Assert.Equal(0.8f, scales[i], 0.01f));
    }

    /// <summary>
    /// The target cells are empty; the line runs on past them and lists obstacles from near to far,
    /// so the same row gives the reverse order from the other side. In the last case the line goes
    /// down column 5 and must not pick up the tree right beside the tower.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 2, 4, "(4, 4) (7, 3)")]
    [InlineData(11, 4, 10, 4, "(7, 3) (4, 4)")]
    [InlineData(4, 9, 4, 8, "(4, 4)")]
    [InlineData(1, 7, 2, 6, "(4, 4)")]
    [InlineData(5, 4, 5, 5, "")]
    public void A_snipers_line_meets_the_obstacles_beyond_its_target(int x, int y, int targetX, int targetY, string anchors)
    {
        using var game = OnMeadow();
        var (map, tower) = (MapController.instance.mapData, new Vector2Int(x, y));

        var hit = ObstacleManager.instance.GetObstacleObjects(
            map.ArrCoordToWorld(tower), map.ArrCoordToWorld(new(targetX, targetY)), tower);

        Assert.Equal(anchors, string.Join(' ', hit.Select(obstacle => obstacle.posArray)));
    }

    [Fact]
    public void A_drag_is_no_tap_and_a_tap_beside_the_target_disarms()
    {
        using var game = OnMeadow();
        Arm(game, AbilityType.hammer);
        // The tree's position on the screen, since Drag works there and not in cells.
        var tree = Camera.Main!.WorldToScreen(MapController.instance.mapData.ArrCoordToWorld(new Vector2Int(4, 4)));

        game.Drag(tree, tree + new Vector2(12, 0));
        Assert.Equal((2, AbilityType.hammer), (ObstacleManager.instance.lObstacle.Count, game.Match.GetSelectAbility()));
        // This tap lands on the pond, which the hammer can't hit, and drops the selection. The
        // hammer therefore has to be armed again before the shorter drag.
        game.TapCell(12, 3);
        Assert.True(game.Match.IsAbilityNone());

        Arm(game, AbilityType.hammer);
        // A movement of 11 still counts as a tap and fells the tree, while 12 was already a drag.
        game.Drag(tree, tree + new Vector2(11, 0));
        Assert.Single(ObstacleManager.instance.lObstacle);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_match_goes_on_after_a_second_tower_was_picked_up(bool setsDown)
    {
        using var game = OnMeadow();
        game.HoldWave();
        game.AddTower(ObjectType.machine_gun_tower, (3, 6));
        var second = game.AddTower(ObjectType.machine_gun_tower, (5, 6));

        Arm(game, AbilityType.movetower);
        game.TapCell(3, 6);
        // Tapping the second tower while the first is picked up switches the move to it, so the
        // final position is checked on the second one.
        game.TapCell(5, 6);
        Assert.True(game.Match.isPause.Value);
        if (setsDown) game.TapCell(10, 7);
        else game.TapCell(12, 3);

        // Both ways out must end the pause: setting the tower down, and tapping the pond, which
        // leaves it at (5, 6).
        Assert.False(game.Match.isPause.Value);
        Assert.Equal(setsDown ? new Vector2Int(10, 7) : new Vector2Int(5, 6), second.posArray);
    }

    [Theory]
    [InlineData("nothing", 3)]
    [InlineData("built over", 10)]
    [InlineData("sold", 10)]
    [InlineData("restarted", 10)]
    public void A_timed_move_brings_the_tower_back_if_it_can(string meanwhile, int column)
    {
        // The table row is changed before the match starts. A move then lasts 3 seconds, and the 4
        // second wait below outlasts it.
        using var game = OnMeadow(prepare: _ => Row(ObjectIndex.move_turret).activity_time_init = 3);
        game.HoldWave();
        var tower = game.AddTower(ObjectType.machine_gun_tower, (3, 6));
        Arm(game, AbilityType.movetower);
        game.TapCell(3, 6);
        game.TapCell(10, 6);

        if (meanwhile == "built over") game.AddTower(ObjectType.machine_gun_tower, (3, 6));
        if (meanwhile == "sold") tower.DestroyTurret();
        if (meanwhile == "restarted") game.Await(game.Match.RestartStage());
        game.Wait(4);

        // Only an undisturbed tower returns to column 3. In the other cases it keeps its last
        // column, but the flags of the move must be cleared all the same.
        Assert.Equal((column, false, false), (tower.posArray.X, game.Match.isMoveOldPos, game.Match.IsTowerObjMove()));
    }

    /// <summary>
    /// Adds one use of the ability before selecting it, so that a test doesn't depend on the stock
    /// in the save.
    /// </summary>
    static void Arm(Driver game, AbilityType ability)
    {
        AbilityController.AddAbility(ability, 1);
        game.Await(game.Match.SetAbilitySelect(ability));
    }
}
