/*
 * Builds the panel that describes the selected upgrade and offers it for sale, and binds the parts
 * that other code fills in. Texts created empty have no wording until then. The hint stands
 * outside objBuy, so it can be shown while the whole buying block is hidden.
 */
namespace Townwatch.Menu;

partial class TabInfoUpgradePresenter
{
    LocalizedText txtName = null!, txtDes = null!, txtDesSpec = null!, txtCondition = null!;
    LocalizedText txtPrice = null!, txtPurchased = null!, txtBuy = null!;
    /// <summary>
    /// txtLocked and txtHint are the framed boxes, not the texts in them: they can be shown or
    /// hidden, but their wording is fixed by the keys in Layout.
    /// </summary>
    Element objBuy = null!, objPurchased = null!, txtLocked = null!, txtHint = null!;
    Image imgIcon = null!;
    Button btnBuy = null!;

    /// <summary>
    /// The column of descriptions is the flexible part and takes up the spare height, which keeps
    /// the buying block at the bottom whatever the length of the text.
    /// </summary>
    protected override Element Layout() => Panel(
        Heading("").FontSize(44).Bind(out txtName),
        Stack(MenuPictures.Halo(Palette.Blue, 340), imgIcon = Icon(size: 180)).Skin("well").Height(200).Stretch().Clipped(),
        Column(12,
            Body("").FontSize(30).Bind(out txtDes),
            Caption("").Bind(out txtDesSpec)).Flex(),
        txtHint = Well(Caption("uitext_upgrade_select_hint")).Stretch(),
        objBuy = Column(8,
            Caption("").Tint(Palette.Orange).Bind(out txtCondition),
            Heading("uitext_upgrade_price").Tint(Palette.Gold).Bind(out txtPrice),
            btnBuy = Button("", Tone.Confirm).Named("Buy upgrade").Bind(out txtBuy).Stretch(),
            objPurchased = Plate(Icon("check-green"), Heading("").Tint(Palette.Green).Bind(out txtPurchased)),
            txtLocked = Plate(Icon("lock", 56), Heading("menu_upgrade_locked").Tint(Palette.Muted))).Stretch());

    /// <summary>
    /// Gives the purchased and locked notices one common height, taken from the button size, so
    /// that either can stand in the button's place without moving the panel.
    /// </summary>
    static Box Plate(params ReadOnlySpan<Element?> content) => Well(content).AsRow().Height(Sizes.ButtonHeight).Stretch();
}
