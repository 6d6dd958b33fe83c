namespace Townwatch.Menu;

/// <summary>Pauses the match under a popup, and afterwards leaves it as it was found.</summary>
readonly struct MatchHold
{
    readonly GamePlayManager? match;
    readonly bool isFirstPause;

    /// <param name="match">Null holds nothing.</param>
    public MatchHold(GamePlayManager? match)
    {
        if (match is null) return;
        (this.match, isFirstPause) = (match, match.isPause.Value);
        match.isPause.Value = true;
        match.SetActiveOpenPopup(true);
    }

    public static GamePlayManager? RunningMatch => GamePlayManager.HasInstance ? GamePlayManager.instance : null;

    public void Release()
    {
        if (!match.Exists()) return;
        match.isPause.Value = isFirstPause;
        match.SetActiveOpenPopup(false);
    }
}
