/*
 * Describes a stage by its mode, starting currency, rewards and towers, and moves these fields to
 * or from a stream in one fixed order. First-clear rewards are kept as fixed slots and as a list
 * for the slots that name an object, which is what callers get.
 */
namespace Townwatch.Data;

/// <summary>The stages of the campaign, and the maps of the infinite and random modes.</summary>
public sealed class StageConfig : BaseStageConfig<StageConfigItem>;

public sealed class StageConfigItem : BaseStageConfigItem
{
    public const int FIRST_CLEAR_REWARD_COUNT = 6;

    public int stage_reused; // the campaign stage that an infinite map is related to, or 0
    public double level_complete_reward;
    public double health_bouns_reward;
    public readonly FirstClearReward[] first_clear_reward = new FirstClearReward[FIRST_CLEAR_REWARD_COUNT];
    public readonly List<FirstClearReward> firstClearRewards = [];

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref stage);
        stream.ReadOrWriteEnum(ref gameMode);
        stream.ReadOrWriteInt(ref stage_reused);
        stream.ReadOrWriteLong(ref combat_currency_received_init);
        stream.ReadOrWriteDouble(ref level_complete_reward);
        stream.ReadOrWriteDouble(ref health_bouns_reward);
        // Only the object decides here: a slot of none with count 5 fails the test, while a real
        // object with count 0 passes.
        stream.ReadOrWriteSlots(first_clear_reward, firstClearRewards, reward => reward.objectIndex != ObjectIndex.none);
        stream.ReadOrWriteEnums(turret_useds);
        stream.ReadOrWriteEnum(ref difficulty);
        stream.ReadOrWriteEnum(ref output_csv_data);
    }

    /// <summary>
    /// This is the row's own list, so callers should treat it as read-only.
    /// </summary>
    public List<FirstClearReward> GetFirstClearRewards() => firstClearRewards;

    public struct FirstClearReward : IRowSlot
    {
        public ObjectIndex objectIndex;
        public int count;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteEnum(ref objectIndex);
            stream.ReadOrWriteInt(ref count);
        }
    }
}
