/*
 * Holds the content of the help book and the frame it is shown in. Each entry of itemTemplates
 * makes one page, and each step in it pairs a text key and a finger position with a factory for
 * its pieces. TurnTo calls a template when its page is first reached, and the page calls the step
 * factories again on every loop. The small helpers below place and draw the pieces.
 */
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

// Pages are drawn on a small field whose road runs across it above the middle; points are pixels from its centre.
partial class PopupHelp
{
    /// <summary>
    /// The picture is 900 by 420, so x may run to 450 and y to 210 either way. A 96 pixel piece at
    /// Corner reaches x = 378 and y = -158, still inside.
    /// </summary>
    static readonly Vector2 Plot = new(-60, -70), Beside = new(130, -70), Road = new(-60, ItemHelp.RoadY), Corner = new(330, -110);

    /// <summary>
    /// The position in this array picks the page's title: entry 0 gets setting_tutorial_1.
    /// Inserting or moving a page therefore shifts the titles of those after it. The impact at x =
    /// -240 lies on the soldier that ItemHelp draws there, so the two must move together. Prices
    /// are fixed text and do not follow the game's configuration.
    /// </summary>
    static readonly Func<ItemHelp>[] itemTemplates =
    [
        () => new(
            new("uitext_help_build_ground", Plot, () => Layer(Put(Frame("selection"), Plot))),
            new("uitext_help_build_choose", Beside, () =>
                Layer(Put(Frame("selection"), Plot), Put(Offer(Tone.Quiet, Gun(1, 76), "50"), Beside))),
            new("uitext_help_build_done", Corner, () =>
                Layer(Put(Gun(1), Plot), Put(Icon("effect/shot/impact.png", 80), new(-240, ItemHelp.RoadY))))),
        () => new(
            new("uitext_help_upgrade_tower", Plot, () => Layer(Put(Icon(Marker("range"), 380), Plot), Put(Gun(1), Plot))),
            new("uitext_help_upgrade_level", Beside, () =>
                Layer(Put(Gun(2), Plot), Put(Offer(Tone.Confirm, Icon("arrow-up"), "70"), Beside))),
            new("uitext_help_upgrade_sell", Beside, () =>
                Layer(Put(Gun(2), Plot), Put(Offer(Tone.Danger, Icon("sell"), "72"), Beside)))),
        () => new(
            new("uitext_help_obstacle_mark", Beside, () =>
                Layer(Put(Gun(1), Plot), Put(Tree(), Beside), Put(Frame("target"), Beside))),
            new("uitext_help_obstacle_reward", Corner, () =>
                Layer(Put(Gun(1), Plot), Put(Price("10", size: Sizes.HeadingText), Beside)))),
        () => new(
            new("uitext_help_road_click", Road, () => Layer(Put(Frame("selection"), Road))),
            new("uitext_help_road_mine", Plot, () => Layer(
                Put(AbilityIcon(AbilityType.mine, 80), Road),
                Put(Offer(Tone.Quiet, AbilityIcon(AbilityType.mine, 84)), Plot),
                Put(Offer(Tone.Quiet, AbilityIcon(AbilityType.teleport, 84)), Beside)))),
        () => new(
            new("uitext_help_item_choose", Beside, () => Layer(
                Put(Tree(), Plot),
                Put(Offer(Tone.Quiet, AbilityIcon(AbilityType.hammer, 84)), Beside),
                Put(Offer(Tone.Accent, Icon("bag", 84)), Corner))),
            new("uitext_help_item_target", Plot, () => Layer(Put(Frame("highlight-yellow"), Plot), Put(Tree(), Plot)))),
        () => new(
            new("uitext_help_card_choose", Corner, () => Layer(Put(Offer(Tone.Neutral, Gun(1)).With(Selection()), Corner))),
            new("uitext_help_card_place", Plot, () => Layer(Put(Frame("highlight-yellow"), Beside), Put(Gun(1), Plot)))),
    ];

    /// <summary>
    /// The finger starts out hidden under parentItem, until the first page shown takes it over.
    /// </summary>
    protected override Element Layout() => Dialog("uitext_help_title",
        parentItem = new Element().Size(ItemHelp.PageSize.X, ItemHelp.PageSize.Y).With(finger.Element.Hidden()),
        btnPrev = IconButton("chevron-left", Tone.Neutral).At(Anchor.Left, 32, -30).Named("PreviousPage").Hidden(),
        btnNext = IconButton("chevron-right", Tone.Neutral).At(Anchor.Right, -32, -30).Named("NextPage").Hidden()
    ).Width(1200);

    static Element Put(Element piece, Vector2 point) => piece.At(Anchor.Center, point.X, point.Y);

    static Image Frame(string marker) => Icon(Marker(marker), 96);

    /// <summary>
    /// The level follows a fixed 0 in the file name, so 2 gives machine_gun_02 and only single
    /// digits fit.
    /// </summary>
    static Image Gun(int level, float size = 96) => Icon($"ui-sprite/tower-avatar/machine_gun_0{level}.png", size);

    static Image Tree() => Icon("tile/forest/oak.png", 96);

    /// <summary>
    /// Built by the same method as the buttons of PopupClick, so the help follows their look.
    /// Without a price the button shows only its icon.
    /// </summary>
    static Button Offer(Tone tone, Image icon, string? price = null) =>
        PopupClick.TileButton(tone, icon, price == null ? null : Price(price, size: 26));
}
