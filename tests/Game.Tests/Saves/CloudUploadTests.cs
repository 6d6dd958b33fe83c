/*
 * Uploads the save through PlayerModelManager and reads the gold back from the server API, first
 * without a login, then logged in, then with a refused token.
 */
namespace Townwatch.Game.Tests;

public sealed class CloudUploadTests
{
    [Fact]
    public void An_upload_needs_a_login_and_a_refusal_is_not_taken_for_success()
    {
        using var game = Driver.Start();
        // Without a login the task has already succeeded when it is returned, so nothing is
        // awaited.
        Assert.True(PlayerModelManager.instance.UploadPlayerData().IsCompletedSuccessfully);

        game.LogIn();
        CurrencyController.SetCurrencyGold(4321);
        game.Await(PlayerModelManager.instance.UploadPlayerData());
        Assert.Equal(4321, game.Await(ServerAPIController.instance.GetCurrency(["currencyGold"]))["currencyGold"]);

        ServerAPIController.instance.userTokenRx.Value = "expired";
        var refusal = Assert.Throws<CloudUploadException>(() => game.Await(PlayerModelManager.instance.UploadPlayerData()));
        Assert.Equal(ServerAPIResponseStatus.invalid_user_token, refusal.Status);
    }
}
