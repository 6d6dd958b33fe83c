using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class PopupPlaceUpgrade
{
    /// <summary>The size of the panel when it holds the card figures, which stand above the tower.</summary>
    static readonly Vector2 rectOptionRandom = new(360, 440);

    protected override Element Preview() => layoutRange = new Image(Marker("range")).Size(0).Named("Range");

    protected override Element Options() => new Element().Size(170, 390).With(
        btnUpgrade = TileButton(Tone.Confirm,
            iconUpgrade = Icon("arrow-up", 44), iconLocked = Icon("lock", 44).Hidden(), Line("uitext_match_upgrade").FontSize(24),
            priceUpgrade = Price(size: 26).Bind(out txtCostUpgrade),
            Line("").FontSize(26).Tint(Palette.Gold).Bind(out txtCostLocalize)
        ).Width(150).At(Anchor.Top).Named("Upgrade"),
        btnSell = TileButton(Tone.Danger, Icon("sell", 44), Line("uitext_match_sell").FontSize(24),
            Price(size: 26).Bind(out txtCostSell))
            .Width(150).At(Anchor.Bottom).Named("Sell"),
        layoutInfoRandomMode = Panel(
            Line("").Tint(Palette.Gold).Bind(out txtName),
            Line("uitext_tower_power_cards", 0, 0).FontSize(26).Bind(out txtAmountCard),
            Line("uitext_tower_power_bonus", 0).FontSize(26).Tint(Palette.Green).Bind(out txtIncreaseDmg)
        ).Gap(2).Padding(new Insets(20, 16, 20, 26)).Width(rectOptionRandom.X).At(Anchor.Top));
}
