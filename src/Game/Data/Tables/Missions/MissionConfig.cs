/*
 * Looks up daily missions by index, by category and mission type together, or by category alone.
 * Rows stream their fields in a fixed order, and GetRequire reduces the two goal fields to one
 * number.
 */
namespace Townwatch.Data;

/// <summary>The daily missions.</summary>
public sealed class MissionConfig : BaseConfig<MissionConfigItem>
{
    public MissionConfigItem? GetConfig(string index) => FindRow(row => row.index, index);

    public MissionConfigItem? GetConfig(MissionCategoryType category, MissionType mission) =>
        FindRow(row => (row.category, row.mission), (category, mission));

    /// <summary>
    /// Builds a new list, which is empty when no mission has the category.
    /// </summary>
    public List<MissionConfigItem> GetConfigs(MissionCategoryType category) =>
        listConfigItems.FindAll(row => row.category == category);

    /// <summary>
    /// Hands out the table's own list, so adding, removing or sorting there changes the table
    /// itself.
    /// </summary>
    public List<MissionConfigItem> GetConfigs() => listConfigItems;
}

public sealed class MissionConfigItem : BaseConfigItem
{
    public string index = "";
    public MissionCategoryType category;
    public MissionType mission;
    public int play_count;
    public int play_time; // the goal when play_count is 0
    public ResetCycleType reset_cycle;
    public string reward_item = "";
    public long reward_count;

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteString(ref index);
        stream.ReadOrWriteEnum(ref category);
        stream.ReadOrWriteEnum(ref mission);
        stream.ReadOrWriteInt(ref play_count);
        stream.ReadOrWriteInt(ref play_time);
        stream.ReadOrWriteEnum(ref reset_cycle);
        stream.ReadOrWriteString(ref reward_item);
        stream.ReadOrWriteLong(ref reward_count);
    }

    /// <summary>
    /// A non-zero play_count wins: 3 and 600 give 3, while 0 and 600 give 600.
    /// </summary>
    public int GetRequire() => play_count != 0 ? play_count : play_time;
}
