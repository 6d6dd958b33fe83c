/*
 * Makes a shop tab and its page for each given category, and lays out the buttons and the pages
 * separately, so that each shop can place them where it likes.
 */
namespace Townwatch.Menu;

/// <summary>The tab bar that the lobby's shop and the match's shop share.</summary>
static class ShopTabs
{
    /// <summary>
    /// The tabs keep the order of the arguments, and callers select them by that position.
    /// </summary>
    public static MultiTabPresenter Of(params CategoryType[] categories) => new()
    {
        lItems = [.. categories.Select(category =>
            new MultiTabItemCfg(Tab(CaptionOf(category)), new TabShopPresenter { categoryType = category }))],
    };

    public static Box Buttons(this MultiTabPresenter tabs) => Row([.. tabs.lItems.Select(item => item.btnSelect)]);

    public static Box Pages(this MultiTabPresenter tabs) =>
        Stack([.. tabs.lItems.Select(item => item.tabSelect!.Element)]).Skin("well");

    static string CaptionOf(CategoryType category) => category switch
    {
        CategoryType.ads => LocalizeHelper.FREE_TEXT,
        CategoryType.energy => "uitext_shop_tab_energy",
        _ => "uitext_shop_tab_item",
    };
}
