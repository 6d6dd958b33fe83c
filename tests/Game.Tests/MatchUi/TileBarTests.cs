/*
 * Checks the bar that opens over a tapped cell by comparing rectangles on the screen. Opens is the
 * shared probe: it opens the bar at a cell, measures the bar, its point and its buttons against
 * the cell, and leaves with the back key so that the next probe starts from a closed bar. Nearest
 * turns a screen point into a free cell, and CellOnScreen turns a cell back into the pixels it
 * covers. The other two tests work on the drawn field and look at the name under the pointer and
 * at the order in which the back key closes things.
 */
namespace Townwatch.Game.Tests;

/// <summary>The bar of buttons that a tapped cell opens: where it stands, what it says, and the back key.</summary>
public sealed class TileBarTests : MatchUiStory
{
    /// <summary>Screen points round the edges of the view, and its middle.</summary>
    static readonly Vector2[] Spots =
    [
        new(960, 540), new(0, 540), new(1920, 540), new(960, 1080), new(960, 0),
        new(0, 1080), new(1920, 1080), new(0, 0), new(1920, 0),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bar_leaves_its_cell_in_sight_in_the_middle_and_at_every_edge(bool onShippedMap)
    {
        using var game = onShippedMap ? Driver.InMatch(gold: 5000) : OnField(gold: 5000);
        // OnField already holds the wave, so only the match started directly needs this call.
        if (onShippedMap) game.HoldWave();
        foreach (var spot in Spots)
        {
            // Nearest passes over cells that hold a tower, so the sale at the end of each round
            // gives the cell back for the spots that follow.
            var (x, y) = Nearest(game, spot);
            Opens(game, (x, y), $"free ground at {spot}");

            game.AddTower(Gun, (x, y));
            Opens(game, (x, y), $"a tower at {spot}");
            game.Sell((x, y));
        }

        // The road coordinates below belong to the drawn field and mean nothing on a shipped map.
        if (onShippedMap) return;
        // The road runs along the left edge and the middle of the field.
        foreach (var road in (ReadOnlySpan<(int, int)>)[(0, 7), Road, (15, 6)]) Opens(game, road, $"the road at {road}");
    }

    static void Opens(Driver game, (int X, int Y) at, string what)
    {
        var popup = game.OpenTilePopup(at);
        game.Wait(0.1);
        var cell = CellOnScreen(at);
        var bar = popup.options.ScreenRect;
        var tails = popup.Element.GetAllInChildren<Image>().Where(image => image.Name == "Tail" && image.ActiveInHierarchy).ToList();

        Assert.False(bar.Overlaps(cell), $"The bar of {what} covers its cell.");
        // The bar's point lies between the bar and the cell, and at the cell.
        foreach (var tail in tails.Select(tail => tail.ScreenRect))
        {
            Assert.False(tail.Overlaps(cell), $"The point of the bar of {what} covers its cell.");
            // The product is positive only when point and bar lie on the same side of the cell's
            // centre. With the cell centred at height 500 and the bar at 620, a point at 560 gives
            // 60 * 120 and passes, while one at 440 gives -60 * 120 and fails.
            Assert.True(tail.Center.X > cell.X && tail.Center.X < cell.XMax && (tail.Center.Y - cell.Center.Y) * (bar.Center.Y - cell.Center.Y) > 0
                && Math.Abs(tail.Center.Y - cell.Center.Y) < Math.Abs(bar.Center.Y - cell.Center.Y), $"The bar of {what} points elsewhere.");
        }
        // Two opposite corners are enough to place a rectangle inside the screen; the inflation
        // allows one pixel of overshoot.
        Assert.True(Screen.Bounds.Inflate(1).Contains(bar.Min) && Screen.Bounds.Inflate(1).Contains(bar.Max), $"The bar of {what} is cut off.");
        foreach (var button in popup.options.GetAllInChildren<Button>().Where(button => button.ActiveInHierarchy))
            Assert.True(game.CanReach(button), $"{button.Name} of {what} is out of reach.");

        game.Back();
        game.Wait(0.5);
    }

    [Theory]
    [InlineData("ground", "Build cannon_tower", "Cannon")]
    [InlineData("ground", "Build radar_tower", "Radar")]
    [InlineData("tower", "Upgrade", "Upgrade")]
    [InlineData("tower", "Sell", "Sell")]
    [InlineData("road", "Cast teleport", "Teleport")]
    public void A_button_names_what_it_does_only_while_the_pointer_is_over_it(string cell, string button, string name)
    {
        using var game = OnField();
        var at = cell == "road" ? Road : Plot;
        if (cell == "tower") game.AddTower(Gun, Plot);
        var popup = game.OpenTilePopup(at);
        // The name must be absent before the pointer arrives, or finding it afterwards would not
        // show that hovering brought it.
        Assert.DoesNotContain(name, game.Texts);

        game.Hover(button);
        game.Wait(0.2);
        Assert.Equal(name, game.TextOf("TilePopupTip"));
        var tip = game.Find("TilePopupTip").ScreenRect;
        Assert.False(tip.Overlaps(CellOnScreen(at)) || tip.Overlaps(popup.options.ScreenRect), "The name covers the cell or the bar.");

        game.MoveTo(new Vector2(1500, 100));
        game.Wait(0.2);
        Assert.DoesNotContain(name, game.Texts);
    }

    [Theory]
    [InlineData("ground")]
    [InlineData("tower")]
    [InlineData("road")]
    public void The_back_key_closes_the_bar_first_and_pauses_only_the_next_time(string cell)
    {
        using var game = OnField();
        var at = cell == "road" ? Road : Plot;
        if (cell == "tower") game.AddTower(Gun, Plot);
        game.OpenTilePopup(at);

        game.Back();
        game.Wait(0.5);
        // The first press is checked from both sides: the bar is gone from the manager and from
        // the scene, and the match has neither a pause popup nor its pause flag set.
        Assert.Empty(ClickTilePopupManager.instance.OpenPopups);
        Assert.Null(Scenes.Find<PopupClick>());
        Assert.Null(PopupManager.instance.GetPopup<PopupPause>());
        Assert.False(game.Match.isPause.Value);

        game.Back();
        game.WaitFor<PopupPause>();
    }

    /// <summary>
    /// Distance is measured in screen pixels, so the answer depends on where the camera stands.
    /// </summary>
    static (int, int) Nearest(Driver game, Vector2 spot)
    {
        var cell = game.GoodCells().Where(cell => !TowerManager.instance.IsHasTurret(cell))
            .MinBy(cell => Vector2.Distance(Camera.Main!.WorldToScreen(MapController.instance.mapData.ArrCoordToWorld(cell)), spot));
        return (cell.X, cell.Y);
    }

    static Rect CellOnScreen((int X, int Y) at)
    {
        var centre = MapController.instance.mapData.ArrCoordToWorld(new Vector2Int(at.X, at.Y));
        // ArrCoordToWorld gives the middle of a cell, so half a cell either way reaches two
        // opposite corners. The rectangle then loses a pixel on each side, so a bar that merely
        // touches the cell's border does not count as covering it.
        var (low, high) = (Camera.Main!.WorldToScreen(centre - MapData.HalfCell), Camera.Main.WorldToScreen(centre + MapData.HalfCell));
        return new Rect(low, high - low).Inflate(-1);
    }
}
