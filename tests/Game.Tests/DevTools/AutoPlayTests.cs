/*
 * Runs automatic play through real matches with the Driver. One test sets the static switches of
 * CheatToolValidatePresenter directly, loads stage 1 and follows the walk to the last stage of a
 * mode. The other turns automatic play on through the Validate page and ends it with the banner's
 * button.
 */
using static Townwatch.DevTools.DevKit;

namespace Townwatch.Game.Tests;

public class AutoPlayTests
{
    [Theory]
    [InlineData(GameModeType.normal)]
    [InlineData(GameModeType.infinite)]
    [InlineData(GameModeType.random)]
    [InlineData(GameModeType.special_stage)]
    public void Auto_play_walks_every_shipped_stage_without_an_error_or_a_reward(GameModeType mode)
    {
        using var game = Driver.Start(new() { Dev = true });
        // Read before the first match, so that the comparison at the end shows that the whole walk
        // paid nothing.
        var gold = CurrencyController.GetCurrencyGold();
        var lastStage = mode == GameModeType.special_stage
            ? Table<AdvancedModeStageConfig>().GetMaxStage(mode)
            : Table<StageConfig>().GetMaxStage(mode);

        // Shorter than the page allows, to keep the walk quick.
        (CheatToolValidatePresenter.isAutoPlay, CheatToolValidatePresenter.timeEnemyAlive) = (true, 1);
        // Set before the scene loads. Only stage 1 is chosen here; automatic play must reach the
        // later ones by itself.
        GamePlayManager.stage = 1;
        Scenes.Load(MatchScenes.NameOf(mode));
        for (var stage = 1; stage <= lastStage; stage++)
        {
            var match = game.WaitFor<GamePlayManager>();
            Assert.Equal((mode, stage), (match.gameModeType, GamePlayManager.stage));
            // The finished match must be gone before the next turn waits for one, or that turn
            // could pick it up again.
            game.WaitUntil(() => !match.IsAlive, seconds: 60, $"stage {stage} to end");
            Assert.Equal(match.maxWave, match.waveCurrent.Value);
            // Endless modes have no last stretch of their own, so the walk ends them after two
            // loops.
            Assert.Equal(match is GamePlayEndlessManager ? 2 : 0, match.amountLoopWhenValidate);
        }

        game.Wait(2);
        Assert.Equal(SceneNames.Menu, Scenes.ActiveName);
        Assert.Equal((gold, 0), (CurrencyController.GetCurrencyGold(), StageController.GetTotalStarAchieved()));
    }

    [Fact]
    public void The_page_starts_a_match_that_cannot_be_lost_and_the_banner_stops_it()
    {
        using var game = Driver.Start(new() { Dev = true });
        game.OpenCheats("Validate");
        game.Click("Auto play");
        game.SetCheat("Time Enemy Alive (s)", "300");
        game.CloseCheats();

        game.PlayStage(1);
        Assert.True(game.Sees("AUTO PLAY GAME TO VALIDATE DATA AT STAGE 1") && game.Sees("ENEMY TIME LIVE: 300s"));
        Assert.Equal(SpeedUpType.speedX3, game.Match.speedUp.Value);
        game.WaitUntil(() => game.Match.waveCurrent.Value == 2, seconds: 60);
        Assert.Equal(game.Match.maxHpMainBase, (int)game.Match.hpMainBase.Value);

        game.Click("Stop");
        // Both must be false: the banner has gone and the switch is off.
        Assert.False(game.Sees("AUTO PLAY") || CheatToolValidatePresenter.isAutoPlay);
    }
}
