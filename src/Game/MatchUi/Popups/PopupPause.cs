/*
 * Lays out the pause menu and gives its buttons their handlers. Help, settings and cheats open
 * further popups and leave this one open, and Resume works through the shared list of close
 * buttons. Exit and Restart both report to the gameplay view and log the result before they touch
 * the stage. Exit then closes the popup itself, while Restart leaves that to CloseAfter.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>The menu of a match: restart, leave, settings and help.</summary>
public sealed class PopupPause : PausingPopup
{
    Button btnExit = null!, btnRestart = null!, btnCheatTool = null!, btnHelp = null!, btnSetting = null!;

    protected override Element Layout() => Dialog("uitext_pause_title",
        Grid(2, 360, Sizes.ButtonHeight, 24,
            btnHelp = Button("uitext_pause_help", Tone.Neutral, "book").Named("Help"),
            btnSetting = Button("uitext_pause_settings", Tone.Neutral, "gear").Named("Settings"),
            btnRestart = Button("uitext_pause_restart", Tone.Accent, "restart").Named("Restart")
                .Attach(new ButtonWatchAds(LocationUI.combat_setting, ActionClick.click_restart_btn)),
            btnExit = Button("uitext_pause_exit", Tone.Danger, "exit").Named("Exit")
                .Attach(new ButtonWatchAds(LocationUI.combat_setting, ActionClick.click_exit_btn))),
        Button("uitext_pause_resume", Tone.Confirm, "play").Stretch().Named("Resume").Set(lCloseBtn.Add),
        btnCheatTool = Button(Tone.Quiet, Icon("wrench", 52), Literal("Cheats", Sizes.ButtonText)).Named("Cheats")
    ).Width(840);

    protected override void OnStart()
    {
        base.OnStart();
        btnCheatTool.SetActive(GameApp.IsDeveloper);
        btnCheatTool.Clicked += () => PopupManager.instance.OpenPopup<PopupCheatToolGamePlay>().Forget();
        btnExit.Clicked += Exit;
        btnRestart.Clicked += () => this.CloseAfter(Restart).Forget();
        btnSetting.Clicked += () => TransitionEffect.instance.OpenPopupFullScreen<PopupSettings>().Forget();
        btnHelp.Clicked += () => PopupManager.instance.OpenPopup<PopupHelp>().Forget();
    }

    void Exit()
    {
        isFirstPause = true;
        UIGameplayView.instance.PressBtnExitOnPausePopup();
        FirebaseController.instance.LogEventStageFail(GamePlayManager.stage);
        Manager.LogDataFirebase(ResultPlayContentType.Exit, 0);
        Manager.EndStage();
        // ShowRunReward is handed over as a callback, not called here; the transition decides when
        // it runs.
        TransitionEffect.instance.LoadSceneMenuFromGameplay(ShowRunReward);
        ClosePopup();
    }

    /// <summary>
    /// Static, as it may run after this popup has closed: it reads only the match's shared state.
    /// </summary>
    static void ShowRunReward()
    {
        // A random run that earned 120 shows a reward of 120; one that earned 0 shows nothing, nor
        // does any other mode.
        if (IsRandomMode && RandomManager.rewardGoldEndMode is > 0 and var gold)
            PopupReceviedReward.ShowReceviedReward(new ObjectReceviedReward(NameItem.gold, gold)).Forget();
    }

    async Task Restart()
    {
        isFirstPause = false;
        UIGameplayView.instance.PressBtnRestartOnPausePopup();
        // The speed lives in the manager, not in this popup, so a sped-up run would otherwise hand
        // its speed on.
        Manager.speedUp.Value = SpeedUpType.normal;
        Manager.LogDataFirebase(ResultPlayContentType.Restart, 0);
        // Awaited so that CloseAfter keeps the popup up, deaf to clicks and the back key, until
        // the restart has ended.
        await Manager.RestartStage();
    }
}
