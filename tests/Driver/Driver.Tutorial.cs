namespace Townwatch.Testing;

// The tutorials, played as a newcomer would: by clicking where the finger points, or else the overlay's own button.
partial class Driver
{
    /// <summary>Seconds of play that may pass between two steps.</summary>
    const double LongestLull = 40;

    static TutorialManager Tutor => TutorialManager.instance;

    /// <summary>A step shows, or one will without the player doing anything.</summary>
    public bool IsBeingTaught => Tutor.isRuningTutorial.Value || Tutor.IsTutorialForGameplay();

    /// <summary>Where the shown step wants a click.</summary>
    public Vector2? TutorialTarget => IsBetweenScreens ? null
        : (Scenes.Find<Finger>()?.Element ?? Matches("TutorialEnd").Concat(Matches("TutorialContinue")).FirstOrDefault()) is { } target
            ? target.ScreenRect.Center
            : null;

    /// <summary>Marks all tutorials as done, which stops one that has begun. Only a newcomer needs it.</summary>
    public void SkipTutorials()
    {
        TutorialController.SetDoneTutorialGameplay();
        foreach (var mode in (GameModeType[])[GameModeType.normal, GameModeType.random, GameModeType.special_stage])
            TutorialController.SetDoneTutorial(mode);
    }

    /// <summary>Brings a newcomer to where a mode's tutorial begins, with the earlier ones behind them.</summary>
    public void BeginTutorial(GameModeType mode)
    {
        if (mode == GameModeType.normal) return;
        TutorialController.SetDoneTutorialGameplay();
        TutorialController.SetDoneTutorial(GameModeType.normal);

        var tables = ConfigManager.instance;
        if (mode == GameModeType.special_stage)
        {
            GiveClearedStages(tables.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage).Required().stage_require - 1);
            return;
        }
        GiveClearedStages(tables.GetConfig<GeneralConfig>().random_mode_unlock_mode_after_clearing_stage);
        PlayRandom();
    }

    /// <summary>Waits for the next step to show. False when none is coming.</summary>
    public bool WaitForTutorialStep()
    {
        Settle();
        WaitUntil(() => !IsBeingTaught || TutorialTarget != null, LongestLull, $"the step \"{Tutor.tutorialCfgCurrent?.mission}\"");
        return IsBeingTaught;
    }

    /// <summary>Does what the shown step asks, and fails when the game refuses it.</summary>
    public void TakeTutorialStep()
    {
        var shown = (Tutor.tutorialCfgCurrent, Tutor.indexStepTutorial.Value);
        ClickAt(TutorialTarget ?? throw Stuck("The tutorial points at nothing."));
        if ((Tutor.tutorialCfgCurrent, Tutor.indexStepTutorial.Value) == shown)
            throw Stuck($"The click was refused in the tutorial's step \"{shown.tutorialCfgCurrent?.mission}\".");
    }

    /// <summary>Takes steps until the player is left alone, or until one shows for which <paramref name="until"/> holds.</summary>
    public void FollowTutorial(Func<bool>? until = null)
    {
        while (WaitForTutorialStep() && until?.Invoke() != true) TakeTutorialStep();
    }

    /// <summary>Lets the towers that stand play out the first stage, and clicks through the victory and the lobby's notice.</summary>
    public void SitOutFirstStage()
    {
        WaitFor<PopupVictory>(seconds: 240);
        Settle();
        Click("Ok");
        WaitForMenu();
        Settle();
        if (PopupManager.instance.countListPopupOpen > 0) Click("Ok");
    }

    /// <summary>Also after a wipe of the progress, which loads the game anew.</summary>
    void KeepPastTutorials()
    {
        if (options.Newcomer || Scenes.ActiveName != SceneNames.Load || !PlayerModelManager.instance.IsLoaded) return;
        if (!PlayerModelManager.instance.GetPlayerModel<TutorialModel>().isCompleteTutorialGameplayRandom.Value) SkipTutorials();
    }
}
