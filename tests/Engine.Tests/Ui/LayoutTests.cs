/*
 * Checks the rectangles that anchors, boxes and grids give their children, in whole canvas units
 * with y pointing up. Show puts a tree on the canvas at a known corner, and the tests read
 * WorldRect or Size straight after a change, mostly without a Step.
 */
namespace Townwatch.Engine.Tests;

public class LayoutTests : UiTest
{
    static Element Block(float width, float height) => new Element().Size(width, height);

    [Fact]
    public void Anchored_elements_follow_their_parent()
    {
        var corner = Block(40, 20).At(Anchor.TopRight, -10, -5);
        var inset = new Element().Fill(1, 2, 3, 4);
        var bar = Block(0, 30).Dock(Anchor.Top, 5);
        var parent = Show(Block(100, 100).With(corner, inset, bar), 200, 300);

        parent.Size = new Vector2(400, 200);

        // The parent now spans 200 to 600 across and 300 to 500 up, so the corner's left edge is
        // 600 - 10 - 40 = 550 and its bottom 500 - 5 - 20 = 475.
        Assert.Equal(new Rect(550, 475, 40, 20), corner.WorldRect);
        // Fill takes its margins as left, top, right, bottom: the bottom edge is 300 + 4 and the
        // height 200 - 2 - 4.
        Assert.Equal(new Rect(201, 304, 396, 194), inset.WorldRect);
        Assert.Equal(new Rect(205, 465, 390, 30), bar.WorldRect);
        Assert.Equal(new Vector2(-10, -5), corner.AnchoredPosition);
    }

    [Fact]
    public void Boxes_take_the_size_of_their_content_and_close_up_over_hidden_children()
    {
        var (first, second, wide) = (Block(50, 20), Block(30, 40), Block(100, 10));
        var column = Show(new Box(Flow.Column) { Gap = 4, Padding = 5 }.With(new Box(Flow.Row) { Gap = 10 }.With(first, second), wide));
        // The row is 50 + 10 + 30 = 90 wide and 40 high. The wider block sets the width, 100 + 10,
        // and the height is 40 + 4 + 10 + 10.
        Assert.Equal(new Vector2(110, 64), column.Size);
        Assert.Equal(new Rect(10, 29, 50, 20), first.WorldRect);

        first.SetActive(false);
        Assert.Equal(new Rect(40, 19, 30, 40), second.WorldRect);

        second.Destroy();
        Step();
        // The empty row has no height left but still counts as a child, so its gap stays: 10 + 4 +
        // 10 = 24.
        Assert.Equal(new Vector2(110, 24), column.Size);
    }

    [Fact]
    public void Flexible_children_share_what_is_left()
    {
        var (one, three) = (new Element().Flex(), new Element().Flex(3));
        Show(new Box(Flow.Row) { Gap = 10 }.Size(520, 50).With(one, Block(100, 10), three));

        // Gaps and the fixed block take 120 of the 520, and the other 400 are split one to three.
        Assert.Equal(new Rect(0, 0, 100, 50), one.WorldRect);
        Assert.Equal(new Rect(220, 0, 300, 50), three.WorldRect);
    }

    [Fact]
    public void A_full_row_wraps_its_long_text_and_leaves_its_short_one_alone()
    {
        var (story, price) = (new Label("A sentence that is much too long for one line of this row").Wrap(), new Label("250"));
        var row = Show(new Box(Flow.Row).Width(400).With(story, price));

        Assert.Equal(400, story.Width + price.Width, 0.01);
        Assert.Equal((32, 32), (story.ShownFontSize, price.ShownFontSize));
        Assert.Equal(story.LineCount * 40, row.Height);
        Assert.InRange(story.LineCount, 3, 4);
    }

    [Fact]
    public void A_full_column_shrinks_its_text_instead_of_pushing_its_buttons_out()
    {
        var (story, button) = (new Label("one\ntwo\nthree\nfour").Wrap(), Block(100, 80));
        Show(new Box(Flow.Column).Size(300, 200).With(story, button));

        // The button keeps its 80, which leaves 120 for four lines that would need 160 at the full
        // font size of 32.
        Assert.Equal(new Rect(100, 0, 100, 80), button.WorldRect);
        Assert.Equal(25, story.ShownFontSize);
    }

    [Fact]
    public void An_element_lifted_out_of_a_grid_keeps_its_place_and_can_go_back()
    {
        Element[] cells = [new(), new(), new()];
        var grid = Show(new GridBox { Columns = 2, CellSize = new(80, 60), Spacing = new(10) }.With(cells), 100, 100);
        var place = new Rect(190, 170, 80, 60);
        Assert.Equal(place, cells[1].WorldRect);

        // Without this, taking a cell out would make the grid close up and move the third cell
        // into its place.
        grid.LayoutEnabled = false;
        cells[1].SetParent(Canvas.AddChild(new Element().Fill()));
        Assert.Equal(place, cells[1].WorldRect);
        Assert.Equal(new Rect(100, 100, 80, 60), cells[2].WorldRect);

        // Returning to the grid puts the cell last, so its index is set back to 1 before the
        // layout is switched on again.
        cells[1].SetParent(grid);
        (cells[1].SiblingIndex, grid.LayoutEnabled) = (1, true);
        Assert.Equal(place, cells[1].WorldRect);
    }
}
