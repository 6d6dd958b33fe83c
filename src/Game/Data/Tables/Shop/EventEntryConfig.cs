/*
 * Gives the reward track and the offer event the same columns and lookups. Both GetItem and the
 * event filter start from the GetItems overload without parameters, which drops rows whose
 * flatform is not valid, so the storefront check sits in one place. The concrete tables only name
 * their row type, and the offer row appends one column of its own.
 */
namespace Townwatch.Data;

/// <summary>The entries of an event. Rows meant for another storefront are never found.</summary>
public abstract class EventEntryConfig<T> : BaseConfig<T> where T : EventEntryConfigItem, new()
{
    /// <summary>
    /// Null when the index is unknown and also when its row is for another storefront. If an index
    /// repeats, the first valid row is taken, so rows for different storefronts can share a key.
    /// </summary>
    public T? GetItem(string index) => GetItems().Find(row => row.index == index);

    /// <summary>
    /// The list is new on each call, but its rows are the table's own objects.
    /// </summary>
    public List<T> GetItems() => listConfigItems.FindAll(row => row.flatform.IsValid());

    public List<T> GetItems(EventIndex eventIndex) => GetItems().FindAll(row => row.eventIndex == eventIndex);
}

public abstract class EventEntryConfigItem : BaseConfigItem
{
    public string index = "";
    public IAPProductType iapProductType;
    public EventIndex eventIndex;
    public ShopFlatformType flatform;
    public BuyLimit buy_limit;
    public int buy_limit_count;
    public PurchaseType purchase_item;
    public string purchase_price = "";
    public int item_count;
    public float percentage_discount; // a fraction
    public string resource_name = "";

    public bool isHaveDiscount => percentage_discount > 0;

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        stream.ReadOrWriteEnum(ref iapProductType);
        stream.ReadOrWriteEnum(ref eventIndex);
        stream.ReadOrWriteEnum(ref flatform);
        stream.ReadOrWriteEnum(ref buy_limit);
        stream.ReadOrWriteInt(ref buy_limit_count);
        stream.ReadOrWriteEnum(ref purchase_item);
        stream.ReadOrWriteString(ref purchase_price);
        stream.ReadOrWriteInt(ref item_count);
        stream.ReadOrWriteFloat(ref percentage_discount);
        stream.ReadOrWriteString(ref resource_name);
    }
}

/// <summary>The steps of the reward track.</summary>
public sealed class EventEndlessRewardConfig : EventEntryConfig<EventEndlessRewardConfigItem>;

public sealed class EventEndlessRewardConfigItem : EventEntryConfigItem;

/// <summary>The entries of the offer event, which also have a picture.</summary>
public sealed class EventOfferConfig : EventEntryConfig<EventOfferConfigItem>;

public sealed class EventOfferConfigItem : EventEntryConfigItem
{
    public string resource_file = "";

    public override void ReadOrWrite(IFileStream stream)
    {
        // The shared columns come first, so resource_file is the last column of the row.
        base.ReadOrWrite(stream);
        stream.ReadOrWriteString(ref resource_file);
    }
}
