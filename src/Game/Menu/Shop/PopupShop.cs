/*
 * Shows the shop in a popup during a match and pauses the match until it closes. ShowShop opens
 * the popup and then selects the wanted tab. OnStart takes the hold and follows the gold balance,
 * and OnClosePopup releases the hold.
 */
namespace Townwatch.Menu;

/// <summary>The shop over a match, which stands still for as long as it is open.</summary>
public sealed class PopupShop : BasePopup
{
    /// <summary>
    /// These positions must match the order of the categories that Layout passes to ShopTabs.Of.
    /// </summary>
    const int ItemTab = 0, FreeTab = 1;

    Label txtCurrency = null!;
    MultiTabPresenter tabPresenter = null!;
    ScrollView scrollRect = null!;
    AutoScrollViewHor autoScrollView = null!;
    MatchHold hold;

    public static async Task ShowShop(CategoryType tabSelect)
    {
        var popup = await PopupManager.instance.OpenPopup<PopupShop>();
        popup.SetTabSelect(tabSelect).Forget();
        FirebaseController.instance.LogEventShopOpen();
    }

    public async Task SetTabSelect(CategoryType categoryType)
    {
        await Wait.NextFrame(this);
        // Gold and advertisements share the free tab. Every other category, energy included, lands
        // on the item tab.
        tabPresenter.indexTab = categoryType is CategoryType.gold or CategoryType.ads ? FreeTab : ItemTab;
        autoScrollView.Scroll(tabPresenter.indexTab, delay: 0.1f, timeRun: 0, isCenter: false).Forget();
    }

    public override void OnClosePopup(bool isRunAnim)
    {
        hold.Release();
        base.OnClosePopup(isRunAnim);
    }

    protected override Element Layout()
    {
        tabPresenter = ShopTabs.Of(CategoryType.item, CategoryType.ads);
        return Dialog("uitext_shop_title",
            Row(
                scrollRect = ScrollSideways(tabPresenter.Buttons().Padding(8)).Attach(autoScrollView = new()).Height(96).Flex(),
                Pill(Price(size: 40).Bind(out txtCurrency)).MinWidth(240)).Stretch(),
            tabPresenter.Pages().Height(560).Stretch()).Gap(16).Padding(new Insets(28, 28, 28, 36)).Width(1860).Attach(tabPresenter);
    }

    protected override void OnStart()
    {
        // The tab bar stays locked during the opening animation, until AfterRunAnim frees it.
        scrollRect.ScrollEnabled = false;
        base.OnStart();
        // Skipped for a popup that is already closing, whose hold would never be released.
        if (!IsClosing) hold = new MatchHold(MatchHold.RunningMatch);
        CurrencyController.GetCurrencyGoldRx()
            .Subscribe(_ => txtCurrency.SetNumber(CurrencyController.GetCurrencyGold())).AddTo(this);
        // SetTabSelect scrolls by tab index, so this list keeps the order of the tabs.
        autoScrollView.SetDataList([.. tabPresenter.lItems.Select(item => item.btnSelect!)]);
    }

    protected override void AfterRunAnim() => scrollRect.ScrollEnabled = true;
}
