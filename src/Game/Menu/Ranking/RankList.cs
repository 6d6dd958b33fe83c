namespace Townwatch.Menu;

/// <summary>A board's rows with the player's own under them, or in their place a line on why there are none.</summary>
public sealed class RankList<TRow> : View where TRow : RankRow, new()
{
    private Element board = null!, status = null!;
    private ScrollView parentRanking = null!;
    private LocalizedText txtNoti = null!;
    private TRow rankInvidian = null!;

    public Button btnLogin { get; private set; } = null!;

    /// <param name="own">Null when the player is not on the board; <paramref name="fill"/> is given it all the same.</param>
    public void ShowRows<TEntry>(IEnumerable<TEntry> entries, TEntry? own, Action<TRow, TEntry?> fill) where TEntry : class
    {
        Clear(showBoard: true);
        foreach (var entry in entries)
            fill(parentRanking.Content.Spawn(new TRow()), entry);
        fill(rankInvidian, own);
    }

    /// <summary>Hides the rows while a board loads. The line keeps what it said last, "Loading…" on a page never loaded.</summary>
    public void ShowLoading() => Clear(showBoard: false);

    public void ShowStatus(string key)
    {
        Clear(showBoard: false);
        txtNoti.SetKey(key);
    }

    public void SetNotLogIn()
    {
        ShowStatus("uitext_leaderboard_no_internet");
        btnLogin.SetActive(true);
    }

    public void SetNullData() => ShowStatus("uitext_leaderboard_no_available_rank");

    protected override Element Layout() => Stack(
        board = Column(8,
            parentRanking = Scroll(Column(8).Padding(16, 8)).Flex(),
            Divider(),
            Column(rankInvidian = new TRow()).Padding(16, 4).Stretch()).Fill().Hidden(),
        status = Column(24,
            Icon("trophy", 120),
            Body("uitext_leaderboard_loading").Tint(Palette.Muted).Bind(out txtNoti),
            btnLogin = Button("uitext_common_login", Tone.Confirm, "user").Hidden()).Padding(32).Fill());

    private void Clear(bool showBoard)
    {
        board.SetActive(showBoard);
        status.SetActive(!showBoard);
        btnLogin.SetActive(false);
        parentRanking.Content.DestroyChildren();
        parentRanking.Offset = 0;
    }
}
