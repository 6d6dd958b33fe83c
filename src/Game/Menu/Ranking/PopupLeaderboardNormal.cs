namespace Townwatch.Menu;

/// <summary>The three normal boards as the daily fetch has cached them. It asks nothing of the server itself.</summary>
public sealed partial class PopupLeaderboardNormal : BasePopup
{
    private readonly RankList<ItemRankNormalPresenter> list = new();
    private MultiTabPresenter multiTabPresenter = null!;

    /// <summary>The board of the open tab, which every row follows.</summary>
    public static ReactiveProperty<LeaderboardType> leaderboardNormalTabRx { get; private set; } = new(BoardOfTab(0));

    public void LoadLeaderboard(LeaderboardType type)
    {
        if (!ServerAPIController.instance.LoggedInRx.CurrentValue)
        {
            list.SetNotLogIn();
            return;
        }

        var page = LeaderboardController.GetMyLeaderboardNormalLocal(type).leaderboardRankCache;
        if (page.rank_list.Count == 0)
            list.SetNullData();
        else
            list.ShowRows(page.rank_list, page.rank_info is { rank: not RankRow.None } own ? own : null, Fill);
    }

    internal static void Reset() => leaderboardNormalTabRx = new(BoardOfTab(0));

    protected override void OnStart()
    {
        base.OnStart();
        list.btnLogin.OnClickAwait(LogIn);
        multiTabPresenter.indexRx.Subscribe(index => leaderboardNormalTabRx.Value = BoardOfTab(index)).AddTo(this);
        leaderboardNormalTabRx.Subscribe(LoadLeaderboard).AddTo(this);
    }

    private static LeaderboardType BoardOfTab(int index) => GameModeType.normal.GetLeaderboardType(index is 1 or 2 ? index : 0);

    private static void Fill(ItemRankNormalPresenter row, LeaderboardPlayerDataModel? entry)
    {
        if (entry is null)
        {
            var me = LeaderboardController.MyExtraData;
            row.SetData(RankRow.None, me.nickname, RankRow.None, 0, me.country);
            return;
        }

        var (maxStage, stars) = LeaderboardController.ConvertScoreToValNormalMode(entry.score);
        row.SetData(entry.rank, entry.nickname, maxStage, stars, entry.country);
    }

    // Never the toggle of the settings: here a logout, which deletes the save, would come as a surprise.
    private async Task LogIn()
    {
        await AccountFlows.LogIn();
        if (IsAlive)
            LoadLeaderboard(leaderboardNormalTabRx.Value);
    }
}
