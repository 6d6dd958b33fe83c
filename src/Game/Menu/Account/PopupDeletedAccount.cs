namespace Townwatch.Menu;

/// <summary>The account waits for its deletion: the player can take that back, or quit.</summary>
public sealed partial class PopupDeletedAccount : BasePopup
{
    private const string FailureKey = "uitext_deleted_account_cancel_failed";

    private Button btnCancelDel = null!, btnClose = null!;
    private LocalizedText txtDesc = null!;

    /// <summary>Set by the opener before the popup starts.</summary>
    public ServerAPIController.LoginAPIResponse_deleted info { get; set; } = new();

    protected override void OnStart()
    {
        base.OnStart();
        canCloseByBackKey = false;
        btnClose.Clicked += StaticUtils.ExitGame;
        btnCancelDel.OnClickAwait(CancelDeleteAccount);
        txtDesc.SetKeyAndParameters("uitext_deleted_account_desc", LocalTime(info.request_time), LocalTime(info.out_time));
    }

    private static DateTime LocalTime(long unixSeconds) => StaticUtils.UnixEpochToDateTime(unixSeconds).ToLocalTime();

    // A server may well refuse because there is nothing left to cancel; the login that follows shows how things stand.
    private static Task AskToCancel() =>
        ServerAPIController.instance.CancelDeleteAccount(ServerAPIController.GenerateAuthCode(), ServerAPIController.instance.UID);

    private async Task CancelDeleteAccount()
    {
        // The progress here is wiped. Until the cloud copy is back, no later start may log in with it and upload it.
        AccountFlows.LogInAtStart(false);

        if (!await AccountFlows.Attempt(AskToCancel, FailureKey))
            return;

        // The deletion has wiped this device's progress, so the copy takes nothing away that is the player's.
        switch (await AccountFlows.LogInAndRestore(ignoreError: true, askBeforeLoss: false))
        {
            case Restoration.NotLoggedIn or Restoration.Restricted:
                await PopupYesNoOk.ShowOk(FailureKey);
                break;
            case Restoration.Restored or Restoration.NoCopy:
                ClosePopup();
                await AccountFlows.Restart();
                break;
        }
    }
}
