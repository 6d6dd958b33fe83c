/*
 * Draws tips 19 to 28, about the cards, the wear of towers and the tokens of the random mode. They
 * are numbered on from ForEveryMode, so the first has index 18, which is where the popup's
 * btnRandom jumps. Each drawing function receives the presenter being laid out and uses it for
 * Belt and CardOf; tip 28 needs neither and ignores it. Tip 26 has a presenter class of its own
 * but still holds its place in the order.
 */
using static Townwatch.Data.ObjectIndex;

namespace Townwatch.Menu;

partial class TipPages
{
    /// <summary>
    /// The popup's figures for tips 20, 26, 27 and 28 are chosen by number, so a page moved here
    /// needs its case in FiguresOf moved too. Shots aim at places worked out from the convoy: in
    /// tip 19 the third enemy stands at 1 + 2 * 1.2 = 3.4, in tip 23 the second at 4 + 4 = 8. Tip
    /// 21 repeats a card and its tower 1.4 cells apart, every 3.4 cells. Life turns to the danger
    /// tone below 0.3, so the bars at 0.2 and 0.12 warn while those at 0.4 and 0.7 do not.
    /// </summary>
    static readonly Template[] ForRandomMode =
    [
        // 19: cards
        Page(page => Forest().Road((-1, 0), (10, 0), (10, -1)).Convoy(1, 0, 1.2f, soldier_01, soldier_02, jeep)
            .Put("effect/marker/highlight-yellow-fill", 2, 1).Put("effect/marker/highlight-yellow-fill", 3, 1)
            .Firing(machine_gun_01, (5, 1), (3.4f, 0))
            .Place(page.Belt(machine_gun_01, cannon_01, card_upgrade_turret, sniper_01), 7.5f, 3.2f)
            .Put("ui-sprite/icon/finger", 3, 1.1f, scale: 0.8f)),

        // 20: how fast they come
        Page(page => Desert().Road((-1, 0), (10, 0), (10, -1)).Convoy(2, 0, 1.5f, truck, tank_01, tank_02)
            .Place(page.Belt(cannon_01, card_mirror, radar_01), 4.2f, 2.4f).Place(Icon("arrow-left", 80), 7.4f, 2.4f)
            .Place(page.CardOf(sniper_02), 8.8f, 2.4f).Place(Icon("hourglass", 110), 10.3f, 2.4f)),

        // 21: towers wear out
        Page(page => Snow().Road((-1, 0), (10, 0), (10, -1))
            .Place(page.CardOf(cannon_01), 2, 2.5f).Tower(cannon_01, 3.4f, 2.5f, aim: 90).Place(Life(0.2f), 3.4f, 3.2f)
            .Place(page.CardOf(cannon_02), 5.4f, 2.5f).Tower(cannon_02, 6.8f, 2.5f, aim: 90).Place(Life(0.7f), 6.8f, 3.2f)
            .Place(page.CardOf(cannon_03), 8.8f, 2.5f).Tower(cannon_03, 10.2f, 2.5f, aim: 90).Place(Icon("crown", 56), 10.2f, 3.3f)),

        // 22: the repair card
        Page(page => Forest().Road((-1, 0), (10, 0), (10, -1)).Convoy(4, 0, 3, jeep, tank_01)
            .Tower(sniper_02, 3, 2, aim: 70).Place(Life(0.12f), 3, 2.7f).Place(Icon("plus"), 4.4f, 2.2f)
            .Place(page.CardOf(card_recover_life_time), 6, 2.2f).Place(Arrow(), 7.6f, 2.2f).Tower(sniper_02, 9, 2, aim: 130)
            .Place(Life(1), 9, 2.7f)),

        // 23: the upgrade card
        Page(page => Desert().Road((-1, 0), (10, 0), (10, -1)).Convoy(4, 0, 4, truck, tank_03)
            .Tower(machine_gun_02, 3, 2, aim: 70).Place(Life(0.4f), 3, 2.7f).Place(Icon("plus"), 4.4f, 2.2f)
            .Place(page.CardOf(card_upgrade_turret), 6, 2.2f).Place(Arrow(), 7.6f, 2.2f).Firing(machine_gun_03, (9, 2), (8, 0))
            .Place(Icon("crown", 56), 9, 2.8f)),

        // 24: the mirror card
        Page(page => Snow().Road((-1, 0), (10, 0), (10, -1)).Enemy(tank_04, 7, 0)
            .Place(page.Belt(cannon_03, card_mirror), 3.6f, 2.4f).Place(Arrow(), 6.3f, 2.4f)
            .Firing(cannon_03, (8, 2), (7, 0)).Firing(cannon_03, (9, 2), (7, 0))),

        // 25: exchanging a card
        Page(page => Forest().Road((-1, 0), (10, 0), (10, -1)).Convoy(3, 0, 1.4f, tank_01, tank_02, tank_01)
            .Place(page.CardOf(radar_01), 4, 2.4f).Place(Icon("refresh", 120), 6, 2.4f).Place(page.CardOf(cannon_02), 8, 2.4f)),

        Template.Of<GameTip26Presenter>(),

        // 27: the random box
        Page(page => Snow().Road((-1, 0), (10, 0), (10, -1))
            .Place(Stack(MenuPictures.Rays(280), Icon("ui-sprite/ability-icon/random_box.png", 150)), 1.5f, 2.3f)
            .Place(Arrow(), 3.1f, 2.3f)
            .Place(page.Belt(cannon_02, card_upgrade_turret, sniper_02, card_increase_damage, machine_gun_03), 7.7f, 2.3f)),

        // 28: tokens buy items
        Page(_ => Forest().Road((-1, 1), (13, 1)).Enemy(truck, 2, 1).Put("effect/explosion/frame-2", 3.5f, 1)
            .Firing(cannon_02, (3, 3), (3.5f, 1))
            .Place(Gain("token"), 4.8f, 0.3f).Put("unit/ability/mine", 8, 1)
            .Place(Panel(Icon("token", 84), Arrow(), Item(mine), Item(teleport), Item(barricade), Item(emp_bomb), Item(gas))
                .AsRow(6), 8, 3)),
    ];
}
