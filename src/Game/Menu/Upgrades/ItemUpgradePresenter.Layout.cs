/*
 * Builds the button that shows one upgrade node, with all its possible faces stacked in one place.
 * Nothing is decided here: SetData and UpdateData in the other half of the class switch the parts
 * on and off, so parts that overlap must stay mutually exclusive there.
 */
namespace Townwatch.Menu;

partial class ItemUpgradePresenter
{
    /// <summary>
    /// Each star stands for one level; UpdateData whitens those whose index is below the level, so
    /// level 2 lights stars 0 and 1.
    /// </summary>
    const int StarCount = 5;

    Button btnSelect = null!;
    /// <summary>
    /// objCost and txtPurchased share the same spot at the bottom, and UpdateData shows exactly one
    /// of them.
    /// </summary>
    Element objSelect = null!, objNonOwer = null!, objLock = null!, objCost = null!, animLight = null!, layoutStar = null!;
    /// <summary>
    /// Two alternatives for the icon: SetData shows img when the node is an unlock, and otherwise
    /// imgStar together with the stars.
    /// </summary>
    Image img = null!, imgStar = null!;
    Image[] stars = [];
    Label txtCost = null!;
    LocalizedText txtPurchased = null!, txtLv = null!;
    ReddotUpgradePresenter reddotUpgradePresenter = null!;

    protected override Element Layout()
    {
        // Must be filled before the tree below, which spreads the array into layoutStar.
        stars = [.. Enumerable.Range(0, StarCount).Select(_ => StarImage.Icon(32))];
        return btnSelect = Clickable(
                objNonOwer = new Image(ButtonSprite(Tone.Quiet)).Fill(),
                img = Icon(size: 124).At(Anchor.Top, y: -6),
                Row(6, imgStar = Icon(size: 88), Line("uitext_upgrade_node_level").FontSize(30).Bind(out txtLv))
                    .At(Anchor.Top, y: -8),
                layoutStar = Row(2, [.. stars]).At(Anchor.Top, y: -94),
                objCost = Price(size: 28).Bind(out txtCost).At(Anchor.Bottom, y: 14),
                Line("").FontSize(28).Tint(Palette.Gold).Bind(out txtPurchased).Width(180).At(Anchor.Bottom, y: 14),
                objLock = MenuPictures.Veil().With(Icon("lock", 48).At(Anchor.TopLeft, 2, -6)),
                animLight = Selection().Tint(Palette.Green).Fill(-8).Pulsing(),
                objSelect = Selection())
            .Skin(Tone.Neutral).Size(220, 180).Attach(reddotUpgradePresenter = new ReddotUpgradePresenter());
    }
}
