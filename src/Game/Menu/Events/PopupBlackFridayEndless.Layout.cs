/*
 * Builds the dialog of the reward chain: a header with the discount and the countdown, above a
 * scroll area whose layers ShowItems fills.
 */
namespace Townwatch.Menu;

partial class PopupBlackFridayEndless
{
    /// <summary>
    /// The content's height comes from UpdateSizeContent. Its layers are added in the order lines,
    /// points, gifts, so that the gifts lie over the road.
    /// </summary>
    Element rectContent = null!, parentItem = null!, lineParent = null!, linePointParent = null!, objDiscount = null!;
    ScrollView scrollRect = null!;
    LocalizedText txtCooldownTime = null!;
    Label txtDiscount = null!;

    protected override Element Layout() => Dialog("uitext_event_chain_title",
        Row(
            Icon("ui-sprite/black-friday/reward.png", 76),
            Stack(Body("uitext_event_chain_desc").Left().Flex()).Flex(),
            objDiscount = Row(4,
                txtDiscount = Literal("", Sizes.TitleText).Tint(Palette.Gold), Icon("ui-sprite/black-friday/sale.png", 76)),
            Pill(Icon("clock", 48), Line("").FontSize(28).Bind(out txtCooldownTime))).Stretch(),
        scrollRect = Scroll(rectContent = new Element().With(lineParent = Layer(), linePointParent = Layer(), parentItem = Layer()))
            .Height(696).Stretch()).Gap(16).Width(1596);

    /// <summary>A stretch of road; its arrow shows in the gap between two gifts.</summary>
    static Image PathLine() => LobbyLook.Art("trail").Height(120).With(Icon("chevron-right", 56).Tint(Palette.Orange).At(Anchor.Center));

    /// <summary>
    /// Centred on the same place as a gift, since both are pinned by PlaceOnPath.
    /// </summary>
    static Image PathPoint() => Shape("disc", Palette.Gold).Size(56);
}
