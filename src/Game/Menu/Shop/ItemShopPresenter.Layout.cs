/*
 * Builds the body that the shop cards share and keeps hold of its parts. A subclass calls Frame
 * from its Layout and passes in its own button, note and cover. The fields are null until Frame
 * has run, so the click handlers and SetData depend on that call.
 */
namespace Townwatch.Menu;

partial class ItemShopPresenter
{
    LocalizedText txtName = null!, txtAmountCanBuy = null!, txtCondition = null!;
    Label txtAmount = null!;
    Image iconGold = null!;
    Element purchased = null!, objCondition = null!;
    Button btnBuy = null!;

    protected Button btnInfo { get; private set; } = null!;

    /// <summary>
    /// Exists before Frame attaches it to the buy button. A subclass sets its grayscale to 1 for a
    /// grey button and to 0 for a coloured one.
    /// </summary>
    protected UIGrayscale grayscaleBtn { get; } = new();

    /// <param name="note">A line above the button.</param>
    /// <param name="cover">Lies over the card, beneath the covers that all cards have.</param>
    protected Element Frame(Color light, Button button, Element? note = null, Element? cover = null) => Card(
        Stack(Body("").FontSize(30).Bind(out txtName)).Height(76).Stretch(),
        Stack(
            MenuPictures.Halo(light, 250),
            iconGold = Icon(size: 140),
            txtAmount = Literal("", Sizes.ButtonText).At(Anchor.BottomRight, -12, 6)).Skin("well").Clipped().Flex(),
        note,
        Caption("uitext_shop_freeitemtab_common_remaining").Bind(out txtAmountCanBuy),
        btnBuy = button.MinWidth(0).Height(88).Stretch().Attach(grayscaleBtn),
        cover,
        purchased = MenuPictures.Veil(Icon("check-green", 64), Line("uitext_shop_sold_out").FontSize(28)).Hidden(),
        objCondition = MenuPictures.Veil(Icon("lock", 64), Line("uitext_shop_clear_stage").FontSize(28).Bind(out txtCondition)),
        btnInfo = Clickable(Icon("info", 52)).Size(64).At(Anchor.TopRight, -14, -100))
        .Padding(14).Size(240, 520);
}
