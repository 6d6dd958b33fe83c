using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

/// <summary>The random mode: an endless match in which towers and abilities are dealt as cards instead of being bought.</summary>
public sealed partial class GamePlayModeRandomManager() : GamePlayEndlessManager(GameModeType.random, lobbyTab: 2)
{
    /// <summary>The tutorial's cells must stay clear of the conveyor.</summary>
    const float TutorialCameraY = -1.12f;

    /// <summary>The gold that the defeat popup announces. The mode pays none.</summary>
    public int rewardGoldEndMode => 0;

    public ReactiveProperty<int> waveCurrentRandom => waveDisplayed;

    protected override string LogPrefix => "Random Mode => ";

    static UIGameplayRandomView View => (UIGameplayRandomView)UIGameplayView.instance;

    public override string GetReasonLogFirebase() => "Random";

    public override string GetReasonRessurectedMoneyUseLogFirebase() => "";

    public override void LogDataFirebase(ResultPlayContentType resultType, long goldEarned) =>
        LogPlayEnd(resultType, StageController.GetWaveRandomComplete().Value, GetWaveCurrent(), stars: 0, gold: 0, leaderboardType);

    public void LogRamdomResult(string play_result) =>
        Analytics.LogRandomResult(GetWaveCurrent(), GetAmountResurrect(), amountBuyRandomBox, play_result);

    public void SaveWaveClear(bool isVictory) => StageController.SetWaveRandomMode(isVictory ? GetWaveCurrent() : WavesCleared);

    public override async Task RestartStage()
    {
        // Cards still flying from the box would land among those that the tutorial's script relies on.
        if (Tutor.isProgressTutorial) await Wait.While(() => View.layoutCardRandomPresenter.countItemCardAnim > 0, this);
        await base.RestartStage();
    }

    public override async Task Defeat()
    {
        await base.Defeat();
        var popup = await PopupManager.instance.OpenPopup<PopupDefeatRandom>();
        popup.SetData(WavesCleared, rewardGoldEndMode);
    }

    protected override LeaderboardType ChooseLeaderboard() => LeaderboardController.GetLeaderboardType(gameModeType, stage);

    protected override EndlessGeneralConfigItem? FindGeneralRow() => Config<RandomModeGeneralConfig>().GetConfig(leaderboardType);

    protected override EndlessSpawnOrderConfigItem? FindOrderRow() => Config<RandomModeEnemySpawnOrderConfig>().GetStage(stage);

    protected override EndlessSpawnInitConfigItem? FindInitRow() => Config<RandomModeEnemySpawnInitConfig>().GetStage(stage);

    protected override void RecordBestWave() => SaveWaveClear(isVictory: false);

    protected override async Task StartMatch()
    {
        await base.StartMatch();
        if (Tutor.isProgressTutorial) CameraController.instance.SetPosMainCamera(0, TutorialCameraY);
        IsChangeCard.Where(isChanging => isChanging).Subscribe(_ => CancelCardSelect()).AddTo(this);
        cardSelectRx.Subscribe(AppearHighlight).AddTo(this);
        currency.Skip(1).Subscribe(gold => AutoPurchaseAbility(gold)).AddTo(this);
    }

    protected override async Task BeginStage()
    {
        amountBuyRandomBox = 0;
        // A run begins out of change mode. Left on, it would exchange the first card pressed, while the change button is
        // still locked by the cooldown that the stage start restarts; in the tutorial that card is the tower it builds on.
        IsChangeCard.Value = false;
        ResetAbility();
        while (itemCardRandomPresenters.Count > 0) RemoveCard(itemCardRandomPresenters[^1]);
        View.ResetIndexCard();
        SetObjectPrevFirst();

        isReplay = statisticModel.isRandomModePlayed;
        if (!isReplay)
        {
            statisticModel.isRandomModePlayed = true;
            statisticModel.Save();
        }
        await base.BeginStage();
        CancelCardSelect();
    }

    protected override async Task StartWave()
    {
        NotificationController.ShowNotiIncreaseIncreaseSpawnCard(GetWaveCurrent());
        await SpawnSelectAtackTurret();
        await base.StartWave();
    }

    protected override void NextLoopWave()
    {
        Analytics.LogRandomWaveClearFirst(stage, GetWaveCurrent());
        base.NextLoopWave();
    }

    protected override void StatResurrect()
    {
        base.StatResurrect();
        Analytics.LogRandomContinue(stage, GetWaveCurrent(), GetAmountResurrect());
    }

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        LogRamdomResult("draw");
    }

    /// <summary>Every few waves the player is given an attacking tower.</summary>
    async Task SpawnSelectAtackTurret()
    {
        var every = generalConfig.random_mode_display_card_popup_after_clear_wave_number;
        if (every == 0 || GetWaveCurrent() % every != 0) return;
        var tower = CardDraws.AttackTower();
        var popup = await PopupManager.instance.OpenPopup<PopupSelectAttackTurret>();
        popup.SetData(tower);
    }
}
