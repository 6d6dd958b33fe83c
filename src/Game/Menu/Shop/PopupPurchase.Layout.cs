/*
 * Builds the purchase dialog: the item's picture and quantity, a slider between its four step
 * buttons, and the buy button with its cost. Setup fills in the values, and OnStart connects the
 * slider and its buttons.
 */
namespace Townwatch.Menu;

partial class PopupPurchase
{
    Slider sldAmount = null!;
    Button btnMin = null!, btnSub = null!, btnMax = null!, btnAdd = null!, btnBuy = null!;
    /// <summary>
    /// Attached to the buy button in Layout. Setup turns it on when the maximum is 0 or less.
    /// </summary>
    UIGrayscale btnGrayScale = null!;
    Image imgCurrency = null!, imgIconBuy = null!;
    Label txtRewardAmount = null!, txtAmountSelect = null!, txtCost = null!;

    /// <summary>
    /// The slider moves in whole numbers, so the cast to int in EventChangeSlider loses nothing.
    /// </summary>
    protected override Element Layout() => Dialog("uitext_purchase_title",
        Row(gap: 32,
            Stack(
                MenuPictures.Halo(Palette.Blue, 260),
                imgIconBuy = Icon(size: 150),
                txtRewardAmount = Literal("", Sizes.ButtonText).At(Anchor.BottomRight, -14, 6)).Skin("well").Size(210).Clipped(),
            txtAmountSelect = Literal("", 80).Left().Width(220)),
        Row(12,
            btnMin = Button("uitext_common_min").Size(180, 84),
            btnSub = IconButton("minus", Tone.Neutral, 84),
            sldAmount = Slider(340).Set(slider => slider.WholeNumbers = true),
            btnAdd = IconButton("plus", Tone.Neutral, 84),
            btnMax = Button("uitext_common_max").Size(180, 84)),
        btnBuy = Button(Tone.Confirm,
                Line(LocalizeHelper.BUY_TEXT).FontSize(Sizes.ButtonText),
                imgCurrency = Icon("coin", 52),
                txtCost = Literal("", Sizes.ButtonText))
            .MinWidth(380).Named("Buy quantity").Attach(btnGrayScale = new())).Width(1040);
}
