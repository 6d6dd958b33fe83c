namespace Townwatch.Match;

/// <summary>
/// A match without victory. Its wave table plays once and then a band of it loops, with ever stronger enemies, while the
/// displayed wave counts on. The result is the number of waves cleared, which goes to a leaderboard.
/// </summary>
public abstract partial class GamePlayEndlessManager(GameModeType mode, int lobbyTab) : GamePlayManager(mode)
{
    /// <summary>The auto-play leaves after the table and this many loops.</summary>
    const int LoopsToValidate = 2;

    /// <summary>
    /// The wave that the player sees and records keep. <see cref="GamePlayManager.waveCurrent"/> is the row that plays.
    /// </summary>
    public readonly ReactiveProperty<int> waveDisplayed = new(1);

    /// <summary>Match gold from kills and obstacles, which breaks ties on the leaderboard.</summary>
    public long combatCoinEarn { get; private set; }

    public LeaderboardType leaderboardType { get; private set; }

    /// <summary>The board's round on the game server; -1 until it is known.</summary>
    public int roundLeaderboard { get; private set; } = -1;

    protected int WavesCleared => waveDisplayed.Value - 1;

    public override int GetWaveCurrent() => waveDisplayed.Value;

    public override void AddCoinEarn(long val) => combatCoinEarn += val;

    public override void EndStage()
    {
        RecordBestWave();
        SetMyLeaderboard().Forget();
        PopupMissionList.indexTab = lobbyTab;
        base.EndStage();
        UploadPlayerData();
    }

    public override async Task RestartStage()
    {
        await KeepResult();
        if (IsAlive) await base.RestartStage();
    }

    public async Task SetMyLeaderboard()
    {
        if (WavesCleared > 0)
            await LeaderboardController.SetMyLeaderboard(
                leaderboardType, WavesCleared, int.CreateSaturating(combatCoinEarn), roundLeaderboard);
    }

    protected abstract LeaderboardType ChooseLeaderboard();

    /// <summary>Keeps <see cref="WavesCleared"/> in the save, if it is the best so far.</summary>
    protected abstract void RecordBestWave();

    protected override async Task StartMatch()
    {
        leaderboardType = ChooseLeaderboard();
        generalCfg = FindGeneralRow().Required($"{leaderboardType}");
        await base.StartMatch();
        SetRoundRanking().Forget();
    }

    protected override Task BeginStage()
    {
        waveDisplayed.Value = 1;
        combatCoinEarn = 0;
        SetEnemyCfg();
        ResetGrowth();
        return base.BeginStage();
    }

    // A minimised game may never come back.
    protected override void OnApplicationPause(bool pause)
    {
        base.OnApplicationPause(pause);
        if (pause) KeepResult().Forget();
    }

    protected override void DisplayWave() =>
        waveDisplayed.Subscribe(wave => UIGameplayView.instance.SetTextWave("combat_wave_banner", [wave])).AddTo(this);

    protected override bool IsValidationOver() => amountLoopWhenValidate >= LoopsToValidate;

    protected override void EndValidation()
    {
        PopupMissionList.indexTab = lobbyTab;
        base.EndValidation();
    }

    Task KeepResult()
    {
        RecordBestWave();
        UploadPlayerData();
        return SetMyLeaderboard();
    }

    async Task SetRoundRanking()
    {
        if (await LeaderboardController.GetLeaderboardInfo(leaderboardType) is { } board) roundLeaderboard = board.round;
        await LeaderboardController.SetLocalToServer();
    }
}
