/*
 * Keeps one row for each thing on sale, with its price, item count and resource, and finds it by
 * the item's name.
 */
namespace Townwatch.Data;

/// <summary>What can be bought during a random-mode match.</summary>
public sealed class RandomModeShopConfig : BaseConfig<RandomModeShopConfigItem>
{
    /// <summary>
    /// The key is compared as text, so a caller that holds an ObjectIndex passes its name. An item
    /// without a row gives null.
    /// </summary>
    public RandomModeShopConfigItem? GetShopCfg(string index) => FindRow(row => row.index, index);
}

public sealed class RandomModeShopConfigItem : BaseConfigItem
{
    public string index = ""; // an ObjectIndex name
    public PurchaseTypeRandomShop purchaseTypeRandomShop;
    public int purchasePrice;
    public int item_count;
    public string resource_name = "";
    public string resource_file = "";

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        stream.ReadOrWriteEnum(ref purchaseTypeRandomShop);
        stream.ReadOrWriteInt(ref purchasePrice);
        stream.ReadOrWriteInt(ref item_count);
        stream.ReadOrWriteString(ref resource_name);
        stream.ReadOrWriteString(ref resource_file);
    }
}
