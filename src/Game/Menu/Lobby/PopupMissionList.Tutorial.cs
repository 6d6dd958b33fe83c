namespace Townwatch.Menu;

// To point at a control, the tutorial has it lifted above its darkening and is told where it is.
partial class PopupMissionList
{
    Element parentUITutorial = null!, parentUIOnTutorial = null!, parentFinger = null!, parentGroupButton = null!;

    ScrollViewStagePresenter stagePresenter => tabStageSelectPresenter.stagePresenter;

    InfoStagePresenter infoPresenter => tabStageSelectPresenter.infoPresenter;

    Element parentTabMapNormal => tabStageSelectPresenter.Element;

    public void AutoSelectSpecialTabOnStageTab() => tabStageSelectPresenter.AutoSelectSpecialTab();

    /// <summary>Puts every lifted control back.</summary>
    public void RollbackUI()
    {
        stagePresenter.RollbackAllButton();
        infoPresenter.Element.SetParent(parentTabMapNormal);
        btnUpgrade.SetParent(parentGroupButton);
        tabStageSelectPresenter.RollbackUI();
    }

    public Vector2 GetPosBtnUpgrade()
    {
        RollbackUI();
        btnUpgrade.SetParent(parentUIOnTutorial);
        return btnUpgrade.Position;
    }

    public Vector2 GetPosBtnStart()
    {
        RollbackToStagePage();
        infoPresenter.Element.SetParent(parentUIOnTutorial);
        return infoPresenter.GetPosBtnStart();
    }

    public async Task<Vector2> GetPosSelectStage(CancellationToken cancel = default)
    {
        RollbackToStagePage();
        await stagePresenter.MoveParent(parentUIOnTutorial, 0, cancel);
        return await stagePresenter.GetPosSelectStage(0);
    }

    public Vector2 GetPosTabMode(GameModeType gameMode)
    {
        RollbackToStagePage();
        return tabStageSelectPresenter.GetPosTabMode(gameMode);
    }

    /// <summary>A tutorial may begin over any tab, and the controls of a page that has never shown are not wired yet.</summary>
    void RollbackToStagePage()
    {
        RollbackUI();
        CurrentTab = TabMenuType.select_stage;
        Ui.LayOut();
    }

    /// <summary>
    /// A lesson waits behind a popup rather than sit half-covered under it, and shows as it stands once the popups have gone,
    /// as it does after the first victory, whose notice of new towers opens with the next lesson.
    /// </summary>
    protected override void OnUpdate()
    {
        var shown = PopupManager.instance.countListPopupOpen == 0 ? 1 : 0;
        parentFinger.Alpha = shown;
        if (UITutorial.HasInstance && UITutorial.instance.Object is Element lesson) lesson.Alpha = shown;
    }

    void InitTutorial()
    {
        TutorialManager.instance.InitUITutorial(parentUITutorial, parentFinger);
        MenuSignals.Progress()
            .Where(_ => EventStageController.IsCanOpenEventSpecialStage(EventIndex.special_stage))
            .Subscribe(_ => StartTutorial())
            .AddTo(this);
    }

    void StartTutorial()
    {
        TutorialManager.instance.StartTutorialSpecial();
        TutorialManager.instance.InitUITutorial(parentUITutorial, parentFinger);
    }
}
