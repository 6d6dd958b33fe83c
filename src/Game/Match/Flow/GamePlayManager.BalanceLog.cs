namespace Townwatch.Match;

// Where a match would feed the balance log. No mode does, so the list stays empty and the hooks do nothing.
partial class GamePlayManager
{
    readonly List<LogDataGamePlay> logDataGamePlays = [];

    public bool IsAddLogBalance() => false;

    public void StartLogData() => logDataGamePlays.Clear();

    public LogDataGamePlay? GetLogDataGameplay(int wave) => logDataGamePlays.Find(row => row.stage == stage && row.wave == wave);

    public void AddLogData(bool isClear) { }

    public void AddAmountAd(int amountWatchAd) { }

    public void AddHpDeducted(int val) { }

    public void SetHaveValue() { }
}
