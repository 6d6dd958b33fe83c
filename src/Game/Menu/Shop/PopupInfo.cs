/*
 * Opens a dialog with an item's name, description and icon. Show looks the id up in the objects
 * config before it opens the popup, and SetData then fills the parts that Layout made.
 */
namespace Townwatch.Menu;

/// <summary>Says what an item does.</summary>
public sealed class PopupInfo : BasePopup
{
    LocalizedText txtName = null!, txtDes = null!;
    Image imgIcon = null!;

    /// <summary>Opens nothing for a reward id that names no object.</summary>
    public static async Task Show(string itemId)
    {
        if (ConfigManager.instance.GetConfig<ObjectsConfig>().GetObj(ObjectIndexExtension.ParseOrNone(itemId)) is { } row)
            (await PopupManager.instance.OpenPopup<PopupInfo>()).SetData(row);
    }

    public void SetData(ObjectsConfigItem objectCfg)
    {
        // Some activity times depend on the game mode. Outside a match the normal mode's are
        // shown.
        var mode = MatchHold.RunningMatch?.gameModeType ?? GameModeType.normal;
        txtName.SetKey(LocalizeHelper.GetNameAbilitySpec(objectCfg.index));
        // The values fill the placeholders of the description. Burn damage is kept as a fraction,
        // so 0.2 is shown as 20; items not named here pass no values.
        txtDes.SetKeyAndParameters(LocalizeHelper.GetDesAbilitySpec(objectCfg.index), objectCfg.index switch
        {
            ObjectIndex.emp_bomb => [objectCfg.GetDebuff(DebuffType.burn_dmg) * 100],
            ObjectIndex.gas => [objectCfg.GetDebuff(DebuffType.stun)],
            ObjectIndex.change_turret or ObjectIndex.hero or ObjectIndex.barricade => [objectCfg.GetActivityTimeInit(mode)],
            _ => [],
        });
        if (objectCfg.index.GetAbilityType() != AbilityType.none)
            imgIcon.ShowWhenLoaded(AssetManager.instance.LoadAbilityIcon($"{objectCfg.index}")).Forget();
    }

    protected override Element Layout() => Dialog("",
        Stack(MenuPictures.Halo(Palette.Blue, 280), imgIcon = Icon(size: 160)),
        Body("").FontSize(Sizes.ButtonText).Bind(out txtDes)).Bind(out txtName);
}
