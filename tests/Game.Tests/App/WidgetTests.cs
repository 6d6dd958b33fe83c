/*
 * Drives the UI widgets headlessly through a Driver: tab presenters, recycled lists and grids,
 * auto-scrolling, a self-sizing grid and the lock's fade. A test starts its own Driver, hangs a
 * small layout on the popup canvas with Show, lets time pass with Step or Wait, then reads
 * positions, offsets or the probes. The probes are the two private classes at the end: Page counts
 * how often it is filled, and Cell keeps the number it was last given. InView turns the cells on
 * screen into a sorted list of those numbers, so the scrolling tests compare plain ranges.
 */
namespace Townwatch.Game.Tests;

public class WidgetTests
{
    /// <summary>
    /// Hands back the element itself, so that a test can build, show and keep a widget in one
    /// expression.
    /// </summary>
    static T Show<T>(T element) where T : Element => Scenes.Root.AddChild(new Canvas(CanvasLayer.Popups)).AddChild(element);

    /// <summary>The numbers of the active cells that reach into a scroll view, in reading order.</summary>
    static int[] InView(ScrollView scroll) => [.. scroll.GetAllInChildren<Cell>()
        .Where(cell => cell.Element.ScreenRect.Overlaps(scroll.ScreenRect))
        .OrderBy(cell => (-cell.Position.Y, cell.Position.X)).Select(cell => cell.Number)];

    /// <summary>
    /// The first page is filled once without any click, since the presenter opens it by itself. The
    /// second is clicked twice but filled once: a click on the tab that is already open must not
    /// fill its page again.
    /// </summary>
    [Fact]
    public void A_tab_shows_its_page_once_and_a_locked_one_says_why_not()
    {
        using var game = Driver.Start();
        Page first = new(), second = new(), locked = new();
        TabButton[] buttons = [Tab(Literal("A")), Tab(Literal("B")), Tab(Literal("C"))];
        var tabs = new MultiTabPresenter
        {
            lItems = [new(buttons[0], first), new(buttons[1], second), new(buttons[2], locked, BtnLockType.random)],
        };
        Show(Column(Row(buttons).Attach(tabs), first, second, locked));
        game.Step();

        game.Click(buttons[1]);
        game.Click(buttons[1]);
        game.Click(buttons[2]);

        Assert.Equal((1, 1, 0), (first.Fills, second.Fills, locked.Fills));
        Assert.Equal([false, true, false], new[] { first, second, locked }.Select(page => page.IsRunning));
        Assert.Equal([false, true, false], buttons.Select(button => button.Selected.ActiveSelf));
        // The expected text takes its stage number from the config, so a change of that number
        // does not break the test.
        var stage = ConfigManager.instance.GetConfig<GeneralConfig>().random_mode_unlock_mode_after_clearing_stage;
        game.WaitToSee(LocalizationController.instance.Format("uitext_common_must_clear_stage", [stage]));
    }

    /// <summary>
    /// Two buttons 200 wide, side by side with no gap and centred, have their middles at -100 and
    /// 100. The marker must therefore end at x = 100 and keep its own height of 70, while the page
    /// is told (100, 0).
    /// </summary>
    [Fact]
    public void The_marker_slides_to_the_chosen_tab_and_its_page_learns_where_that_is()
    {
        using var game = Driver.Bare();
        var marker = new Element().At(Anchor.Center, 0, 70);
        Button[] buttons = [Clickable(new Element()).Size(200), Clickable(new Element()).Size(200)];
        Page[] pages = [new(), new()];
        var tabs = new MultiTabUpdatePresenter
        {
            objSelect = marker,
            lItems = [.. buttons.Zip(pages, (button, page) => new MultiTabUpdateItemCfg(button, button, button.Children[0], page))],
        };
        Show(Stack(Row(0, buttons), pages[0], pages[1], marker).Attach(tabs));
        game.Step();

        game.Click(buttons[1]);
        game.Wait(0.3);

        Assert.Equal(new Vector2(100, 70), marker.AnchoredPosition);
        Assert.Equal(new Vector2(100, 0), pages[1].Pointer);
        // The picture inside each button, its first child, shrinks to 0.8 when unchosen and grows
        // to 1.3 when chosen. Rounding takes out what the animation leaves in the last digits.
        Assert.Equal([0.8f, 1.3f], buttons.Select(button => MathF.Round(button.Children[0].LocalScale.X, 3)));
    }

    /// <summary>
    /// Rows are 100 high in a view of 300, so three rows of four fill it at rest, numbers 0 to 11.
    /// Cells that only touch the edge do not count as in view.
    /// </summary>
    [Fact]
    public void A_grid_of_ten_thousand_keeps_a_screenful_of_views_under_wheel_drag_and_thumb()
    {
        using var game = Driver.Bare();
        var adapter = new DataGridAdapter<Cell, int>();
        var scroll = Show(Recycler(adapter, () => new Cell(), columns: 4, 100, 100, gap: 0).Size(500, 300));
        adapter.SetItems(Enumerable.Range(0, 10_000));
        game.Step();
        Assert.Equal(Enumerable.Range(0, 12), InView(scroll));

        game.Wheel(scroll, -5);
        game.Wait(1);
        // The view now begins inside row 6 (6 * 4 = 24) and, lying between two rows, shows parts
        // of four rows: 16 cells.
        Assert.Equal(Enumerable.Range(24, 16), InView(scroll));

        game.DragBy(scroll, new Vector2(0, 140));
        Assert.True(InView(scroll)[0] >= 32);

        // A point 4 in from the right edge and 20 below the top, where the thumb still is after so
        // little scrolling. The pull of 400 is longer than the view is high, so it ends at the
        // very bottom.
        var thumb = scroll.ScreenRect.Max - new Vector2(4, 20);
        game.Drag(thumb, thumb - new Vector2(0, 400));
        Assert.Equal(Enumerable.Range(9_988, 12), InView(scroll));
        // Four rows of views serve 2,500 rows of data: the three in sight and one to spare.
        Assert.Equal(16, scroll.Content.Children.Count);

        // Removing 9,996 items from index 3 leaves 0, 1, 2 and the old last one. The five that
        // remain after the addition fit in the view, so the scroll must also come back from the
        // far end to show them.
        adapter.RemoveItemsFrom(3, 9_996);
        adapter.AddItemAtLast(-1);
        Assert.Equal([0, 1, 2, 9_999, -1], InView(scroll));
    }

    /// <summary>
    /// AddItem changes the data without redrawing; AddItems redraws at once, with no step of the
    /// game between, and brings the earlier item along.
    /// </summary>
    [Fact]
    public void A_quiet_change_to_a_list_shows_at_the_next_refresh()
    {
        using var game = Driver.Bare();
        var adapter = new DataListAdapter<Cell, int>();
        var scroll = Show(Recycler(adapter, () => new Cell(), columns: 1, 0, 50).Size(300, 500));
        game.Step();

        adapter.AddItem(1);
        Assert.Empty(InView(scroll));
        adapter.AddItems([2]);
        Assert.Equal([1, 2], InView(scroll));
    }

    [Theory]
    [InlineData(Flow.Column, 1)]
    [InlineData(Flow.Row, 1)]
    [InlineData(Flow.Column, 3)]
    public void A_recycle_view_shows_the_right_elements_after_steps_and_jumps(Flow direction, int perLine)
    {
        using var game = Driver.Bare();
        BaseRecycleView view = perLine == 1
            ? new RecycleListView { itemTemplate = () => new Cell(), itemSpace = 10 }
            : new RecycleGridView { itemTemplate = () => new Cell(), itemSpace = new(10), nItemsPerLine = perLine };
        var scroll = Show(new ScrollView(new Element(), direction).Size(500).Attach(view));
        // Always 100 lines, the last holding a single item: 100 * 100 + 99 * 10 = 10,990 of
        // content. With three per line that is 298 items, and the end of the last range must be
        // cut from 300 to 298.
        var count = 99 * perLine + 1;
        view.SetData(Enumerable.Range(0, count).ToList());
        Assert.Equal(10_990 - 500, scroll.MaxOffset);

        foreach (var (offset, firstLine, endLine) in new[] { (0, 0, 5), (120, 1, 6), (10_490, 95, 100), (215, 2, 7) })
        {
            scroll.Offset = offset;
            var (first, end) = (firstLine * perLine, Math.Min(endLine * perLine, count));
            Assert.Equal(Enumerable.Range(first, end - first), InView(scroll));
            // Both ends of activeItemsIdx are inclusive, unlike the end used above.
            Assert.Equal(new Vector2Int(first, end - 1), view.activeItemsIdx);
        }
        Assert.InRange(scroll.Content.Children.Count, 5 * perLine, 7 * perLine);
    }

    /// <summary>
    /// Items of 200 with gaps of 20 start every 220, so item 4 starts at 880; the row stops 20 past
    /// that and the column 20 before it. The content is 10 * 200 + 9 * 20 = 2,180 long, which
    /// leaves 1,580 as the furthest offset in a view of 600, and the last item goes there.
    /// </summary>
    [Theory]
    [InlineData(Flow.Row, 4, false, 900)]
    [InlineData(Flow.Row, 4, true, 300)]
    [InlineData(Flow.Row, 9, false, 1580)]
    [InlineData(Flow.Column, 4, false, 860)]
    [InlineData(Flow.Column, 9, false, 1580)]
    public void Auto_scrolling_goes_to_an_item_and_to_the_far_end_for_the_last(Flow direction, int index, bool isCenter, float offset)
    {
        using var game = Driver.Bare();
        List<Element> items = [.. Enumerable.Range(0, 10).Select(_ => new Element().Size(200))];
        var scroll = Show(new ScrollView(new Box(direction).Gap(20).With([.. items]), direction).Size(600));

        // Only the horizontal scroller takes isCenter, so the column cases all pass false.
        game.Await(direction == Flow.Row
            ? scroll.Add(new AutoScrollViewHor { listItems = items }).Scroll(index, 0.1f, 0, isCenter)
            : scroll.Add(new AutoScrollViewVer { listItems = items }).Scroll(index, 0.1f, 0));
        game.Step(2);

        Assert.Equal(offset, scroll.Offset, 0.01);
    }

    [Fact]
    public void Dynamic_cells_fill_their_grid()
    {
        using var game = Driver.Bare();
        var grid = Show(new GridBox { Spacing = new(20, 10), Padding = 10 }.Size(640, 400));
        grid.Add(new DynamicGridLayoutSize { ColumnCount = 3, RowCount = 2 });
        game.Step();

        // The padding of 10 comes off both sides and the spacing only between cells: (640 - 20 - 2
        // * 20) / 3 wide and (400 - 20 - 10) / 2 high.
        Assert.Equal(new Vector2(580f / 3, 185), grid.CellSize);
    }

    /// <summary>
    /// The callback notes the alpha at the moment it runs. A single 0 in the list proves both that
    /// it ran once and that the fade was over by then.
    /// </summary>
    [Fact]
    public void A_lock_reports_once_when_it_has_faded()
    {
        using var game = Driver.Bare();
        var overlay = Show(Icon("lock"));
        List<float> alphas = [];

        overlay.Add(new ItemLockPresenter()).RunAnimUnlock(() => alphas.Add(overlay.Alpha));
        game.Wait(2);

        Assert.Equal([0], alphas);
    }

    /// <summary>
    /// Counts its fills and keeps the button position it is told; the two SetData overloads serve
    /// the two kinds of tab presenter.
    /// </summary>
    sealed class Page : TabSelectPresenter
    {
        public int Fills { get; private set; }
        public Vector2 Pointer { get; private set; }

        public override void SetData() => Fills++;

        public override void SetData(Vector2 posButton) => Pointer = posButton;

        protected override Element Layout() => new Element().Size(400, 100);
    }

    /// <summary>
    /// One cell for both families of list: the adapters fill it through the int overload, the
    /// recycle views through the object one. Its size of 100 is what the recycle view test bases
    /// its offsets on.
    /// </summary>
    sealed class Cell : RecycleScrollViewItem, IDataGridItem<int>, IDataListItem<int>
    {
        public CompositeDisposable disposables { get; set; } = [];
        public int Number { get; private set; }

        public void SetData(int data) => Number = data;

        public override void SetData(object? data) => Number = (int)data!;

        protected override Element Layout() => new Element().Size(100);
    }
}
