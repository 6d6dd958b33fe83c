namespace Townwatch.Data;

/// <summary>Progress through the normal stages and the best waves of the endless modes.</summary>
public sealed class StageModel : BasePlayerModel
{
    /// <summary>Record i is stage i + 1. A stage is unlocked when its record exists.</summary>
    public ObservableList<StageItem> lStage = [];

    public List<RecordHighestWaveInfinite> recordHighestWaveInfinites = [];

    /// <summary>This week's best wave in the random mode.</summary>
    public ReactiveProperty<int> waveRandomModeComplete = new();

    public List<StageRandomItem> lStageRandom = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2, ReadOrWrite_v3, ReadOrWrite_v4];

    public override void OnModelInitializing() => lStage.Add(new StageItem());

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteRxListObj(ref lStage);

    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteListObj(ref recordHighestWaveInfinites);
    }

    private void ReadOrWrite_v3(IFileStream stream)
    {
        ReadOrWrite_v2(stream);
        stream.ReadOrWriteRxInt(ref waveRandomModeComplete);
    }

    private void ReadOrWrite_v4(IFileStream stream)
    {
        ReadOrWrite_v3(stream);
        stream.ReadOrWriteListObj(ref lStageRandom);
    }
}

/// <summary>The results of one normal stage.</summary>
public sealed class StageItem : SavedRecord
{
    /// <summary>The best result, 0 to 3.</summary>
    public ReactiveProperty<int> amountStar = new();

    /// <summary>Element k counts the victories with k + 1 stars; the list grows on demand.</summary>
    public List<TimeVictoryWithStar> timeVictoryWithStar = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2];

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteRxInt(ref amountStar);

    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteListObj(ref timeVictoryWithStar);
    }
}

/// <summary>How often a stage was won with one number of stars.</summary>
public sealed class TimeVictoryWithStar : SavedRecord
{
    public int timePlay;

    protected override string NameInMessages => "TimePlayItem";

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteInt(ref timePlay);
}

/// <summary>The best run on one infinite-mode board in one round of that board.</summary>
public sealed class RecordHighestWaveInfinite : SavedRecord
{
    public LeaderboardType leaderboardType;
    public int waveHigh;
    public List<RecordAbility> recordAbilities = [];
    public int roundLeaderboard;

    protected override string NameInMessages => "RecordWaveHighInfinite";

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref leaderboardType);
        stream.ReadOrWriteInt(ref waveHigh);
        stream.ReadOrWriteListObj(ref recordAbilities);
        stream.ReadOrWriteInt(ref roundLeaderboard);
    }
}

/// <summary>How often a best run used one ability.</summary>
public sealed class RecordAbility : SavedRecord
{
    public AbilityType abilityType;
    public int countUsed;

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref abilityType);
        stream.ReadOrWriteInt(ref countUsed);
    }
}

/// <summary>The waves of a random-mode map whose first clear was already reported to analytics.</summary>
public sealed class StageRandomItem : SavedRecord
{
    public int stage;
    public List<int> lStageLogged = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref stage);
        stream.ReadOrWriteListInt(ref lStageLogged);
    }
}
