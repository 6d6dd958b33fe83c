/*
 * Shows two damage cards, an arrow, and a buffed cannon firing at a tank, with a panel that states
 * the card count and the bonus. The cards are registered through Belt during Layout and get their
 * data in the base OnCreate; the panel's numbers are set here from the config.
 */
namespace Townwatch.Menu;

/// <summary>The tip about power cards: a tower that has taken some, with the bonus that they give.</summary>
public sealed class GameTip26Presenter : GameTipPresenter
{
    /// <summary>
    /// Must match the number of cards given to Belt in Layout, since the panel's count and bonus
    /// are worked out from it.
    /// </summary>
    const int amounntCardDmg = 2;

    LocalizedText txtCard = null!, txtDmgPrecent = null!;

    protected override Element Layout() => Field(MapTileTheme.desert).Road((-1, 0), (13, 0))
        .Scenery("cactus", (0, 4), (12, 2)).Scenery("palm-tree", (12, 4))
        .Place(Belt(ObjectIndex.card_increase_damage, ObjectIndex.card_increase_damage), 2.3f, 2.4f)
        .Place(Icon("arrow-right", 80), 4.7f, 2.4f)
        .Enemy(ObjectIndex.tank_04, 6, 0).Put("effect/status/buff", 6, 2, scale: 1.6f)
        .Firing(ObjectIndex.cannon_03, (6, 2), (6, 0)).Put("effect/shot/impact", 6, 0.3f)
        .Place(Panel(
            Heading("menu_upgrade_cannon_03_title"),
            Line("uitext_tower_power_cards").Bind(out txtCard),
            Line("uitext_tower_power_bonus").Tint(Palette.Gold).Bind(out txtDmgPrecent)).Gap(6).Width(400), 9.2f, 2.4f);

    protected override void OnCreate()
    {
        // Needed for the picture too: the base method gives the two cards on the belt their data.
        base.OnCreate();
        var card = ConfigManager.instance.GetConfig<ObjectsConfig>().GetObj(ObjectIndex.card_increase_damage).Required();
        txtCard.SetParameters(amounntCardDmg, General.random_mode_max_number_for_use_add_dmg_card);
        txtDmgPrecent.SetParameters(card.GetStatPrecentBuffWithAmount(BuffType.increase_damage_add, amounntCardDmg));
    }
}
