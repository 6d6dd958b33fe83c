using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class LayoutCardRandomPresenter
{
    /// <summary>The widest that the line on a full belt grows before it wraps.</summary>
    const float HintWidth = 560;

    // The belt is one card longer than its slots. Its back is the mouth that new cards come out of, where a gift to a full
    // hand waits too; it is drawn apart from the slots, so that a full belt shows no empty place.
    protected override Element Layout() => Panel(
        Column(4,
            Stack(
                Shape("disc", Palette.Ink).Size(78),
                progressSpawnCard = Shape("disc", Palette.Teal).Size(68).Set(dial => dial.FillMode = FillMode.CounterClockwise),
                Shape("disc", Palette.Navy).Size(52),
                txtCooldownSpawnCard = Literal("", 30).Size(48, 40).Named("NextCard")),
            btnChangeCard = Clickable(imgChangeCard = Icon(size: 54), progressChangeCard = CooldownShade())
                .Padding(new Insets(0, 0, 0, 8)).Size(88).Named("ChangeCard")),
        Stack(
            Layer(conveyorBelt = new ConveyorBelt().Fill()).Clipped(),
            Places().At(Anchor.Right, -Pitch / 2 - SPACING_ITEM_CARD - Slack),
            parent = new Element().At(Anchor.Right, -Pitch / 2 - SPACING_ITEM_CARD - Slack)
                .With(pointFirstCard = new Element { AnchoredPosition = Slot(SlotCount) })
        ).Size(Pitch * (SlotCount + 1) + 2 * Slack, ItemCardRandomPresenter.CardHeight + 8)
    ).AsRow(10).Padding(new Insets(14, 12, 14, 18)).With(
        // Above the belt, with its arrow over the column of the change button, at which it points.
        hintBeltFull = Column(0,
            Card(Body("uitext_random_belt_full").FontSize(26).MaxWidth(HintWidth)).Padding(20, 12),
            Row(0, Icon("arrow-down", 44).Tint(Palette.Gold)).Padding(new Insets(22, 0, 0, 0)).AlignSelf(Align.Start)
        ).At(Anchor.TopLeft, 14, 0).Pivot(Anchor.BottomLeft).ClickThrough().Named("BeltFull").Hidden());

    /// <summary>The slots, as many as the hand holds, and behind them the mouth of the belt, each where its card stops.</summary>
    Element Places() => new Element().With([
        .. Enumerable.Range(0, SlotCount).Select(index => Place("card-slot", index).Named("Slot")),
        Place("card-feed", SlotCount).Named("CardFeed"),
    ]);

    Element Place(string sprite, int index) => new Image(HudSprite(sprite))
        .Size(ItemCardRandomPresenter.CardWidth + 2, ItemCardRandomPresenter.CardHeight + 2)
        .Set(place => place.AnchoredPosition = Slot(index));
}
