namespace Townwatch.Data;

/// <summary>Progress through the special stages.</summary>
public sealed class EventStageModel : BasePlayerModel
{
    public List<EventStageItem> specialStages = [];

    /// <summary>Toggled when the developer tools change the progress; the value means nothing.</summary>
    public ReactiveProperty<bool> notifyClearStage = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteListObj(ref specialStages);
}

/// <summary>The results of one special stage.</summary>
public sealed class EventStageItem : SavedRecord
{
    public int stage;

    /// <summary>By event id.</summary>
    public Dictionary<string, EventStageDetailItem> dictDetail = [];

    protected override string NameInMessages => "StageItem";

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref stage);
        stream.ReadOrWriteDicStringObj(ref dictDetail);
    }
}

/// <summary>The results of one special stage in one run of the event.</summary>
public sealed class EventStageDetailItem : SavedRecord
{
    public ReactiveProperty<int> amountStar = new();

    /// <summary>Element k is for k + 1 stars; the list grows on demand.</summary>
    public List<EventStageVictoryWithStar> timeVictoryWithStar = [];

    protected override string NameInMessages => "StageItem";

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteRxInt(ref amountStar);
        stream.ReadOrWriteListObj(ref timeVictoryWithStar);
    }
}

/// <summary>The victories of a special stage with one number of stars.</summary>
public sealed class EventStageVictoryWithStar : SavedRecord
{
    public bool isFirstVictoryed;
    public bool isReceviededReward;
    public int timePlay;

    protected override string NameInMessages => "SpecialVictoryWithStar";

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteBool(ref isFirstVictoryed);
        stream.ReadOrWriteBool(ref isReceviededReward);
        stream.ReadOrWriteInt(ref timePlay);
    }
}
