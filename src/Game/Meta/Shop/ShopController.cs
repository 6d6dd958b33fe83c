/*
 * Keeps the shop's purchase records in the saved player model, while the limits come from the shop
 * table. A daily row needs an existing record, which is counted down by purchases and refilled by
 * ResetDailyShop. A gold row gets its record on first use and only counts up.
 */
namespace Townwatch.Meta;

/// <summary>The shop's bookkeeping: what is left of each daily limit, and what was bought for gold.</summary>
public static partial class ShopController
{
    public static ShopModel shopModel => PlayerModelManager.instance.GetPlayerModel<ShopModel>();

    public static ShopConfig shopConfig => ConfigManager.instance.GetConfig<ShopConfig>();

    public static ShopPackageConfig shopPackageConfig => ConfigManager.instance.GetConfig<ShopPackageConfig>();

    public static TimeMenuController timeMenuController => TimeMenuController.instance;

    /// <summary>Null for a row without a daily limit.</summary>
    public static ShopDailyItem? GetDailyItem(string index) => shopModel.shopDailyItems.Find(item => item.index == index);

    /// <summary>
    /// Hands out the live property, so observers follow later purchases and resets.
    /// </summary>
    public static ReactiveProperty<int> GetAmountCanBuyDailyItem(string index) => RequireDailyItem(index).amountCanBuy;

    public static bool IsCanBuyItemDaily(string index) => GetAmountCanBuyDailyItem(index).Value > 0;

    /// <summary>
    /// Subtracts without looking at what is left, so the caller checks first: with 3 left, an
    /// amount of 2 leaves 1.
    /// </summary>
    public static void DeseaseAmountCanBuy(string index, int amount)
    {
        var item = RequireDailyItem(index);
        item.amountCanBuy.Value -= amount;
        item.lastTimeBuy = timeMenuController.UtcNow;
        shopModel.Save();
    }

    /// <summary>Restores the limits. A cooldown that began yesterday keeps running.</summary>
    public static void ResetDailyShop()
    {
        // Overwrites what is left instead of adding to it, so unused purchases do not carry over.
        // A table row without a record throws before the save is reached.
        foreach (var row in shopConfig.GetListShopDailyItem()) GetAmountCanBuyDailyItem(row.index).Value = row.buy_limit_count;
        shopModel.Save();
    }

    /// <summary>Creates a missing record, without saving.</summary>
    public static ShopGoldItem GetShopGoldItem(string index)
    {
        var item = shopModel.shopGoldItems.Find(known => known.index == index);
        // A new record starts with the current time although nothing has been bought yet.
        if (item is null) shopModel.shopGoldItems.Add(item = new() { index = index, timeLastPurchase = timeMenuController.UtcNow });
        return item;
    }

    public static void AddShopGoldItem(string index, int count)
    {
        var item = GetShopGoldItem(index);
        item.timeLastPurchase = timeMenuController.UtcNow;
        item.buyCount += count;
        // Also saves a record that GetShopGoldItem has just created.
        shopModel.Save();
    }

    /// <summary>
    /// For callers that cannot go on without a record; GetDailyItem is the one to use when a
    /// missing limit is normal.
    /// </summary>
    private static ShopDailyItem RequireDailyItem(string index) =>
        GetDailyItem(index) ?? throw new ArgumentException($"shop row {index} has no daily limit");
}
