/*
 * Pairs a mission type and a count with a free and a paid reward, looked up by a string key.
 * ReadOrWrite serves loading and saving alike, so its call order is the column order.
 */
namespace Townwatch.Data;

/// <summary>The rewards for reaching waves of the random mode.</summary>
public sealed class MissionRandomModeConfig : BaseConfig<MissionRandomModeConfigItem>
{
    public MissionRandomModeConfigItem? GetConfig(string index) => FindRow(row => row.index, index);
}

public sealed class MissionRandomModeConfigItem : BaseConfigItem
{
    public string index = "";
    public MissionType mission;
    public int mission_count;
    public string free_reward_item = "";
    public int free_reward_item_count;
    public string paid_reward_item = "";
    public int paid_reward_item_count;

    /// <summary>
    /// A new field needs its call at the same position here as its column has in the table, or the
    /// columns after it shift.
    /// </summary>
    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        stream.ReadOrWriteEnum(ref mission);
        stream.ReadOrWriteInt(ref mission_count);
        stream.ReadOrWriteString(ref free_reward_item);
        stream.ReadOrWriteInt(ref free_reward_item_count);
        stream.ReadOrWriteString(ref paid_reward_item);
        stream.ReadOrWriteInt(ref paid_reward_item_count);
    }
}
