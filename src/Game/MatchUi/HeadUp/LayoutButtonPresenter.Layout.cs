/*
 * Builds the grid of match buttons and the key that folds it away, and fills the fields that
 * InitButtons and its subscriptions work on, so Layout must have run before them. Faces that vary,
 * such as the currency, pause and speed icons, start empty and get their sprites from those
 * bindings.
 */
namespace Townwatch.MatchUi;

partial class LayoutButtonPresenter
{
    const float Side = 98;

    protected override Element Layout()
    {
        // One dash per zoom level, made before the tree that takes them in. ShowZoom compares
        // their index with the numeric value of the level, so the enum has to count up from 0
        // without gaps.
        imgDashZoomIn = [.. Enum.GetValues<ZoomInCamType>().Select(_ => new Image())];
        // The folding key stays outside layoutExpandGroupBtn; inside it, it would vanish with the
        // grid and leave no way to unfold it.
        return Column(6,
            btnCollapseGroupBtn = Key("CollapseButtons", Tone.Quiet, imgCollapseGroupBtn = Icon("chevron-right", 34)).Height(54),
            layoutExpandGroupBtn = Grid(3, Side, Side, 6,
                btnSetting = Key("Menu", Tone.Quiet, Icon("gear", 58)),
                btnGoldPlus = Key("GoldGift", Tone.Quiet,
                    Column(-8, imgCurrency = Icon(size: 48), txtAmountGoldPlus = Literal("", Sizes.CaptionText)),
                    VideoMark(), reddotGoldPlus = RedDot()).Attach(grayscaleBtnGoldPlus = new UIGrayscale()),
                btnGoldBuff = Key("GoldBuff", Tone.Quiet,
                    imgSelectGoldBuff = Lit(), Icon("ui-sprite/gold/icon-currency-gold-2.png", 68), VideoMark(),
                    badgeGoldBuff = Badge().Bind(out txtGoldBuffCount), reddotGoldBuff = RedDot()),
                btnPause = Key("Pause", Tone.Neutral, imgSelectPause = Lit(), iconPause = Icon(size: 60)),
                btnSpeedUp = Key("Speed", Tone.Neutral, imgSelectSpeedUp = Lit(),
                    Column(-10, imgSpeedUp = Icon(size: 46), txtSpeedUp = Literal("", Sizes.ButtonText).Named("SpeedFactor"))),
                btnZoomCam = Key("Zoom", Tone.Neutral,
                    Column(0, Row(0, Icon("zoom-in", 52), txtLevelZoomIn = Literal("", Sizes.CaptionText)), Row(2, imgDashZoomIn))))
        ).Align(Align.Start);
    }

    static Button Key(string name, Tone tone, params ReadOnlySpan<Element?> content) =>
        Clickable(content).Skin(tone).Size(Side).Padding(new Insets(0, 0, 0, 8)).Named(name);

    /// <summary>The face of a button whose effect is on.</summary>
    static Image Lit() => new Image(ButtonSprite(Tone.Gold)).Fill();

    static Image VideoMark() => Icon("video", 36).CenterAt(Anchor.TopLeft, 16, -12);
}
