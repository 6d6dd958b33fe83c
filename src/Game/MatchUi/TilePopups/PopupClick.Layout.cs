using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class PopupClick
{
    /// <summary>
    /// Pixels: a button of the bar, as wide as an icon and a price of three figures need, and tall enough to leave a band
    /// between the two, where the lesson's hand can point without hiding either.
    /// </summary>
    public const float ButtonWidth = 112, ButtonHeight = 148;

    const float ButtonGap = 8;

    /// <summary>Pixels of the panel round the buttons; more below, where its shadow lies.</summary>
    static readonly Insets BarPadding = new(12, 12, 12, 19);

    /// <summary>Pixels between the cell's outline and the bar's edge: the bar's point reaches across most of it.</summary>
    const float CellGap = 30;

    /// <summary>Pixels by which the point's middle lies beyond the bar's edge, where it covers the panel's outline.</summary>
    const float TailOffset = 6, TailHeight = 34;

    /// <summary>Pixels from the bar's end to the nearest the point may come, where the panel's corner rounds off.</summary>
    const float TailInset = 50;

    /// <summary>Pixels: the name of a button under the pointer shows this far from the bar, on its side away from the cell.</summary>
    const float TipGap = 8, TipHeight = 64;

    /// <summary>Pixels; far more than any view shows, so that a click anywhere else on the map closes the popup.</summary>
    const float Everywhere = 100_000;

    /// <summary>The frame that all buttons of tile popups share, with a picture in its middle.</summary>
    public static Button TileButton(Tone tone, params ReadOnlySpan<Element?> face) =>
        CardButton(tone, face).Gap(0).Padding(new Insets(6, 6, 6, 14)).Size(ButtonWidth, ButtonHeight);

    /// <summary>Pixels: the picture of a button that also shows a price.</summary>
    public const float PictureSize = 54;

    /// <summary>What a button costs or gives, at its foot, below its picture; hidden, it leaves the picture in the middle.</summary>
    public static Element Foot(params ReadOnlySpan<Element?> content) =>
        new Element().Flex().Stretch().With(Stack(content).At(Anchor.Bottom));

    /// <summary>The panel of buttons, with a size of its own.</summary>
    protected abstract Element Options();

    /// <summary>What lies on the cell under the frame.</summary>
    protected virtual Element? Preview() => null;

    protected sealed override Element Layout() => new Element().With(
        btnClose = new Button { ShowsState = false }.Size(Everywhere).Named("CloseTilePopup"),
        content = new Element().With(Preview(), new Image(HudSprite("cell-frame"))),
        holder = new Element().With(
            options = Options(),
            tailDown = new Image(HudSprite("tail-down")).At(Anchor.Center).ClickThrough().Named("Tail"),
            tailUp = new Image(HudSprite("tail-up")).At(Anchor.Center).ClickThrough().Hidden().Named("Tail"),
            tip = Row(0, Line("").FontSize(Sizes.CaptionText).Bind(out tipName)).Skin("capsule").Tint(Palette.Ink)
                .Padding(24, 0).Height(TipHeight).At(Anchor.Center).ClickThrough().Hidden().Named("TilePopupTip")));

    /// <summary>The buttons in a row on a panel. A click between them is no click on the map.</summary>
    protected static Box Bar(IEnumerable<Element> buttons) =>
        Row(ButtonGap, [.. buttons]).Skin("panel").Padding(BarPadding).Blocking();
}
