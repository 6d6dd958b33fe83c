namespace Townwatch.App;

/// <summary>Tells the player, once, that the boot had to set a damaged save aside.</summary>
public sealed class DamagedSaveNotice : Component
{
    protected override void OnStart()
    {
        var damaged = PlayerModelManager.instance.DamagedSaves;
        if (damaged.Count == 0) return;
        damaged.Clear();
        PopupYesNoOk.ShowOk("uitext_save_damaged").Forget();
    }
}
