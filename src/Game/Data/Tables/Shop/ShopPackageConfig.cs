/*
 * Maps a shop entry's key to its rewards, including those paid out by login day. ReadOrWrite
 * passes ten slots and copies the used ones to lItem; the daily figures are then computed from
 * lItem on demand. ShopConfig recognises its attendance tracks by a day count above 0.
 */
namespace Townwatch.Data;

/// <summary>What the shop's entries deliver.</summary>
public sealed class ShopPackageConfig : BaseConfig<ShopPackageConfigItem>
{
    public ShopPackageConfigItem? GetShopPackageConfigItem(string index) => FindRow(row => row.index, index);
}

public sealed class ShopPackageConfigItem : BaseConfigItem
{
    public const int ITEM_REWARD_COUNT = 10;

    public string index = "";
    public readonly ItemReward[] itemRewards = new ItemReward[ITEM_REWARD_COUNT];
    public readonly List<ItemReward> lItem = [];

    private IEnumerable<ItemReward> DailyRewards =>
        lItem.Where(reward => reward.itemReceivedShopPackageType == ItemReceivedShopPackageType.login_day);

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        // Only the index decides here; unlike in EventPackageConfigItem, a reward with count 0
        // stays in the list.
        stream.ReadOrWriteSlots(itemRewards, lItem, reward => reward.index != "none");
    }

    /// <summary>
    /// Counts login_day rewards, not distinct days, so the two agree as long as each day has one
    /// reward.
    /// </summary>
    public int GetCountDaysRecevied() => DailyRewards.Count();

    /// <summary>
    /// Sums count over the login_day rewards without looking at their index.
    /// </summary>
    public int GetTotalGoldReceviedDaily() => DailyRewards.Sum(reward => reward.count);

    public struct ItemReward : IRowSlot
    {
        public string index;
        public ItemReceivedShopPackageType itemReceivedShopPackageType;
        public int item_type_value; // the day of a login_day reward
        public int count;
        public string extra_item_index;
        public string extra_item_receive_limit;
        public int extra_item_count;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteString(ref index);
            stream.ReadOrWriteEnum(ref itemReceivedShopPackageType);
            stream.ReadOrWriteInt(ref item_type_value);
            stream.ReadOrWriteInt(ref count);
            stream.ReadOrWriteString(ref extra_item_index);
            stream.ReadOrWriteString(ref extra_item_receive_limit);
            stream.ReadOrWriteInt(ref extra_item_count);
        }
    }
}
