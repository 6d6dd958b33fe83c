using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class PopupPlaceUpgrade
{
    /// <summary>The size of the bar when it holds the card figures in place of the buttons.</summary>
    static readonly Vector2 rectOptionRandom = new(400, 176);

    /// <summary>Pixels: room for the words that stand in place of the upgrade's price, such as "Locked", in every language.</summary>
    const float ActionWidth = 168;

    protected override Element Preview() => layoutRange = new Image(Marker("range")).Size(0).Named("Range");

    // The names of the two show under the pointer.
    protected override Element Options() => Bar([
        btnUpgrade = TileButton(Tone.Confirm,
            iconUpgrade = Icon("arrow-up", PictureSize), iconLocked = Icon("lock", PictureSize).Hidden(),
            Foot(priceUpgrade = Price(size: Sizes.CaptionText).Bind(out txtCostUpgrade),
                Line("").FontSize(Sizes.CaptionText).Tint(Palette.Gold).Bind(out txtCostLocalize))
        ).Width(ActionWidth).Named("Upgrade"),
        btnSell = TileButton(Tone.Danger, Icon("sell", PictureSize), Foot(Price(size: Sizes.CaptionText).Bind(out txtCostSell)))
            .Width(ActionWidth).Named("Sell"),
        layoutInfoRandomMode = Column(2,
            Line("").Tint(Palette.Gold).Bind(out txtName),
            Line("uitext_tower_power_cards", 0, 0).FontSize(Sizes.CaptionText).Bind(out txtAmountCard),
            Line("uitext_tower_power_bonus", 0).FontSize(Sizes.CaptionText).Tint(Palette.Green).Bind(out txtIncreaseDmg)),
    ]);
}
