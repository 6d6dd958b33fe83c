namespace Townwatch.Menu;

/// <summary>The account is banned: shows the id to quote to the customer service. Both ways out quit the game.</summary>
public sealed partial class PopupBanUser : BasePopup
{
    private Button btnGoCustomerCenter = null!, btnClose = null!, btnCopy = null!;
    private Label txtUid = null!;

    private static string UID => ServerAPIController.instance.UID;

    protected override void OnStart()
    {
        base.OnStart();
        canCloseByBackKey = false;
        btnGoCustomerCenter.Clicked += () =>
        {
            BrenvikStaticUtils.OpenCustomerSerivce();
            QuitOnceRead().Forget();
        };
        btnClose.Clicked += StaticUtils.ExitGame;
        btnCopy.Clicked += () => StaticUtils.CopyToClipboard(UID);
        txtUid.Text = "UID: " + UID;
    }

    // A page that cannot be opened leaves a notice on top, which quitting at once would take away unread.
    private async Task QuitOnceRead()
    {
        await Wait.Until(() => PopupManager.instance.OpenPopups[^1] == this, this);
        StaticUtils.ExitGame();
    }
}
