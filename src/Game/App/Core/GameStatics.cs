/*
 * Puts static state back item by item, through a class's own reset method or by direct assignment
 * where the starting value is written out here. Static state that Reset does not reach keeps its
 * value across a call, so a new static field needs its own line.
 */
namespace Townwatch.App;

/// <summary>The one place that puts the game's static state back to that of a new process.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        TimeController.Reset();
        StaticUtils.HttpClock = TimeProvider.System;
        MapTile.mapData = null;
        TimeMenuController.Reset();
        EventController.Reset();
        TabUpgradePresenter.Reset();
        ReddotBlackFridayPresenter.Reset();
        GamePlayManager.isOpenClearNewStage = false;
        GamePlayManager.stage = -1;
        MenuScene.Reset();
        LeaderboardController.Reset();
        PopupLeaderboardNormal.Reset();
        TermAndConditionView.Reset();
        LogController.Reset();
        CheatToolCriticlePresenter.ClearDataCheat();
        CheatToolValidatePresenter.isAutoPlay = false;
        CheatToolValidatePresenter.timeEnemyAlive = 0;
    }
}
