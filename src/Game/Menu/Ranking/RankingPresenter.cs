namespace Townwatch.Menu;

/// <summary>A page with the live top of one wave board. It fills its parent, which should be at least 640 wide.</summary>
public sealed class RankingPresenter : TabSelectPresenter
{
    private const string LoadFailedKey = "uitext_leaderboard_load_failed";

    private readonly RankList<ItemRankingPresenter> list = new();
    private int latestLoad;

    public LeaderboardType leaderboardType { get; set; }

    public void SetData(LeaderboardType leaderboardType) => this.leaderboardType = leaderboardType;

    /// <summary>
    /// A later load supersedes one that still waits for the server. A fetch that fails, or brings a page that cannot be read,
    /// says so rather than leave the page loading for good.
    /// </summary>
    public async Task LoadLeaderboard(LeaderboardType type)
    {
        var load = ++latestLoad;
        bool IsWanted() => IsAlive && load == latestLoad;

        list.ShowLoading();
        if (!ServerAPIController.instance.LoggedInRx.CurrentValue)
        {
            list.SetNotLogIn();
            return;
        }

        try
        {
            var page = await LeaderboardController.GetLeaderboardFromServer(type);
            if (IsWanted())
                Show(page, type.GetGameModeType());
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            if (IsWanted())
                list.ShowStatus(LoadFailedKey);
        }
    }

    protected override Element Layout() => list.Element.Fill();

    protected override void OnStart()
    {
        LeaderboardController.notifyChangeNameServer.CombineLatest(ServerAPIController.instance.LoggedInRx, (_, _) => Unit.Default)
            .Subscribe(_ => LoadLeaderboard(leaderboardType).Forget())
            .AddTo(this);
        list.btnLogin.OnClickAwait(AccountFlows.LogInOrOut);
    }

    private void Show(ServerAPIController.LeaderboardRangeData? page, GameModeType mode)
    {
        if (page is null)
        {
            list.ShowStatus(LoadFailedKey);
            return;
        }

        if (page.rank_list is not { Length: > 0 } entries)
        {
            list.SetNullData();
            return;
        }

        void Fill(ItemRankingPresenter row, ServerAPIController.LeaderboardPlayerData? entry)
        {
            var player = entry?.ExtraData ?? LeaderboardController.MyExtraData;
            var (wave, coin) = entry is null ? (RankRow.None, 0) : LeaderboardController.ConvertScoreToVal(entry.score);
            row.SetData(entry?.rank ?? RankRow.None, player.nickname, wave, coin, player.country, mode);
        }

        list.ShowRows(entries, page.rank_info, Fill);
    }
}
