/*
 * Plays the whole game through Driver while the disk refuses writes, and checks what the player is
 * shown, what reaches the log and what a restart finds on disk. Both tests flip DiskRefusesSaves
 * around ordinary play, and the waits between the flips give the game its chance to try a save.
 * The order of flip, change and wait is therefore the substance of each test.
 */
namespace Townwatch.Game.Tests;

public class RefusedSaveTests
{
    static string Refused => LocalizationController.instance.GetLocalizationText(PlayerModelManager.RefusedSaveText);

    [Fact]
    public void The_player_and_the_log_are_told_once_that_saves_fail_and_again_only_after_they_have_worked()
    {
        using var game = Driver.Start();
        int Errors() => game.Logged.Count(entry => entry.Level == LogLevel.Error && entry.Message.Contains(nameof(CurrencyModel)));

        game.DiskRefusesSaves = true;
        game.MetaGold = 200;
        game.WaitToSee(Refused);
        // Outlasts the first notice, so that the look for it after the next change could only find
        // a second one.
        game.Wait(8);
        game.MetaGold = 300;
        game.Wait(1);
        Assert.False(game.Sees(Refused));
        Assert.Equal(1, Errors());

        // A save that works in between arms the report again, which is why the next refusal raises
        // the error count from 1 to 2.
        game.DiskRefusesSaves = false;
        game.MetaGold = 400;
        game.Wait(8);
        game.DiskRefusesSaves = true;
        game.MetaGold = 500;
        game.WaitToSee(Refused);
        game.DiskRefusesSaves = false;
        Assert.Equal(2, Errors());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_victory_that_cannot_be_saved_still_ends_and_is_saved_once_the_disk_allows(bool diskRecovers)
    {
        using var game = Driver.Start();
        game.GiveClearedStages(1);
        game.PlayStage(2);
        var oldGold = game.MetaGold;

        game.DiskRefusesSaves = true;
        game.WinStage();
        game.WaitToSee(Refused);
        game.PlayToResult();
        game.Click("Ok");
        game.WaitForMenu();
        var newGold = game.MetaGold;
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(nameof(StageModel)));

        // When the disk does not recover, it goes on refusing until the game is closed, so stage 2
        // and its gold never reach a file.
        game.DiskRefusesSaves = !diskRecovers;
        game.Wait(61);
        game.Restart(whileClosed: () => game.DiskRefusesSaves = false);

        Assert.Empty(PlayerModelManager.instance.DamagedSaves.Concat(PlayerModelManager.instance.MissingSaves));
        // Stage 1 was cleared before the refusals began and has to survive in both cases.
        Assert.Equal((true, diskRecovers), (StageController.IsClearStage(1), StageController.IsClearStage(2)));
        Assert.Equal(diskRecovers ? newGold : oldGold, game.MetaGold);
    }
}
