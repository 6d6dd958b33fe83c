/*
 * Fills a shop page with one card for each config row that a template can serve. SetData asks
 * GetShopItem for a card, puts it into the scrolling row and gives it its data. If no card
 * results, objEmpty takes the place of the row.
 */
namespace Townwatch.Menu;

/// <summary>The cards of one category of the shop. They are made when the page is first shown, and keep themselves current.</summary>
public sealed class TabShopPresenter : TabSelectPresenter
{
    /// <summary>The first that serves a row makes its card.</summary>
    static readonly ItemShopObject[] Templates =
    [
        new(PurchaseType.gold, CategoryType.none, () => new ItemShopGoldPresenter()),
        new(PurchaseType.ad, CategoryType.none, () => new ItemShopWatchAdPresenter()),
    ];

    Element parent = null!, objEmpty = null!;

    public required CategoryType categoryType { get; init; }

    public override void SetData()
    {
        // A page that is already selected keeps its cards; going on would spawn them a second
        // time.
        if (isSelect) return;
        foreach (var row in ShopController.shopConfig.GetListShopItem(categoryType))
        {
            // Rows that no template serves are skipped. The card is spawned before it gets its
            // data, since SetData writes to elements that the card's Layout makes.
            if (GetShopItem(row) is { } card) parent.Spawn(card).SetData(row);
        }
        // Counts cards and not rows, so a category whose rows all lack a template also shows as
        // empty.
        objEmpty.SetActive(parent.Children.Count == 0);
        base.SetData();
    }

    protected override Element Layout()
    {
        var isEnergy = categoryType == CategoryType.energy;
        // Hidden applies to the whole layer, so the page itself starts out of sight.
        return Layer(
            ScrollSideways(parent = Row(12).Padding(12).MinWidth(1780)).Fill(4),
            objEmpty = Column(
                isEnergy ? RandomBattle() : Stack(MenuPictures.Halo(Palette.Blue, 320), Icon("shop", 160)),
                Heading("uitext_shop_empty"),
                isEnergy ? Body("uitext_shop_empty_energy").Tint(Palette.Muted).MaxWidth(1000) : null).At(Anchor.Center)).Hidden();
    }

    /// <summary>
    /// The road bends at x = 4 from y = 1 to y = 2. The first point of each Firing lies beside it
    /// and the second on it, so a changed road needs the towers, convoys and trees moved too.
    /// </summary>
    static Diorama RandomBattle() => new Diorama(13, 4).Road((-1, 1), (4, 1), (4, 2), (13, 2))
        .Scenery("oak", (0, 3), (8, 0), (12, 3)).Scenery("pine-tree", (1, 3), (7, 3), (11, 0), (12, 0))
        .Convoy(0.5f, 1, 1.2f, ObjectIndex.tank_02, ObjectIndex.truck, ObjectIndex.jeep)
        .Convoy(6, 2, 1.7f, ObjectIndex.tank_01, ObjectIndex.jeep, ObjectIndex.soldier_01)
        .Firing(ObjectIndex.machine_gun_03, (3, 2), (1.7f, 1)).Firing(ObjectIndex.cannon_02, (5, 1), (6, 2))
        .Firing(ObjectIndex.sniper_02, (10, 1), (7.7f, 2)).Tower(ObjectIndex.radar_01, 9, 1, aim: 40);

    static ItemShopPresenter? GetShopItem(ShopConfigItem shopCfg) => Array.Find(Templates, e => IsSelect(shopCfg, e))?.make();

    /// <summary>
    /// A gold row of category item matches the gold template, because that template's category is
    /// none.
    /// </summary>
    static bool IsSelect(ShopConfigItem shopCfg, ItemShopObject e) =>
        e.purchaseType == shopCfg.purchase_item && (e.categoryType == CategoryType.none || e.categoryType == shopCfg.category);

    /// <param name="categoryType">None serves every category.</param>
    sealed record ItemShopObject(PurchaseType purchaseType, CategoryType categoryType, Func<ItemShopPresenter> make);
}
