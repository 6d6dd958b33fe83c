namespace Townwatch.Data;

/// <summary>Today's missions and this week's random-mode track.</summary>
public sealed class MissionModel : BasePlayerModel
{
    public List<DailyMissionModelItem> dailyMissions = [];
    public List<RandomModeMissionModelItem> randomModeMissions = [];

    /// <summary>Toggled when a daily mission changes; the value means nothing.</summary>
    public ReactiveProperty<bool> notifyDailyMission = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2];

    /// <summary>Creates a missing record, without saving.</summary>
    public DailyMissionModelItem GetDailyMission(MissionType type)
    {
        // A plain loop, because every kill in a match comes through here.
        foreach (var mission in dailyMissions)
        {
            if (mission.type == type) return mission;
        }
        dailyMissions.Add(new() { type = type });
        return dailyMissions[^1];
    }

    public override void OnModelInitializing() => GetDailyMission(MissionType.login_daily).progress.Value = 1;

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteListObj(ref dailyMissions);

    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteListObj(ref randomModeMissions);
    }
}

/// <summary>Today's state of one mission.</summary>
public sealed class DailyMissionModelItem : SavedRecord
{
    public MissionType type;
    public ReactiveProperty<int> progress = new();
    public ReactiveProperty<bool> isClaimed = new();
    public ReactiveProperty<bool> isClaimedAds = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref type);
        stream.ReadOrWriteRxInt(ref progress);
        stream.ReadOrWriteRxBool(ref isClaimed);
        stream.ReadOrWriteRxBool(ref isClaimedAds);
    }
}

/// <summary>This week's claims of one random-mode goal.</summary>
public sealed class RandomModeMissionModelItem : SavedRecord
{
    public string indexMission = "";
    public ReactiveProperty<bool> isClaimedFree = new();

    /// <summary>Not in the save file.</summary>
    public ReactiveProperty<bool> isClaimedPaid = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteString(ref indexMission);
        stream.ReadOrWriteRxBool(ref isClaimedFree);
    }
}
