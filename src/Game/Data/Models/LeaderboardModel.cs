namespace Townwatch.Data;

/// <summary>Scores that wait to be posted, and the last rank lists fetched.</summary>
public sealed class LeaderboardModel : BasePlayerModel
{
    public List<LeaderboardModelItem> lbRank = [];
    public List<LeaderboardNormalModelItem> lbRankNormal = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2];

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteListObj(ref lbRank);

    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteListObj(ref lbRankNormal);
    }
}

/// <summary>The local best on a board that ranks by wave.</summary>
public sealed class LeaderboardModelItem : SavedRecord
{
    public LeaderboardType type;
    public int myWave;
    public int myCoin;

    /// <summary>The board's round; -1 for none.</summary>
    public int round = -1;

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref type);
        stream.ReadOrWriteInt(ref myWave);
        stream.ReadOrWriteInt(ref myCoin);
    }

    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteInt(ref round);
    }
}

/// <summary>The local best on a board of the normal mode.</summary>
public sealed class LeaderboardNormalModelItem : SavedRecord
{
    public LeaderboardType type;
    public int myMaxStage;
    public int totalStarAchieved;

    /// <summary>The board's round; -1 for none.</summary>
    public int round = -1;

    public LeaderboardRankModel leaderboardRankCache = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref type);
        stream.ReadOrWriteInt(ref myMaxStage);
        stream.ReadOrWriteInt(ref totalStarAchieved);
        stream.ReadOrWriteInt(ref round);
        stream.ReadOrWriteObj(ref leaderboardRankCache);
    }
}

/// <summary>A fetched rank list.</summary>
public sealed class LeaderboardRankModel : SavedRecord
{
    public List<LeaderboardPlayerDataModel> rank_list = [];

    /// <summary>The player's own entry.</summary>
    public LeaderboardPlayerDataModel rank_info = new();

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteListObj(ref rank_list);
        stream.ReadOrWriteObj(ref rank_info);
    }
}

/// <summary>One entry of a rank list.</summary>
public sealed class LeaderboardPlayerDataModel : SavedRecord
{
    /// <summary>-1 when not on the board.</summary>
    public int rank = -1;

    public long score;
    public string nickname = "";
    public string country = "";

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref rank);
        stream.ReadOrWriteLong(ref score);
        stream.ReadOrWriteString(ref nickname);
        stream.ReadOrWriteString(ref country);
    }
}
