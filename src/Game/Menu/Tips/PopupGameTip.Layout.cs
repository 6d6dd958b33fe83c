/*
 * Lays out the tip popup: two tabs and a page number on top, the picture area between the arrows,
 * and the description below. The elements are kept in fields so the rest of the class can drive
 * them. The previous arrow starts hidden.
 */
namespace Townwatch.Menu;

partial class PopupGameTip
{
    Button btnNext = null!, btnPrev = null!;
    TabButton btnGeneral = null!, btnRandom = null!;
    Label txtNo = null!;
    LocalizedText txtDes = null!;
    /// <summary>
    /// Starts as an empty stack of fixed size, so the dialog keeps its shape whatever it holds.
    /// </summary>
    Element parentTip = null!;

    protected override Element Layout() => Dialog("uitext_game_tip_title",
        Row(
            btnGeneral = Tab("uitext_game_tip_general"),
            btnRandom = Tab("uitext_random_mode_title"),
            Spacer(),
            Pill(txtNo = Literal("", Sizes.ButtonText)).MinWidth(170)).Width(1260),
        Stack(
            parentTip = Stack().Size(1260, 492),
            btnPrev = IconButton("chevron-left", Tone.Neutral).Named("Previous tip").At(Anchor.Left).Hidden(),
            btnNext = IconButton("chevron-right", Tone.Neutral).Named("Next tip").At(Anchor.Right)).Stretch(),
        Well(Body("").Bind(out txtDes)).Padding(28, 10).Size(1260, 156)).Gap(16).Width(1596);
}
