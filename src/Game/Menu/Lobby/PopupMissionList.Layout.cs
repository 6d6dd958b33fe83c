/*
 * Builds the lobby's canvas: the top bar, the pages, the tab bar and the tutorial's layers. AddTab
 * makes a button and its page together and registers both with the MultiTabPresenter, which holds
 * the current tab. The fields assigned here are used by OnStart and by the tutorial methods, so
 * Build has to run this first.
 */
namespace Townwatch.Menu;

partial class PopupMissionList
{
    /// <summary>
    /// The bar is cut into five equal tabs, so a change in their number has to change the divisor
    /// too.
    /// </summary>
    const float TabBarHeight = 136, TabWidth = Screen.Width / 5f;

    Element Layout()
    {
        var pages = new Element().Size(LobbyLook.PageWidth, LobbyLook.PageHeight).At(Anchor.Bottom, 0, TabBarHeight + 24);
        // Has to come before the first AddTab, which adds to both parentGroupButton and
        // tabPresenter.
        parentGroupButton = Strip().Height(TabBarHeight).Dock(Anchor.Bottom).Attach(tabPresenter = new MultiTabPresenter());

        // CurrentTab casts TabMenuType to the tab index, so the tabs must be added in the order of
        // that enum's values. This page is built at once, because the tutorial reaches into its
        // presenters; the others wait in a LazyPage.
        AddTab("TabStages", "uitext_lobby_tab_stages", "tab-stage", tabStageSelectPresenter = new());
        AddTab("TabInfinite", "uitext_lobby_tab_infinite", "tab-infinite",
            new LazyPage<TabInfiniteModePresenter>(), BtnLockType.infinite);
        AddTab("TabRandom", "uitext_lobby_tab_random", "tab-random",
            new LazyPage<TabRandomModePresenter>(), BtnLockType.random);
        btnUpgrade = AddTab("TabUpgrade", "uitext_lobby_tab_upgrade", "tab-upgrade",
            new LazyPage<TabUpgradePresenter>(), BtnLockType.upgrade);
        AddTab("TabShop", "uitext_lobby_tab_shop", "tab-shop", shopPage = new());
        btnUpgrade.With(new Element().Size(130, 80).At(Anchor.Top, 0, -16).Attach(new ReddotUpgradePresenter()));

        // Later children lie over earlier ones, so a control moved to parentUIOnTutorial stands
        // above parentUITutorial, and the finger lies above both.
        return new Canvas().With(
            Backdrop(),
            TopBar(),
            pages,
            parentGroupButton,
            parentUITutorial = Layer(),
            parentUIOnTutorial = Layer(),
            parentFinger = Layer());

        // The tabs are placed rather than flowing, so that the others stay put while the tutorial has lifted one.
        Button AddTab(string name, string key, string icon, TabSelectPresenter page, BtnLockType btnLock = BtnLockType.none)
        {
            var selected = LobbyLook.Art("tab-selected").Named("Selected").Fill(10, -14, 10, -12).Hidden();
            // The place comes from the number of tabs added so far: the third finds 2 in the list
            // and is centred at 2.5 tab widths. Only the infinite and random tabs carry a padlock,
            // though the upgrade tab also has a lock type.
            var tab = Clickable(
                    LobbyLook.Art("tab").Fill(),
                    selected,
                    Column(-2, Icon(icon, 80), Line(key)).Fill(24, 4, 24, 10),
                    btnLock is BtnLockType.infinite or BtnLockType.random
                        ? new TabLockMark(btnLock).Element.CenterAt(Anchor.Top, 48, -60)
                        : null)
                .Size(TabWidth, TabBarHeight).CenterAt(Anchor.Left, TabWidth * (tabPresenter.lItems.Count + 0.5f)).Named(name);

            pages.With(page.Element.Fill());
            parentGroupButton.With(tab);
            tabPresenter.lItems.Add(new(tab, selected, page, btnLock));
            return tab;
        }
    }

    Element TopBar() => Row(
        Picture("app/logo.png").Size(448, 104),
        Spacer(),
        btnEventBlackFridayEndless = Button("uitext_lobby_event", Tone.Violet, "gift").Height(92).MaxWidth(420).Named("Event")
            .Attach(new ReddotBlackFridayPresenter()),
        Pill(
            Icon("coin", 56),
            txtCurrency = Literal("", Sizes.HeadingText).Right().Flex().Named("Gold"),
            btnPlusCoin = IconButton("plus", Tone.Confirm, 64).Named("AddGold")).Padding(new Insets(14, 0, 14, 0)).Size(370, 84),
        btnMission = IconButton("missions", size: 92).Named("Missions").Attach(new ReddotMissionPresenter { IsClaimAll = true }),
        btnGameTip = IconButton("book", size: 92).Named("Tips"),
        btnSetting = IconButton("gear", size: 92).Named("Settings")).Padding(36, 0).Height(124).Dock(Anchor.Top);
}
