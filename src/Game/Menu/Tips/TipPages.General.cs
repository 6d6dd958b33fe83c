/*
 * Draws the 18 tips for every mode, as an array of templates in tip order. Most entries give Page
 * a function that starts from a Forest, Desert or Snow field and chains roads, enemies, towers and
 * notes onto it; tips 11 and 12 have presenters of their own. Register joins this array to
 * ForRandomMode and names the pages tip_1, tip_2 and so on, and the popup finds texts and figures
 * by the same numbers. The functions run only when a page is laid out, so initialising the class
 * does not read the enemy table behind tip 9.
 */
using static Townwatch.Data.ObjectIndex;

namespace Townwatch.Menu;

partial class TipPages
{
    /// <summary>
    /// An entry's index plus 1 is its tip number, and the length is IndexStartRandom, so an
    /// inserted page shifts the later texts and figures and the start of the random tips. Positions
    /// are in cells and repeated by hand: in tip 7, Convoy(4.8f, 1, 1.1f, ...) puts its enemies at
    /// x 4.8, 5.9 and 7, and the slow effects and shots use those same values. In tip 1 the target
    /// at 6.7 is the sixth enemy, 2.2 + 5 * 0.9. Tip 9 gets its spacing from ConvoySpacing: nine
    /// enemies give 10 / 8 = 1.25, eleven give 1.
    /// </summary>
    static readonly Template[] ForEveryMode =
    [
        // 1: the machine gun
        Page(page => Forest().Road((-1, 1), (13, 1)).Range(6, 3, 2.4f, Palette.Blue)
            .Convoy(2.2f, 1, 0.9f, soldier_01, soldier_01, soldier_02, soldier_01, soldier_01, soldier_02)
            .Firing(machine_gun_03, (6, 3), (6.7f, 1)).Put("effect/shot/critical", 6.8f, 0.8f, scale: 0.8f)
            .Place(page.Note("uitext_game_tip_critical"), 8.6f, 0.3f)),

        // 2: whom towers aim at
        Page(page => Forest().Road((-1, 2), (11, 2)).Scenery("townhall-side", (11, 2)).Range(5, 3, 2.4f, Palette.Orange)
            .Convoy(2.4f, 2, 1.4f, jeep, tank_01, truck, tank_02).Put("effect/marker/target", 6.6f, 2, scale: 1.2f)
            .Firing(cannon_02, (5, 3), (6.6f, 2)).Place(page.Note("uitext_game_tip_first"), 6.6f, 0.9f)),

        // 3: the cannon
        Page(page => Desert().Road((-1, 1), (9, 1), (9, 5)).Range(7, 3, 2.7f, Palette.Orange)
            .Convoy(3.4f, 1, 1.5f, tank_01, tank_03, tank_04).Firing(cannon_03, (7, 3), (6.4f, 1))
            .Put("effect/shot/critical", 6.5f, 1.1f).Place(page.Note("uitext_game_tip_critical"), 7.6f, 0.1f)),

        // 4: obstacles
        Page(_ => Forest().Road((-1, 0), (10, 0), (10, -1)).Scenery("cottage", (4.5f, 2.5f)).Scenery("mossy-boulder", (6, 4))
            .Put("effect/marker/obstacle-arrow", 4.5f, 1.6f).Firing(cannon_01, (2, 3), (4.2f, 2.6f))
            .Put("effect/shot/impact", 4, 2.7f, scale: 0.8f)
            .Place(Arrow(), 6.7f, 2.4f).Scenery("hole", (8, 2), (9, 2), (8, 3), (9, 3)).Tower(machine_gun_01, 9, 2, aim: 90)
            .Place(Gain(), 10.6f, 2.6f)),

        // 5: bends
        Page(_ => Snow().Road((-1, 1), (7, 1), (7, 3), (3, 3), (3, 5)).Range(6, 2, 2.2f, Palette.Blue)
            .Scenery("log-cabin", (10.5f, 2.5f))
            .Convoy(3.6f, 1, 1.3f, jeep, truck, jeep).Enemy(tank_01, 7, 2.1f, heading: -90).Enemy(jeep, 4.6f, 3, heading: 180)
            .Firing(machine_gun_02, (6, 2), (4.6f, 3))),

        // 6: the sniper
        Page(page => Forest().Road((-1, 2), (9, 2), (9, 5)).Convoy(2, 2, 1.3f, truck, tank_01, jeep, soldier_02, tank_02)
            .Firing(sniper_03, (10, 2), (0, 2)).Put("effect/shot/critical", 7.2f, 1.8f, scale: 0.7f)
            .Put("effect/shot/impact", 4.6f, 2, scale: 0.5f)
            .Put("effect/shot/impact", 2, 2, scale: 0.5f).Place(page.Note("uitext_game_tip_critical"), 7.2f, 0.9f)),

        // 7: the time warper
        Page(_ => Desert().Road((-1, 1), (13, 1)).Range(6, 2, 2.1f, Palette.Violet).Tower(time_warping_03, 6, 2)
            .Enemy(jeep, 1.5f, 1).Convoy(4.8f, 1, 1.1f, jeep, jeep, truck)
            .Put("effect/status/slow", 4.8f, 1).Put("effect/status/slow", 5.9f, 1).Put("effect/status/slow", 7, 1)
            .Firing(machine_gun_02, (5, 3), (5.9f, 1)).Firing(cannon_02, (8, 3), (7, 1))),

        // 8: the radar
        Page(_ => Forest().Road((-1, 0), (10, 0), (10, 5)).Range(6, 3, 3.4f, Palette.Teal).Range(6, 3, 2.3f, Color.White)
            .Tower(radar_03, 5, 4, aim: 30).Tower(machine_gun_02, 4, 3, aim: 100).Convoy(3, 0, 3.6f, truck, tank_02)
            .Firing(cannon_02, (6, 3), (6.6f, 0)).Place(Arrow(), 8.85f, 3)),

        // 9: the enemy: every kind that the tables hold, closer together when there are more than nine
        Page(_ => Snow().Road((-1, 2), (13, 2)).Convoy(1, 2, ConvoySpacing(Enemies.Count), [.. Enemies])
            .Place(Item(machine_gun_02), 2.2f, 0.7f).Place(Item(time_warping_02), 4, 0.7f).Place(Item(cannon_03), 9, 0.7f)),

        // 10: stars
        Page(page => Forest().Road((-1, 2), (3, 2)).Scenery("townhall-side", (3, 2)).Enemy(jeep, 0.5f, 2)
            .Place(Panel(
                Row(Stars(3), page.Note("uitext_game_tip_hit_points", "10")),
                Row(Stars(2), page.Note("uitext_game_tip_hit_points", "5-9")),
                Row(Stars(1), page.Note("uitext_game_tip_hit_points", "1-4"))).Align(Align.Start), 8, 2)),

        Template.Of<GameTip11Presenter>(),
        Template.Of<GameTip12Presenter>(),

        // 13: upgrading and selling
        Page(page => Desert().Road((-1, 0), (10, 0), (10, -1))
            .Tower(cannon_01, 2, 2, aim: 90).Place(Icon("upgrade", 72), 3, 2).Tower(cannon_02, 4, 2, aim: 90)
            .Place(Icon("upgrade", 72), 5, 2)
            .Tower(cannon_03, 6, 2, aim: 90).Place(page.Note("uitext_match_upgrade"), 4, 3.1f).Convoy(3, 0, 2, truck, tank_02)
            .Tower(machine_gun_01, 9, 2, aim: 90).Place(Gain(), 10.4f, 2).Place(page.Note("uitext_match_sell"), 9.7f, 3.1f)),

        // 14: the mine
        Page(page => Forest().Road((-1, 2), (13, 2)).Put("unit/ability/mine", 10, 2).Range(5, 2, 1.5f, Palette.Red)
            .Convoy(2.8f, 2, 1.1f, jeep, soldier_02, truck, soldier_01).Put("effect/explosion/frame-2", 5, 2, scale: 1.4f)
            .Place(page.Note("uitext_game_tip_critical"), 5, 0.3f)),

        // 15: the teleport
        Page(_ => Snow().Road((-1, 2), (11, 2)).Scenery("townhall-side", (11, 2)).Put("unit/ability/teleport", 8, 2)
            .Enemy(tank_04, 7.1f, 2)
            .Put("effect/explosion/lightning-1", 0.7f, 2, scale: 1.3f).Enemy(tank_04, 0.7f, 2)
            .Place(Row(40, [.. Enumerable.Range(0, 5).Select(_ => Icon("arrow-left"))]), 4, 1)),

        // 16: the barricade and the gas
        Page(page => Desert().Road((-1, 1), (13, 1)).Road((-1, 3), (13, 3))
            .Convoy(3.6f, 1, 1.1f, jeep, truck, tank_02).Put("unit/ability/barricade", 7, 1)
            .Place(page.Note("uitext_spec_support_ability_barricade"), 7, 0.1f)
            .Put("unit/ability/gas", 4, 3).Put("unit/ability/gas", 6, 3).Put("unit/ability/gas", 8, 3).Put("unit/ability/gas", 10, 3)
            .Convoy(5, 3, 2, tank_01, soldier_02, jeep).Put("effect/status/stun", 5, 2.8f).Put("effect/status/stun", 7, 2.8f)
            .Put("effect/status/stun", 9, 2.8f).Place(page.Note("uitext_spec_support_ability_gas"), 7, 3.95f)
            .Firing(cannon_02, (3, 2), (5.8f, 1))),

        // 17: the EMP bomb
        Page(_ => Forest().Road((-1, 2), (13, 2)).Put("unit/ability/emp_bomb", 4, 2)
            .Put("effect/explosion/lightning-0", 4, 2, scale: 1.2f)
            .Enemy(tank_03, 2, 2).Place(Life(1), 2, 1.2f).Convoy(6.2f, 2, 2.6f, tank_04, tank_05)
            .Put("effect/status/burn-0", 6.2f, 1.9f, scale: 0.8f).Put("effect/status/burn-1", 8.8f, 1.9f, scale: 0.8f)
            .Place(Life(0.85f), 6.2f, 1.2f).Place(Life(0.6f), 8.8f, 1.2f)),

        // 18: the items that work on towers
        Page(page => Snow().Road((-1, 0), (10, 0), (10, -1)).Enemy(tank_03, 2, 0)
            .Put("effect/status/buff", 2, 2, scale: 1.5f).Firing(machine_gun_03, (2, 2), (2, 0))
            .Put("effect/status/hero", 2.4f, 2.3f, scale: 0.7f)
            .Place(page.Note("uitext_spec_support_ability_hero"), 2, 3.1f)
            .Tower(cannon_02, 5, 2, aim: 90).Place(Item(move_turret), 6, 2).Put("effect/marker/highlight-yellow-fill", 7, 2)
            .Place(page.Note("uitext_spec_support_ability_move_turret"), 6, 3.1f)
            .Tower(machine_gun_02, 9, 2, aim: 90).Place(Item(change_turret), 10, 2).Tower(sniper_02, 11, 2, aim: 90)
            .Place(page.Note("uitext_spec_support_ability_change_turret"), 10, 3.1f)),
    ];
}
