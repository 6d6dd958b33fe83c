namespace Townwatch.Menu;

/// <summary>Copies the progress to the game server, or replaces it with the server's copy.</summary>
public sealed partial class PopupCloudSave : BasePopup
{
    private readonly ReactiveProperty<bool> requestingServerRx = new();

    private Button btnLoad = null!, btnSave = null!;

    protected override void OnStart()
    {
        base.OnStart();
        requestingServerRx.Subscribe(isRequesting => btnLoad.Interactable = btnSave.Interactable = !isRequesting).AddTo(this);
        btnLoad.Clicked += () => PopupYesNoOk.ShowYesNo("uitext_common_want_to_load", () => OnLoad().Forget()).Forget();
        btnSave.Clicked += () => OnSave().Forget();
    }

    private async Task OnSave()
    {
        var server = ServerAPIController.instance;
        requestingServerRx.Value = true;
        var isSaved = await AccountFlows.Attempt(AccountFlows.Upload, "uitext_cloud_save_failed");
        requestingServerRx.Value = false;

        // A logout may have reloaded the game meanwhile: the notice is not for the next player, and has no texts yet.
        if (isSaved && server.IsAlive)
            await PopupYesNoOk.ShowOk("uitext_common_save_success");
    }

    private async Task OnLoad()
    {
        requestingServerRx.Value = true;
        var outcome = await AccountFlows.Restore("uitext_cloud_load_failed");
        requestingServerRx.Value = false;
        if (outcome == Restoration.Restored)
            await AccountFlows.Restart();
    }
}
