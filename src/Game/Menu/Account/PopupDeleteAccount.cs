namespace Townwatch.Menu;

/// <summary>Asks the server to delete the account, once the player has typed the confirmation phrase; then wipes and quits.</summary>
public sealed partial class PopupDeleteAccount : BasePopup
{
    private const int GraceDays = 30;

    // The same in every language, so that any keyboard can type it.
    private const string Phrase = "DELETE";

    private TextInput inputAgree = null!;
    private Button btnYes = null!;
    private bool isRequesting;

    protected override void OnStart()
    {
        base.OnStart();
        btnYes.Clicked += () => Delete().Forget();
        inputAgree.Changed += _ => RefreshButton();
        RefreshButton();
    }

    private void RefreshButton() => btnYes.Interactable = !isRequesting && inputAgree.Text == Phrase;

    private async Task Delete()
    {
        isRequesting = true;
        RefreshButton();
        var server = ServerAPIController.instance;
        var isDeleted = await AccountFlows.AttemptToSucceed(() => server.DeleteAccount(GraceDays), "uitext_delete_account_failed");
        if (!isDeleted)
        {
            isRequesting = false;
            RefreshButton();
            return;
        }

        // A logout or a cloud load may have restarted the game while the request was out. The progress on this device is then
        // that of whoever plays now, and the account's next login offers to cancel the deletion.
        if (!server.IsAlive)
        {
            Log.Info("[server] the account was deleted after the game restarted; the progress on this device stays");
            return;
        }

        // The game quits a moment later; until then the button stays off, as a second request would find no account.
        ServerAPIController.ClearPlayerData();
        StaticUtils.ExitGame();
    }
}
