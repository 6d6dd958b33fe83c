/*
 * Picks the next stage from the tab on show and the mode last played, and loads its scene.
 * StartValidate is called at the end of the lobby's OnStart; each path goes through Advance, which
 * moves the shared GamePlayManager.stage on by one or refuses. On refusal no scene is loaded and
 * the lobby stays.
 */
namespace Townwatch.Menu;

// While the developer's auto-play is on, every return to the lobby starts the next stage of the same mode.
partial class PopupMissionList
{
    static StageConfig stageConfig => ConfigManager.instance.GetConfig<StageConfig>();

    static AdvancedModeStageConfig eventStageConfig => ConfigManager.instance.GetConfig<AdvancedModeStageConfig>();

    void StartValidate()
    {
        if (!CheatToolValidatePresenter.isAutoPlay) return;
        // The random and infinite tabs settle the mode by themselves, while the stage tab needs
        // modeValidating to tell normal from special. The other tabs match no case, so nothing
        // starts.
        switch (CurrentTab, modeValidating)
        {
            case (TabMenuType.random_mode, _):
                if (Advance(stageConfig.GetMaxStage(GameModeType.random))) TransitionEffect.instance.LoadScene(SceneNames.Random);
                break;
            case (TabMenuType.infinity_mode, _):
                PlayNextInfiniteMap();
                break;
            case (TabMenuType.select_stage, GameModeType.normal):
                PlayNextStage(stageConfig.GetMaxStage(GameModeType.normal), SceneNames.Normal);
                break;
            case (TabMenuType.select_stage, GameModeType.special_stage):
                PlayNextStage(eventStageConfig.GetMaxStage(GameModeType.special_stage), SceneNames.Special);
                break;
            case (TabMenuType.select_stage, _):
                Log.Error($"{modeValidating} not handled in Auto Play Validate");
                break;
        }
    }

    /// <summary>False when the last stage has been played, or none yet, as when a login reloads the lobby.</summary>
    static bool Advance(int lastStage)
    {
        // With a lastStage of 50, stage 49 moves on to 50, and stage 50 is refused.
        if (GamePlayManager.stage < 1 || GamePlayManager.stage >= lastStage) return false;
        GamePlayManager.stage++;
        return true;
    }

    static void PlayNextStage(int lastStage, string scene)
    {
        if (!Advance(lastStage)) return;
        // Keeps the stage page's selection in step with the stage about to load.
        TabStageSelectPresenter.SetStageSelect(GamePlayManager.stage);
        TransitionEffect.instance.LoadScene(scene);
    }

    static void PlayNextInfiniteMap()
    {
        // Each pass moves one stage on, so missing maps are stepped over: from 3, with no map 4,
        // it loads 5. Advance ends the loop at the last stage.
        while (Advance(stageConfig.GetMaxStage(GameModeType.infinite)))
        {
            if (!LeaderboardController.IsMapExist(GameModeType.infinite, GamePlayManager.stage)) continue;
            TransitionEffect.instance.LoadScene(SceneNames.Infinite);
            return;
        }
    }
}
