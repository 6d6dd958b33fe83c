namespace Townwatch.Data;

/// <summary>The entries of the shop. What an entry delivers is in <see cref="ShopPackageConfig"/>, under the same key.</summary>
public sealed class ShopConfig : BaseConfig<ShopConfigItem>
{
    public ShopConfigItem? GetShopItemFromIndex(string index) => listConfigItems.Find(row => row.index == index && IsOffered(row));

    public List<ShopConfigItem> GetListShopItem(CategoryType categoryType) =>
        listConfigItems.FindAll(row => row.category == categoryType && IsOffered(row));

    public List<ShopConfigItem> GetListShopDailyItem() => listConfigItems.FindAll(row => row.buy_limit == BuyLimit.daily);

    /// <summary>The attendance tracks: entries whose package pays out by login day.</summary>
    public List<ShopConfigItem> GetListShopAccountDailyItem()
    {
        var packages = ConfigManager.instance.GetConfig<ShopPackageConfig>();
        return listConfigItems.FindAll(row => packages.GetShopPackageConfigItem(row.index)?.GetCountDaysRecevied() > 0);
    }

    private static bool IsOffered(ShopConfigItem row) => row.flatform != ShopFlatformType.amazon;
}

public sealed class ShopConfigItem : BaseConfigItem
{
    public string index = "";
    public IAPProductType iapProductType;
    public CategoryType category;
    public ShopFlatformType flatform;
    public int buy_stage; // the stage to clear first, or 0
    public BuyLimit buy_limit;
    public int buy_limit_count;
    public PurchaseType purchase_item;
    public string purchase_price = "";
    public int item_count;
    public string resource_name = "";
    public string resource_file = "";

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        stream.ReadOrWriteEnum(ref iapProductType);
        stream.ReadOrWriteEnum(ref category);
        stream.ReadOrWriteEnum(ref flatform);
        stream.ReadOrWriteInt(ref buy_stage);
        stream.ReadOrWriteEnum(ref buy_limit);
        stream.ReadOrWriteInt(ref buy_limit_count);
        stream.ReadOrWriteEnum(ref purchase_item);
        stream.ReadOrWriteString(ref purchase_price);
        stream.ReadOrWriteInt(ref item_count);
        stream.ReadOrWriteString(ref resource_name);
        stream.ReadOrWriteString(ref resource_file);
    }

    /// <summary>The price in meta gold; 0 for an entry that is paid with anything else.</summary>
    public int GetPricePurchase() => purchase_item == PurchaseType.gold ? StaticUtils.StringToInt(purchase_price) : 0;
}
