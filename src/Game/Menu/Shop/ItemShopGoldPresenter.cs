/*
 * Sells the row's item for gold in a quantity picked in a popup. SetData fills the card and
 * subscribes to the gold balance and the owned count. A press on the buy button reaches HandleBuy
 * through the base class, then HandleBuyByGold checks the price of one unit, works out the largest
 * quantity and opens PopupPurchase. The popup hands the confirmed quantity to BuyItemByGold, which
 * checks the gold again, gives the item, takes the gold, records the sale and starts the upload.
 */
namespace Townwatch.Menu;

/// <summary>A card that sells an item for gold, in a quantity that the player picks.</summary>
public sealed class ItemShopGoldPresenter : ItemShopPresenter
{
    const string Reason = "GoldShop";

    LocalizedText txtAvaiable = null!;
    Label txtPriceIcon = null!;

    public override void SetData(ShopConfigItem shopConfigItem)
    {
        // Must run first: Ability and IsCanBuyGold below read the row from the property that the
        // base method sets.
        base.SetData(shopConfigItem);
        var isItem = shopConfigItem.category == CategoryType.item;
        txtPriceIcon.Text = shopConfigItem.purchase_price;
        btnInfo.SetActive(isItem);
        txtAvaiable.SetActive(isItem);
        // The emitted value is ignored, because IsCanBuyGold reads the balance itself. One unit is
        // the least that can be bought, so the button turns grey when even that is too dear.
        CurrencyController.GetCurrencyGoldRx().Subscribe(_ => grayscaleBtn.grayscale = IsCanBuyGold(1) ? 0 : 1).AddTo(this);
        if (isItem) AbilityController.GetCount(Ability)?.Subscribe(owned => txtAvaiable.SetParameters((int)owned)).AddTo(this);
    }

    protected override Element Layout() => Frame(
        Palette.Blue,
        Button(Tone.Confirm, Price(size: Sizes.ButtonText).Bind(out txtPriceIcon)),
        note: Caption("uitext_shop_owned").Bind(out txtAvaiable));

    protected override void HandleBuy() => HandleBuyByGold(1).Forget();

    /// <summary>
    /// The cast keeps the product from overflowing: 50,000 units at 100,000 gold make
    /// 5,000,000,000, which no int can hold.
    /// </summary>
    bool IsCanBuyGold(int count) => CurrencyController.GetCurrencyGold() >= (long)count * shopConfigItem.GetPricePurchase();

    /// <summary>Tells the player when the answer is no.</summary>
    bool CheckGold(int count)
    {
        if (IsCanBuyGold(count)) return true;
        ToastManager.instance.DisplayToast(LocalizeHelper.TEXT_INSUFFICIENT_GOLD).Forget();
        return false;
    }

    async Task HandleBuyByGold(int count)
    {
        if (!CheckGold(count)) return;
        var popup = await PopupManager.instance.OpenPopup<PopupPurchase>();
        // With 1,000 gold and a price of 300 the maximum is 1000 / 300 = 3, and a limit of 2
        // lowers it to 2. A price of 0 gives 0, which avoids a division by zero and makes the
        // popup sell nothing.
        var price = shopConfigItem.GetPricePurchase();
        // A total must fit into 32 bits, however rich the player is.
        var maximum = price == 0 ? 0 : int.CreateSaturating(CurrencyController.GetCurrencyGold()) / price;
        if (shopConfigItem.buy_limit != BuyLimit.none) maximum = Math.Min(maximum, shopConfigItem.buy_limit_count);
        popup.Setup(shopConfigItem, maximum, BuyItemByGold);
    }

    void BuyItemByGold(int count)
    {
        // The quantity was picked a while ago, and the wallet never refuses.
        if (!CheckGold(count)) return;
        var (index, analytics) = (shopConfigItem.index, FirebaseController.instance);
        // A unit can hold several pieces: 3 units of 5 pieces at 200 gold cost 600 and give 15.
        var (total, amount) = (shopConfigItem.GetPricePurchase() * count, shopConfigItem.item_count * count);
        // The money event and the resource event carry the same id, which ties them to one sale.
        var saleId = analytics.GenerateLogID();

        AbilityController.AddAbility(Ability, amount);
        var (free, paid) = CurrencyController.SpendGold(total);
        ShopController.AddShopGoldItem(index, count);
        ShowReceviedReward(count).Forget();

        analytics.LogEventMoneyUse(free, paid, Reason, index, u_sale_id: saleId);
        if (Ability != AbilityType.none)
        {
            StatisticController.AddStatistic(StatisticType.item_purchased, amount);
            analytics.LogEventGoldSpend(total, Ability.GetPlaceStrFirebaseLog(), count);
            analytics.LogEventResource(isGet: true, Ability, amount, Reason, index, u_sale_id: saleId);
        }
        // Comes last, when the item, the gold and the shop's record have all changed.
        PlayerModelManager.instance.UploadPlayerData().Forget();
    }
}
