namespace Townwatch.Game.Tests;

public class RefusedSaveTests
{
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
        game.WaitFor<PopupReviewGame>();
        game.CloseTopPopup();
        game.Click("Ok");
        game.WaitForMenu();
        var newGold = game.MetaGold;
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(nameof(StageModel)));

        game.DiskRefusesSaves = !diskRecovers;
        game.Wait(61);
        game.Restart(whileClosed: () => game.DiskRefusesSaves = false);

        Assert.Empty(PlayerModelManager.instance.DamagedSaves);
        Assert.Equal((true, diskRecovers), (StageController.IsClearStage(1), StageController.IsClearStage(2)));
        Assert.Equal(diskRecovers ? newGold : oldGold, game.MetaGold);
    }
}
