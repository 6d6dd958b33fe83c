/*
 * Shows the shared widgets outside any real screen, by building a small panel on its own canvas
 * and working it with pointer input. ShowWidgets wires tabs, pages, a recycling list and a tooltip
 * together, then clicks, scrolls and holds in a fixed order. TowerRow is the view the list fills
 * again and again with different numbers, and Page wraps the content that a tab shows.
 */
using System.Globalization;

namespace Townwatch.Workbench;

/// <summary>The shared pieces that later screens are built from, each worked by the pointer as a player would.</summary>
internal sealed class WidgetShots : IShotList
{
    const int Rows = 10_000;

    public IEnumerable<Shot> Shots =>
    [
        new("app-dialog", game => game.Await(PopupYesNoOk.ShowYesNo("uitext_common_want_to_load", null))),
        new("app-widgets", ShowWidgets) { Settles = false },
    ];

    /// <summary>Tabs over a recycling list, scrolled by wheel and drag; then a held tooltip and a toast.</summary>
    static void ShowWidgets(Driver game)
    {
        PopupManager.instance.CloseAllPopup();
        var adapter = new DataListAdapter<TowerRow, int>();
        var list = Recycler(adapter, () => new TowerRow(), columns: 1, 0, 112).Size(860, 600).Named("Rows");
        Page rowsPage = new(list), aboutPage = new(Card(Body("menu_upgrade_radar_spec_desc").MaxWidth(760)));
        TabButton[] tabs = [Tab(Literal("Towers", Sizes.ButtonText)), Tab(Literal("Notes", Sizes.ButtonText)), Tab(Literal("Random", Sizes.ButtonText))];
        // The third tab has a lock type and no page, so clicking it has no content to switch to.
        var presenter = new MultiTabPresenter
        {
            lItems = [new(tabs[0], rowsPage), new(tabs[1], aboutPage), new(tabs[2], null, BtnLockType.random)],
        };
        var coin = Icon("coin", 96).Named("Hold");
        coin.Add<ItemTooltipPresenter>().SetInfo("menu_upgrade_radar_title", null, "menu_upgrade_radar_desc", null);
        Scenes.Root.AddChild(new Canvas(CanvasLayer.Popups)).AddChild(Panel(
            Row(tabs).Attach(presenter),
            Stack(rowsPage, aboutPage),
            Row(Literal("Hold the coin", Sizes.CaptionText), coin)).CenterAt(Anchor.Center, 0, 0));
        // Items are set once the list is in the scene, and each item is simply its number from 1
        // to Rows.
        adapter.SetItems(Enumerable.Range(1, Rows));
        game.Settle();

        game.Click(tabs[1]);
        game.Click(tabs[0]);
        game.Wheel(list, -40);
        game.Wait(1);
        game.DragBy(list, new Vector2(0, 260));
        game.Wait(1);
        game.Click(tabs[2]);
        game.MoveTo(new Vector2(-1));
        // No release follows, so the pointer is still held at the picture. This relies on Settles
        // being false, since settling would first move the pointer away.
        game.Send(InputEvent.Down(game.Find("Hold").ScreenRect.Center));
        game.Step(2);
    }

    sealed class Page(Element content) : TabSelectPresenter
    {
        protected override Element Layout() => Stack(content);
    }

    /// <summary>One line of the list: a number, a name and a price.</summary>
    sealed class TowerRow : View, IDataListItem<int>
    {
        static readonly string[] Names = ["Machine Gun", "Cannon", "Sniper", "Time Warper", "Radar"];

        /// <summary>
        /// Layout binds these, so SetData must not run before it.
        /// </summary>
        Label number = null!, name = null!, price = null!;

        public CompositeDisposable disposables { get; set; } = [];

        /// <summary>
        /// Must overwrite all three labels, because a recycled row still carries its last item. For
        /// 7 the name is entry 7 % 5 = 2, "Sniper", and the price 175.
        /// </summary>
        public void SetData(int data)
        {
            number.Text = data.ToString("N0", CultureInfo.InvariantCulture);
            name.Text = Names[data % Names.Length];
            price.Text = (data * 25).ToString("N0", CultureInfo.InvariantCulture);
        }

        protected override Element Layout() => Card(
            Literal("", Sizes.BodyText).Tint(Palette.Gold).MinWidth(130).Bind(out number),
            Literal("", Sizes.BodyText).Bind(out name), Spacer(),
            Row(8, Icon("coin", 40), Literal("", Sizes.BodyText).Bind(out price))).AsRow(24);
    }
}
