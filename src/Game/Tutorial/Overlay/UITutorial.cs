/*
 * Shows one tutorial item at a time: the speech box, shade, finger, arrow and buttons.
 * TutorialManager spawns the view, hands it the finger and arrow, and then fills it through the
 * Set methods, while presses go back to TutorialManager and TutorialController. OnStart must
 * finish before text or shade is set, because it begins by hiding everything an item shows. The
 * title and skip button follow the saved progress through ShowState instead. Borrowed parents are
 * remembered until RollBackParent.
 */
namespace Townwatch.Tutorial;

/// <summary>What the player sees of a tutorial step. It belongs to the lobby or the match view, and goes with it.</summary>
public sealed partial class UITutorial : SingletonBehaviour<UITutorial>
{
    readonly List<LocalizedText> txt = [];
    Element txtTitle = null!, txtTabScreen = null!, spaceSoldier = null!, spaceSoldierLeft = null!, imgDark = null!, footer = null!;
    Button btnEndTutorial = null!, btnTabScreen = null!, btnSkipTutorial = null!;
    /// <summary>
    /// Both markers may be null, since the manager spawns them only while a sequence is in
    /// progress; calls on them are then skipped.
    /// </summary>
    Finger? finger;
    ArrowTutorial? arrowTutorial;
    bool isInit;

    // Their own parents, while the text boxes or the finger are elsewhere.
    SceneObject? parentSolider, parentFinger;

    static TutorialManager Tutor => TutorialManager.instance;
    static TutorialModel Model => TutorialController.Model;

    public void SetFinger(Finger? finger) => this.finger = finger;

    public void SetArrowTutorial(ArrowTutorial? arrowTutorial) => this.arrowTutorial = arrowTutorial;

    /// <summary>
    /// The title is left alone even here; only ShowState switches it.
    /// </summary>
    public void DisableAll()
    {
        DisableItem();
        SetActiveBtnSkip(false);
    }

    /// <summary>Hides all but the title and the skip button, which stay between items.</summary>
    public void DisableItem()
    {
        DisableText();
        DisableFingerAndArrow();
        imgDark.SetActive(false);
        btnEndTutorial.SetActive(false);
    }

    public void DisableText()
    {
        spaceSoldier.SetActive(false);
        spaceSoldierLeft.SetActive(false);
    }

    public void DisableFingerAndArrow()
    {
        DisableFinger();
        DisableArrow();
        DisableBtnTabScreen();
    }

    public void DisableFinger() => finger?.SetActive(false);

    public void DisableArrow() => arrowTutorial?.SetActive(false);

    public void DisableBtnTabScreen() => SetActiveBtnTabScreen(false);

    public void SetActiveBtnSkip(bool active) => btnSkipTutorial.SetActive(active);

    public void SetActiveBtnTabScreen(bool active)
    {
        btnTabScreen.SetActive(active);
        txtTabScreen.SetActive(active);
    }

    /// <summary>
    /// Waits for OnStart, whose DisableAll would otherwise hide the box again. Both labels get the
    /// text, including the one on the hidden side.
    /// </summary>
    public async Task SetText(string keyText, object?[]? pars, bool isLeft)
    {
        await WhenReady();
        ShowSpeech(isLeft);
        foreach (var label in txt) label.SetKeyAndParameters(keyText, pars);
    }

    public async Task SetImgDark(bool val)
    {
        await WhenReady();
        imgDark.SetActive(val);
    }

    /// <summary>
    /// False when there is no current item.
    /// </summary>
    public bool IsEnableComplete() =>
        Tutor.tutorialCfgCurrent is { } item
        && (item.IsHaveTabTutorial(TabTutorial.tap_complete_tut_btn) || item.IsCompleteTutorial());

    /// <summary>The lessons of the match count as done from the moment the last of them shows.</summary>
    public void EnableBtnEnd()
    {
        btnEndTutorial.SetActive(IsEnableComplete());
        // Narrower than the test for the button: an item that qualifies only through
        // IsCompleteTutorial shows the button, but nothing is saved until it is pressed.
        if (Tutor.tutorialCfgCurrent?.IsHaveTabTutorial(TabTutorial.tap_complete_tut_btn) == true)
            TutorialController.SetDoneTutorialGameplay();
    }

    public void SetPosFinger(Vector2 pos, bool isLeft, bool isOnMap = false)
    {
        finger?.SetData(pos, isOnMap);
        finger?.SetDirection(isLeft);
    }

    public void SetPosArrow(Vector2 pos, bool isUp)
    {
        arrowTutorial?.SetData(pos);
        arrowTutorial?.SetDirection(isUp);
    }

    public void SetParentForSpaceText(SceneObject parent)
    {
        // Only the first parent is kept: after moves from A to B and then to C, RollBackParent
        // still returns the boxes to A.
        parentSolider ??= spaceSoldier.Parent;
        MoveSpaceText(parent);
    }

    public void SetParentForFinger(SceneObject parent)
    {
        // Without a finger no parent is recorded either, so RollBackParent has nothing to undo for
        // it.
        if (finger == null) return;
        parentFinger ??= finger.Object.Parent;
        finger.SetInside(parent);
    }

    public void RollBackParent()
    {
        if (parentSolider != null) MoveSpaceText(parentSolider);
        if (parentFinger != null) finger?.Object.SetParent(parentFinger, keepWorldPosition: false);
        // Cleared so that the next move records its parent afresh and a second rollback does
        // nothing.
        parentSolider = parentFinger = null;
    }

    protected override void OnStart()
    {
        // The step index is dropped from the result but still triggers ShowState at every step,
        // which rereads the mode and the kind of item, neither of which is observed here.
        Observable.CombineLatest(Model.isCompleteTutorial, Tutor.indexStepTutorial, Model.isCompleteTutorialGameplayRandom,
                (isDone, _, isRandomDone) => (isDone, isRandomDone))
            .Subscribe(state => ShowState(state.isDone, state.isRandomDone))
            .AddTo(this);
        // Subscribing has already run ShowState with the current values, so this hides the skip
        // button again and the next statement decides it anew.
        DisableAll();
        SetActiveBtnSkip(Tutor.gameModeType == GameModeType.random && GamePlayManager.HasInstance
            && !Model.isCompleteTutorialGameplayRandom.Value);

        btnEndTutorial.Clicked += PressEnd;
        btnTabScreen.Clicked += () => Tutor.EndStepTutorial(true);
        btnSkipTutorial.Clicked += PressSkip;
        // Set last, so waiting calls go on only after the reset and the wiring above.
        isInit = true;
    }

    /// <summary>
    /// Already complete after start-up, so callers then carry on without a pause.
    /// </summary>
    ValueTask WhenReady() => isInit ? default : Wait.Until(() => isInit, this);

    void MoveSpaceText(SceneObject parent)
    {
        spaceSoldier.SetParent(parent);
        spaceSoldierLeft.SetParent(parent);
    }

    void ShowState(bool isDone, bool isRandomDone)
    {
        var isInMatch = Tutor.IsTutorialForGameplay();
        txtTitle.SetActive(isInMatch && !MatchContext.IsRandomMode && !isDone);
        SetActiveBtnSkip(isInMatch && MatchContext.IsRandomMode && !isRandomDone);
        // While the normal tutorial is not done, the shade goes off at each change of step.
        if (!isDone) imgDark.SetActive(false);
    }

    void PressEnd()
    {
        // Read before the step ends, so that the check below judges the item whose button was
        // pressed even if ending the step moves on to another.
        var item = Tutor.tutorialCfgCurrent;
        Tutor.EndStepTutorial(true);
        btnEndTutorial.SetActive(false);
        TutorialController.SetDoneTutorialGameplay();
        if (item is { gameModeType: GameModeType.random } && item.IsCompleteTutorial())
            TutorialController.SetDoneTutorial(GameModeType.random);
    }

    void PressSkip()
    {
        TutorialController.SetDoneTutorial(Tutor.gameModeType);
        DisableAll();
        // A step can hold the match paused, and after a skip no control is left to release it.
        GamePlayManager.instance.isPause.Value = false;
    }
}
