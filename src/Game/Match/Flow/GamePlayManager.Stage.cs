using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

// The life of a stage: the scene's first frame, every start and restart, and the end.
partial class GamePlayManager
{
    const string CameraPermission = "gameplay_isopenpopup";

    /// <summary>The watchers of the current run.</summary>
    readonly CompositeDisposable disposables = [];

    bool isAbandoned;

    /// <summary>While the zoom level follows the wheel, which has already set the camera.</summary>
    bool isZoomFromWheel;

    /// <summary>Starts the stage from its beginning, on the scene as it is.</summary>
    public Task StartStage() => OrAbandon(BeginStage);

    public virtual Task RestartStage() => StartStage();

    public virtual Task Defeat()
    {
        EndStage();
        isPause.Value = true;
        return Task.CompletedTask;
    }

    public virtual void EndStage()
    {
        CheatToolCriticlePresenter.ClearDataCheat();
        MissionController.Save();
        ClickTilePopupManager.instance.CloseAllPopup();
    }

    public void SetupSpeedGame()
    {
        var isLearning = gameModeType switch
        {
            GameModeType.normal => !tutorialModel.isCompleteTutorialGameplay.Value,
            GameModeType.random => !tutorialModel.isCompleteTutorialGameplayRandom.Value,
            _ => false,
        };
        speedUp.Value = isLearning ? SpeedUpType.speedX2 : SpeedUpType.normal;
        if (CheatToolValidatePresenter.isAutoPlay) speedUp.Value = SpeedUpType.speedX3;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        disposables.AddTo(this);
        Runtime.PauseChanged += OnApplicationPause;
        Runtime.Quitting += OnApplicationQuit;
    }

    protected sealed override void OnStart() => OrAbandon(StartMatch).Forget();

    protected override void OnUpdate()
    {
        UpdateFreeze();
        UpdateTimedMove();
        playTime += Time.Delta;
        gameTime += TimeController.deltaTimeGame;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Runtime.PauseChanged -= OnApplicationPause;
        Runtime.Quitting -= OnApplicationQuit;
        if (TutorialManager.HasInstance) Tutor.LeaveMatch(gameModeType);
    }

    /// <summary>Coming back leaves the match paused until the player is ready.</summary>
    protected virtual void OnApplicationPause(bool pause)
    {
        if (pause) isPause.Value = true;
    }

    protected virtual void OnApplicationQuit() => LogDataFirebase(ResultPlayContentType.Draw, 0);

    /// <summary>What happens once, on the scene's first frame.</summary>
    protected virtual Task StartMatch()
    {
        Observable.Interval(TimeSpan.FromSeconds(1))
            .Subscribe(static _ => StatisticController.AddStatistic(StatisticType.playtime_stack, 1))
            .AddTo(this);
        CancelObstacleSelect();
        DisplayWave();
        InitAbility();
        zoomInCamType.Skip(1).Subscribe(Zoom).AddTo(this);
        if (CameraController.instance.GetCameraComponent<CameraComponent_zoom>() is { } wheel) wheel.Zoomed += FollowWheel;
        isOpepPopup.Subscribe(isOpen => CameraController.instance.SetValDictAllowUpdateCam(CameraPermission, !isOpen)).AddTo(this);
        return StartStage();
    }

    protected virtual async Task BeginStage()
    {
        ResetRun();
        Tutor.CheckCompleteTutorialGameplay();
        AudioController.instance.PlayMusic(AudioKey.combat);
        AbilityManager.instance.StartAllCoolAbility();
        ClearField();
        DisAbilitySelect(abilitySelect.Value, isRunCooldown: true);
        UIGameplayView.instance.InitCooldown();
        UIGameplayView.instance.SetLockInventory();
        CancelObstacleSelect();

        await MapController.instance.CreateMap(stage, gameModeType);
        MapController.instance.SetPosPaths();
        InitCurrency(GetCurrencyInit());
        SetEnemyCfg();
        SetMaxWave();
        CheckWaves();
        hpMainBase.Value = maxHpMainBase = generalConfig.main_base_hp;

        TimeController.SetTimeDefault();
        SetupSpeedGame();
        zoomInCamType.Value = ZoomInCamType.level1;
        isPause.Value = false;
        ObstacleManager.instance.SpawnAllObstacle();

        // The wave does nothing before the next frame, so the watchers miss none of it.
        SetWave(1);
        disposables.Add(EnemyManager.instance.amountDieEnemy.Skip(1).Subscribe(_ => EndWaveIfOver()));
        disposables.Add(hpMainBase.Skip(1).Where(hp => hp <= 0).Subscribe(_ => Defeat().Forget()));
    }

    protected virtual long GetCurrencyInit() => StageRow.combat_currency_received_init;

    void ResetRun()
    {
        disposables.Clear();
        buffActivatingRx.Clear();
        abilitiesUsed.Clear();
        StartLogData();
        amountReceviedGold.Value = generalConfig.GetAdBuffReceiveGoldLimit(gameModeType);
        u_play_id = Analytics.GenerateLogID(10);
        (amountLoopWhenValidate, amountResurrectedGold, playTime, gameTime, waveStartTime) = (0, 0, 0, 0, 0);
        isMoveOldPos = false;
        RemoveAllTowerObjMove();
    }

    static void ClearField()
    {
        ClickTilePopupManager.instance.CloseAllPopup();
        AbilityManager.instance.DespawnAllAbility();
        ObstacleManager.instance.DespawnAllObstacle();
        EnemyManager.instance.DespawnAllEnemy();
        TowerManager.instance.DespawnAllTower();
        BulletManager.instance.DespawnAllBullet();
        ExplosionManager.instance.DespawnAllExplosion();
        InfoObjectPresenter.instance.DespawnAllUI();
        UIGameplayView.instance.DestroyBannerWave();
        OtherObjectManager.instance.DespawnAllObject();
    }

    void Zoom(ZoomInCamType level)
    {
        if (isZoomFromWheel) return;
        var camera = CameraController.instance;
        camera.ResetZoom(PrecentOf(level));
        if (level == ZoomInCamType.level1) camera.GetCameraComponent<CameraComponent_pan>()?.ResetPanX();
    }

    static int PrecentOf(ZoomInCamType level) => (int)((2 - generalConfig.GetPrecentZoomIn(level)) * 100);

    /// <summary>
    /// The wheel zooms freely; the level nearest to its size is then the one in force, which the zoom button shows and
    /// goes on from. The camera stays where the wheel left it.
    /// </summary>
    void FollowWheel(float size)
    {
        var precent = size / CameraController.instance.sizeCamera * 100;
        var nearest = Enum.GetValues<ZoomInCamType>().MinBy(level => Math.Abs(PrecentOf(level) - precent));
        isZoomFromWheel = true;
        try
        {
            zoomInCamType.Value = nearest;
        }
        finally
        {
            isZoomFromWheel = false;
        }
    }

    /// <summary>
    /// A stage or wave that fails to start would leave a match that cannot end, so the player is taken back to the menu.
    /// </summary>
    async Task OrAbandon(Func<Task> start)
    {
        try
        {
            await start();
        }
        catch (Exception fault) when (fault is not OperationCanceledException)
        {
            Log.Error($"{gameModeType} stage {stage} cannot be played: {fault}");
            if (!isAbandoned) Abandon().Forget();
        }
    }

    async Task Abandon()
    {
        isAbandoned = true;
        isPause.Value = true;

        // On the scene's first frame the head-up view has yet to fade in, which would cancel the fade out.
        await Wait.NextFrame(this);
        TransitionEffect.instance.LoadSceneMenuFromGameplay();
        await ToastManager.instance.DisplayToast("uitext_stage_cannot_be_played");
    }
}
