/*
 * Maps an entry's key to the rewards it delivers. ReadOrWrite passes five reward slots through the
 * stream and then collects the used ones in ListReward, from which GetRewardDict sums the amounts
 * by id.
 */
namespace Townwatch.Data;

/// <summary>What the events' entries deliver.</summary>
public sealed class EventPackageConfig : BaseConfig<EventPackageConfigItem>
{
    public EventPackageConfigItem? GetItem(string index) => FindRow(row => row.index, index);
}

public sealed class EventPackageConfigItem : BaseConfigItem
{
    public const int REWARD_COUNT = 5;

    public string index = "";
    public readonly RewardItem[] rewardItems = new RewardItem[REWARD_COUNT];

    /// <summary>
    /// Empty until ReadOrWrite has run, and rebuilt each time it does.
    /// </summary>
    public List<RewardItem> ListReward { get; } = [];

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        // A slot is used only with a positive count and an id other than "none": "none" with count
        // 5 and a real id with count 0 are both left out.
        stream.ReadOrWriteSlots(rewardItems, ListReward, reward => reward is { count: > 0, objectIndex: not "none" });
    }

    /// <summary>The amount of each reward id, repeated ids added up.</summary>
    public Dictionary<string, int> GetRewardDict()
    {
        var amounts = new Dictionary<string, int>();
        foreach (var reward in ListReward) amounts.AddOrUpdate(reward.objectIndex, reward.count);
        return amounts;
    }

    public struct RewardItem : IRowSlot
    {
        public string objectIndex;
        public int count;
        public string resourceFile;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteString(ref objectIndex);
            stream.ReadOrWriteInt(ref count);
            stream.ReadOrWriteString(ref resourceFile);
        }
    }
}
