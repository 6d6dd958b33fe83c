/*
 * Checks the way enemies walk, from the map's edge to the townhall door. CalculatePath finds the
 * cells or takes given ones, and BuildLines turns them into numbered lines with rounded corners
 * and one path for each fork. Expected points are world positions, with y growing upwards.
 */
using static Townwatch.Game.Tests.Layouts;

namespace Townwatch.Game.Tests;

public class PathTests
{
    [Fact]
    public void A_path_runs_from_the_edge_round_its_corner_into_the_door()
    {
        var lines = MapController.BuildLines(Map("HHH. HHH. HDH. .###"), null, out var insideDoor);

        var path = Assert.Single(Assert.Single(lines).path);
        // The path starts on the map's edge, not in the middle of a cell, and the arc begins at
        // (0, -1.5), on the border between the straight cell and the corner cell.
        Assert.Equal([new(2, -1.5f), new(0.5f, -1.5f), new(0, -1.5f)], path[..3]);
        Assert.All(path[2..11], point => Assert.Equal(0.5, Vector2.Distance(point, new Vector2(0, -1)), 1e-5));
        Assert.True(path[6] is { X: < -0.3f, Y: < -1.3f }, "the arc bulges towards the corner");
        Assert.Equal([new(-0.5f, -1), new(-0.5f, -0.5f), new(-0.5f, 0)], path[10..]);
        Assert.Equal(path[^1], insideDoor);
    }

    [Fact]
    public void Lines_are_numbered_clockwise_from_above_the_townhall()
    {
        // The distance counts border cells clockwise from column 4 of the top row. Column 7 is 3
        // steps away, the right exit 8, the bottom one 13, the left one 18 and column 1 is 23.
        var map = Map(".#.....#. .#.HHH.#. .#.HHH.#. .#.HDH.#. ######### ....#....");

        var lines = MapController.BuildLines(map, null, out _);

        Assert.Equal([3, 8, 13, 18, 23], lines.Select(line => line.manhattanDistance));
        Assert.Equal(new Vector2(3.5f, 3), lines[0].path[0][0]);
    }

    [Fact]
    public void Branches_that_meet_again_are_the_forks_of_one_line()
    {
        var map = Map(".HHH. .HHH. .HDH. .###. .#.#. .#v#. ..#..");

        var forks = Assert.Single(MapController.BuildLines(map, null, out _)).path;

        // The right-hand branch continues the first path, and the left-hand one is its copy.
        Assert.Equal([true, false], forks.Select(path => path.Exists(point => point.X > 1)));
    }

    /// <summary>
    /// Cells are reported from the door outwards, so a loop lists its cells in the order in which
    /// they were walked.
    /// </summary>
    [Theory]
    [InlineData("HHH HHH HDH #^. ...", "(1, 2) (1, 3)")]
    [InlineData("HHH HHH HDH .## .##", "(1, 2) (1, 3) (1, 4) (2, 4) (2, 3)")]
    public void Validation_reports_the_cells_of_a_dead_end_or_a_loop(string picture, string cells)
    {
        var fault = Assert.Throws<MapController.InvalidPathException>(
            () => MapController.CalculatePath(Map(picture), null, validatePath: true));

        Assert.Equal(cells, string.Join(' ', fault.pathInArray));
    }

    [Fact]
    public void Pre_baked_paths_replace_the_crawl()
    {
        var map = Map("HHH HHH HDH .## .##");

        // The same loop as above passes here. The given cells run outwards without the door; the
        // result runs inwards and ends on it.
        var path = Assert.Single(MapController.CalculatePath(map, [[new(1, 3), new(2, 3)]], validatePath: true));

        Assert.Equal([new(2, 3), new(1, 3), new Vector2Int(1, 2)], path.Select(map.WorldToArrCoord));
    }
}
