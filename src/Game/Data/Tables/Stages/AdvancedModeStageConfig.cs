/*
 * Describes special-event stages: the columns shared with campaign stages, up to three first-clear
 * rewards and the retry rewards. Lookups by mode and stage number come from BaseStageConfig, which
 * passes over rows not marked for output. ReadOrWrite also fills firstClearRewards, which the star
 * lookups filter.
 */
namespace Townwatch.Data;

/// <summary>The stages of the special event, whose first-clear rewards depend on the stars won.</summary>
public sealed class AdvancedModeStageConfig : BaseStageConfig<AdvancedModeStageConfigItem>;

public sealed class AdvancedModeStageConfigItem : BaseStageConfigItem
{
    public const int FIRST_CLEAR_REWARD_COUNT = 3;
    private const int MaxStars = 3;

    public readonly FirstClearReward[] first_clear_reward = new FirstClearReward[FIRST_CLEAR_REWARD_COUNT];
    public readonly List<FirstClearReward> firstClearRewards = [];
    public double retry_reward;
    public double retry_health_bonus_reward;

    /// <summary>
    /// Passes the shared columns itself because the base row leaves their order to its subclasses;
    /// a column added there needs a call here too.
    /// </summary>
    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref stage);
        stream.ReadOrWriteEnum(ref gameMode);
        stream.ReadOrWriteEnum(ref difficulty);
        stream.ReadOrWriteLong(ref combat_currency_received_init);
        stream.ReadOrWriteSlots(first_clear_reward, firstClearRewards, reward => reward.first_clear_reward != ObjectIndex.none);
        stream.ReadOrWriteDouble(ref retry_reward);
        stream.ReadOrWriteDouble(ref retry_health_bonus_reward);
        stream.ReadOrWriteEnums(turret_useds);
        stream.ReadOrWriteEnum(ref output_csv_data);
    }

    /// <summary>
    /// Lower tiers are included: with requirements 1, 2 and 3, two stars give the first two
    /// rewards.
    /// </summary>
    public List<FirstClearReward> GetFirstClearRewards(int amountStar) =>
        firstClearRewards.FindAll(reward => reward.first_clear_reward_star_req <= amountStar);

    /// <summary>
    /// Asking with three stars gives the full list, provided no reward requires more than three.
    /// </summary>
    public List<FirstClearReward> GetAllFirstClearRewards() => GetFirstClearRewards(MaxStars);

    public struct FirstClearReward : IRowSlot
    {
        public ObjectIndex first_clear_reward;
        public int first_clear_reward_count;
        public int first_clear_reward_star_req;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteEnum(ref first_clear_reward);
            stream.ReadOrWriteInt(ref first_clear_reward_count);
            stream.ReadOrWriteInt(ref first_clear_reward_star_req);
        }
    }
}
