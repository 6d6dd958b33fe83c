namespace Townwatch.App;

/// <summary>Tells the player, once, that the boot had to set a damaged save aside, or found one missing beside the others.</summary>
public sealed class DamagedSaveNotice : Component
{
    protected override void OnStart()
    {
        var (damaged, missing) = (PlayerModelManager.instance.DamagedSaves, PlayerModelManager.instance.MissingSaves);
        if (damaged.Count + missing.Count == 0) return;

        // A damaged file is kept beside the saves, which a missing one cannot be; the first text says so.
        var text = damaged.Count > 0 ? "uitext_save_damaged" : "uitext_save_missing";
        damaged.Clear();
        missing.Clear();
        PopupYesNoOk.ShowOk(text).Forget();
    }
}
