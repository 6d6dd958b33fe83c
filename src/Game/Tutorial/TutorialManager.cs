namespace Townwatch.Tutorial;

/// <summary>
/// Leads a new player through the rows of <see cref="TutorialConfig"/>, one sequence for each mode. An item waits for its
/// trigger, pauses the match and shows up to two steps, each of which is ended by the control that it points at.
/// </summary>
public sealed partial class TutorialManager : SingletonBehaviour<TutorialManager>
{
    const string CameraPermission = "tutorial_isprogress";
    const float SpecialCameraY = 3.65625f;

    /// <summary>Watches the completion flag of the running sequence.</summary>
    readonly CompositeDisposable disposableTutorial = [];

    // What waits on behalf of an item, or of one of its steps, must not act once that is over.
    CancellationTokenSource cts = new(), ctsStep = new();

    /// <summary>A sequence is under way, whether or not a step shows.</summary>
    public bool isProgressTutorial { get; private set; }

    /// <summary>The current item's trigger has fired, and its steps are on the screen.</summary>
    public ReactiveProperty<bool> isRuningTutorial { get; } = new();

    /// <summary>The position of the current item among the rows of its mode.</summary>
    public int indexTutorialCurrent { get; private set; }

    public ReactiveProperty<int> indexStepTutorial { get; } = new();
    public TutorialConfigItem? tutorialCfgCurrent { get; private set; }
    public GameModeType gameModeType { get; private set; } = GameModeType.normal;

    public bool isWaitRunTutorial => !isRuningTutorial.Value;

    static TutorialConfig Table => ConfigManager.instance.GetConfig<TutorialConfig>();
    static TutorialModel Model => TutorialController.Model;
    static GamePlayManager? RunningMatch => GamePlayManager.HasInstance ? GamePlayManager.instance : null;

    TutorialConfigItem Item => tutorialCfgCurrent ?? throw new InvalidOperationException("no tutorial item has been loaded");
    TutorialConfigItem.LocationTutObject Slot => Item.location_tuts[indexStepTutorial.Value];

    /// <summary>Starts the normal sequence, unless the player is past it.</summary>
    public async Task Initialize()
    {
        disposableTutorial.Clear();
        await Wait.Seconds(0.01, this);
        if (StageController.IsClearStage(1) || Model.isCompleteTutorialGameplay.Value)
            TutorialController.SetDoneTutorial(GameModeType.normal);
        else
            StartSequence(GameModeType.normal, Model.isCompleteTutorial);
    }

    /// <summary>Takes over from any other sequence.</summary>
    public void StartTutorialRandom() => StartSequence(GameModeType.random, Model.isCompleteTutorialGameplayRandom);

    public void StartTutorialSpecial()
    {
        if (isProgressTutorial) return;
        StartSequence(GameModeType.special_stage, TutorialController.IsCompleteTutorialEventStage(TutorialController.SpecialEventId));
    }

    /// <summary>Stops the running sequence without completing it, so that it begins anew the next time.</summary>
    public void PauseTutorialRandom()
    {
        disposableTutorial.Clear();
        gameModeType = GameModeType.normal;
        StopSequence();
    }

    public void SetGameModeForTutorial(GameModeType gameMode) => gameModeType = gameMode;

    /// <summary>The current item, shown or waiting, is played in the match that is running.</summary>
    public bool IsTutorialForGameplay() =>
        isProgressTutorial && tutorialCfgCurrent is { isTutorialGamePlay: true } item
        && RunningMatch?.gameModeType == item.gameModeType;

    /// <summary>A stage starts or restarts: its lessons begin from the first.</summary>
    public void CheckCompleteTutorialGameplay()
    {
        if (IsTutorialForGameplay()) RewindToMatchStart();

        // A player who has backed out of the special sequence must not take its rules, a free random box among them, elsewhere.
        else if (isProgressTutorial && gameModeType == GameModeType.special_stage) PauseTutorialRandom();
    }

    /// <summary>A match is gone, perhaps in the middle of its lessons.</summary>
    public void LeaveMatch(GameModeType mode)
    {
        if (!isProgressTutorial || tutorialCfgCurrent is not { isTutorialGamePlay: true } item || item.gameModeType != mode) return;
        if (mode == GameModeType.normal) RewindToMatchStart();
        else PauseTutorialRandom();
    }

    /// <summary>Called by a control that has done its work. The gates see to it that only the right one has.</summary>
    /// <param name="isOnGameplay">The control belongs to a match, not to the lobby.</param>
    public void EndStepTutorial(bool isOnGameplay)
    {
        if (isWaitRunTutorial) return;
        RoolBackParent();
        SetImgDarkForUITutorial(false).Forget();
        if (IsTutorialForGameplay() == isOnGameplay) NextStepTutorial();
    }

    public void NextTutorial()
    {
        indexTutorialCurrent++;
        StartTutorial().Forget();
    }

    protected override void OnUpdate()
    {
        var isInMatch = IsTutorialForGameplay();
        if (CameraController.HasInstance) CameraController.instance.SetValDictAllowUpdateCam(CameraPermission, !isInMatch);
        if (isWaitRunTutorial) return;

        // A popup that was opened before the step puts back the pause flag that it found then.
        if (isInMatch) SetPauseGamePlay(true);
        else if (StaticUtils.IsPressBackKey()) PassLobbyStep();
    }

    protected override void OnDestroy()
    {
        disposableTutorial.Dispose();
        isProgressTutorial = false;
        CancelWaits();
        base.OnDestroy();
    }

    static void SetPauseGamePlay(bool value) => RunningMatch?.isPause.Value = value;

    static void Renew(ref CancellationTokenSource source)
    {
        source.Cancel();
        source.Dispose();
        source = new();
    }

    void CancelWaits()
    {
        Renew(ref cts);
        Renew(ref ctsStep);
    }

    void StartSequence(GameModeType mode, ReactiveProperty<bool> isComplete)
    {
        if (isComplete.Value) return;
        disposableTutorial.Clear();
        (gameModeType, isProgressTutorial, indexTutorialCurrent) = (mode, true, 0);
        StartTutorial().Forget();
        disposableTutorial.Add(isComplete.Where(done => done).Subscribe(_ => StopSequence()));
    }

    void StopSequence()
    {
        ClearItem();
        isProgressTutorial = false;
    }

    void RewindToMatchStart()
    {
        indexTutorialCurrent = Table.GetIndexMinTutorialGamePlay(gameModeType);
        StartTutorial().Forget();
    }

    /// <summary>Takes the current item off the screen, however it has ended.</summary>
    void ClearItem()
    {
        CancelWaits();
        if (isWaitRunTutorial) return;
        isRuningTutorial.Value = false;
        RoolBackParent();
        Overlay?.DisableItem();
        if (PopupMissionList.HasInstance) PopupMissionList.instance.RollbackUI();
    }

    async Task StartTutorial()
    {
        ClearItem();
        SetPauseGamePlay(false);

        var cancel = cts.Token;
        var item = await Table.GetTutorialConfigItem(gameModeType, indexTutorialCurrent);
        if (cancel.IsCancellationRequested) return;

        tutorialCfgCurrent = item;
        indexStepTutorial.Value = 0;
        MoveCamera();
        await RunTutorial();
    }

    async Task RunTutorial()
    {
        await Wait.Until(IsCanRunTutorial, this, cts.Token);
        isRuningTutorial.Value = true;
        SetPauseGamePlay(true);
        StartStepTutorial();
        SetTextForTutorial().Forget();
        if (!IsTutorialForGameplay()) SetImgDarkForUITutorial(true).Forget();
    }

    void MoveCamera()
    {
        if (gameModeType == GameModeType.special_stage && IsTutorialForGameplay())
            CameraController.instance.SetPosMainCamera(0, SpecialCameraY);
    }

    /// <summary>The back key completes a lobby step as a press of its control would.</summary>
    void PassLobbyStep()
    {
        if (Item.gameModeType == GameModeType.special_stage)
        {
            Overlay?.SetImgDark(false).Forget();
            if (indexStepTutorial.Value == 0 && PopupMissionList.HasInstance)
                PopupMissionList.instance.AutoSelectSpecialTabOnStageTab();
        }
        NextStepTutorial();
    }

    void NextStepTutorial()
    {
        Renew(ref ctsStep);
        Overlay?.DisableFingerAndArrow();
        if (++indexStepTutorial.Value < Item.countStepTutorial) StartStepTutorial();
        else EndTutorial();
    }

    void EndTutorial()
    {
        FirebaseController.instance.LogEventTutorialProgress(Item.mission);
        if (indexTutorialCurrent + 1 < Table.CountTutorial(gameModeType)) NextTutorial();
        else EndAllTutorial();
    }

    void EndAllTutorial()
    {
        StopSequence();
        SetPauseGamePlay(false);
        TutorialController.SetDoneTutorial(Item.gameModeType);
    }
}
