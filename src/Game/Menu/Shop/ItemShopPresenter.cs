/*
 * Fills a shop card from its config row and decides what a press on the buy button does. SetData
 * stores the row, writes the texts and follows the daily amount and the stage lock. A press on a
 * locked card shows a toast, and otherwise goes to the subclass's HandleBuy.
 */
namespace Townwatch.Menu;

/// <summary>A card of the shop. It shows one row with its daily limit and its stage lock; a subclass takes the payment.</summary>
public abstract partial class ItemShopPresenter : View
{
    protected ShopConfigItem shopConfigItem { get; private set; } = null!;

    protected bool isDailyItem => shopConfigItem.buy_limit == BuyLimit.daily;

    /// <summary>None for a row that gives gold.</summary>
    protected AbilityType Ability => AbilityTypeExtension.GetAbilityType(shopConfigItem.index);

    /// <summary>
    /// A buy_stage of 0 or less means no lock. With 5, the card stays locked until stage 5 is
    /// cleared.
    /// </summary>
    bool IsLocked => shopConfigItem.buy_stage > 0 && !StageController.IsClearStage(shopConfigItem.buy_stage);

    /// <summary>
    /// Meant for one call per card: the subscriptions made here last as long as the view, so a
    /// second call would add to them.
    /// </summary>
    public virtual void SetData(ShopConfigItem shopConfigItem)
    {
        this.shopConfigItem = shopConfigItem;
        Element.Name = $"Card {shopConfigItem.index}";
        (btnBuy.Name, btnInfo.Name) = ($"Buy {shopConfigItem.index}", $"About {shopConfigItem.index}");
        txtName.SetKey(shopConfigItem.resource_name);
        txtAmount.SetText($"X{shopConfigItem.item_count}");
        iconGold.ShowWhenLoaded(AssetManager.instance.LoadItemIcon(shopConfigItem.resource_file)).Forget();
        HandleLockItem();

        txtCondition.SetParameters(shopConfigItem.buy_stage);
        MenuSignals.StageChanges().Subscribe(_ => objCondition.SetActive(IsLocked)).AddTo(this);
    }

    protected abstract void HandleBuy();

    protected override void OnCreate()
    {
        // The lock is read at the moment of the press, so a stage cleared since SetData counts.
        btnBuy.Clicked += () =>
        {
            if (IsLocked) ToastManager.instance.DisplayToast("uitext_common_must_clear_stage", [shopConfigItem.buy_stage]).Forget();
            else HandleBuy();
        };
        btnInfo.Clicked += () => PopupInfo.Show(shopConfigItem.index).Forget();
    }

    protected bool IsCanBuyDailyItem() => !isDailyItem || ShopController.IsCanBuyItemDaily(shopConfigItem.index);

    protected Task ShowReceviedReward(int count) => PopupReceviedReward.ShowReceviedReward(
        ObjectReceviedReward.Of(shopConfigItem.index, shopConfigItem.item_count * count));

    void HandleLockItem()
    {
        txtAmountCanBuy.SetActive(isDailyItem);
        // Other rows have no daily amount to follow, and their sold-out cover stays hidden as
        // Frame made it.
        if (!isDailyItem) return;
        ShopController.GetAmountCanBuyDailyItem(shopConfigItem.index).Subscribe(left =>
        {
            txtAmountCanBuy.SetParameters(left, shopConfigItem.buy_limit_count);
            purchased.SetActive(!IsCanBuyDailyItem());
        }).AddTo(this);
    }
}
