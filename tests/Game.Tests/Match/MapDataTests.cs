/*
 * Checks how a layout drawn as text becomes map data: cell positions, townhall doors, obstacle
 * squares and enclosed areas. A picture holds its rows parted by spaces, and Map turns it into the
 * object under test. Several answers are joined into one string before they are compared, so their
 * order counts too. The last test hands faulty pictures on to BuildLines, which must throw a
 * MapLayoutException that names the reason.
 */
using static Townwatch.Game.Tests.Layouts;

namespace Townwatch.Game.Tests;

public class MapDataTests
{
    /// <summary>
    /// An even size puts the middle at 0: four columns lie at -1.5 to 1.5. An odd size keeps cell
    /// centres on halves, so five columns run from -1.5 to 2.5 and the middle moves to 0.5, or to
    /// -0.5 downwards because y falls as rows grow.
    /// </summary>
    [Theory]
    [InlineData("HHH. HHH. HDH. .#..", -1.5f, 1.5f, 0, 0)]
    [InlineData("HHH.. HHH.. HDH.. .#... .#...", -1.5f, 1.5f, 0.5f, -0.5f)]
    public void Cells_lie_round_the_middle_of_the_viewport(string picture, float firstX, float firstY, float centreX, float centreY)
    {
        var map = Map(picture);

        Assert.Equal(new Vector2(firstX, firstY), map.ArrCoordToWorld(Vector2Int.Zero));
        Assert.Equal(new Rect(centreX, centreY, map.mapSize.X, map.mapSize.Y), map.viewport);
        Assert.All(map.Cells, cell => Assert.Equal(cell, map.WorldToArrCoord(map.ArrCoordToWorld(cell))));
        // Coordinates count from 0, so the map size itself is the first column or row outside.
        Assert.All([new(-1, 0), new(map.mapSize.X, 0), new Vector2Int(0, map.mapSize.Y)],
            cell => Assert.Equal(-1, map.GetTileTypeByArrCoord(cell)));
    }

    /// <summary>
    /// With rotation, marked D cells win; without a mark, the two road cells above beat the single
    /// one on the left, so the door is the top middle (2, 2). Without rotation the door is the
    /// bottom middle, whatever is marked.
    /// </summary>
    [Theory]
    [InlineData(".HHH. #DHD# .HHH.", true, "(3, 1) (1, 1)")]
    [InlineData(".HHH. #DHD# .HHH.", false, "(2, 2)")]
    [InlineData("..#.. ..#.. .HHH. #HHH. .HHH.", true, "(2, 2)")]
    [InlineData("HHH.HHH HHH.HHH HDH.HDH", true, "(1, 2) (5, 2)")]
    public void Doors_are_marked_or_follow_the_longest_road(string picture, bool rotates, string doors) =>
        Assert.Equal(doors, string.Join(' ', Map(picture, rotates).GetTownhallDoors()));

    [Theory]
    [InlineData("HHH.GGGGGG HHH.GGGGGG HDH.GGGGGG", "(4, 0)x3 (7, 0)x3")]
    [InlineData("HHH.BB HHH.BB HDH.BB ....BB", "(4, 0)x2 (4, 2)x2")]
    [InlineData("HHH.BB.. HHH.BB.. HDH...BB ......BB", "(4, 0)x2 (6, 2)x2")]
    public void Touching_big_obstacles_are_split_into_squares(string picture, string squares) =>
        Assert.Equal(
            squares, string.Join(' ', Map(picture).lBigObstacles.Select(square => $"{square.upperLeftCoord}x{square.size.X}")));

    /// <summary>
    /// A ring encloses its hole, and the map border can close an area as well, as in the second
    /// picture. In the third, (6, 0) stays outside because it is open downwards through (6, 1).
    /// </summary>
    [Theory]
    [InlineData("HHH.... HHH.WWW HDH.W.W ....WWW .......", "....... ....iii ....iii ....iii .......")]
    [InlineData("HHH.W.. HHH.W.. HDH.WWW ....... .......", "....iii ....iii ....iii ....... .......")]
    [InlineData("HHH.WW. HHH..W. HDH.... ....... .......", "....ii. .....i. ....... ....... .......")]
    public void What_decoration_cuts_off_lies_inside_it(string picture, string mask)
    {
        var map = Map(picture);

        Assert.Equal(mask.Replace(" ", ""), string.Concat(map.Cells.Select(cell => map.IsInsideDecorator(cell) ? 'i' : '.')));
    }

    [Theory]
    [InlineData("... ###", "dont have a townhall")]
    [InlineData("HHH HHH HHH", "dont a path connect")]
    [InlineData(".HHH. #HHH# .HHH.", "more than one path")]
    [InlineData("..HHH.. ##HHH## ..HHH..", "more than one path")]
    [InlineData("HHH~~~~ HHH~~~~ HDH~~~~", "amount of decorator")]
    [InlineData("HHH.BB HHH.BB HDH.BB .#....", "2 x 3")]
    [InlineData("HHH.B HHH.. HDH.. .#...", "1 x 1")]
    [InlineData("HHH HHH HDH ...", "no road leads")]
    [InlineData("HHH. HHH. HDH. .#.. ....", "does not come from the border")]
    [InlineData("HHH. HHH. HDH. .##. .##.", "runs into itself")]
    public void A_faulty_layout_is_rejected(string picture, string reason) =>
        Assert.Contains(reason, Assert.Throws<MapLayoutException>(() => MapController.BuildLines(Map(picture), null, out _)).Message);
}
