/*
 * Builds the canvas of the head-up display: gold and health at the top left, the wave readout
 * beside them, the abilities at the top right, the group buttons at the bottom left, and what a
 * mode supplies through TopBar and ModeControls. CreateObject also fills the fields that the rest
 * of the class reads, so none of them may be used before it has run. Pulsing hands out the
 * animators that are played when a figure changes.
 */
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class UIGameplayView
{
    /// <summary>Between the panels and the edge of the screen.</summary>
    protected const float Edge = 14;

    // Roads come in from the top between the readouts and the abilities, so the readouts must not reach further right.
    const float InfoWidth = 370, WaveWidth = 244;

    const string Pulse = "pulse";

    protected virtual Sprite Currency => CurrencyIcon(GameModeType.normal);

    protected abstract LayoutAbilityTopPresenter TopBar();

    /// <summary>What the mode has at the bottom right.</summary>
    protected abstract Element ModeControls();

    /// <summary>
    /// Arguments are evaluated from the top down, so layoutAbilityTopPresenter is already set when
    /// ModeControls runs. The wave readout begins at 14 + 370 + 6 = 390 and ends at 634.
    /// </summary>
    protected override SceneObject CreateObject() => new Canvas(CanvasLayer.Screen).Named(GetType().Name).With(
        parent = Layer().ClickThrough(),
        layoutInfo = Readout(
            Pulsing(Icon(Currency, 52), out animCurrency), txtCurrency = Figure("Gold", 130),
            Pulsing(Icon("heart", 52), out animHp), txtHpMainBase = Figure("Health", 64)
        ).Width(InfoWidth).At(Anchor.TopLeft, Edge, -Edge),
        layoutAmountEnemy = Readout(
            Icon("ui-sprite/enemy-portrait/soldier_01.png", 52),
            Column(-6,
                Heading("").FontSize(28).Tint(Palette.Gold).Stretch().Named("Wave").Bind(out txtWave),
                Heading("uitext_match_enemies_left", 0, 0).FontSize(32).Stretch().Named("Enemies").Bind(out txtEnemyRemain)).Flex()
        ).Gap(2).Padding(new Insets(14, 0, 16, 8)).Width(WaveWidth).At(Anchor.TopLeft, Edge + InfoWidth + 6, -Edge),
        (layoutAbilityTopPresenter = TopBar()).Element.At(Anchor.TopRight, -Edge, -Edge),
        (layoutButtonPresenter = new LayoutButtonPresenter()).Element.At(Anchor.BottomLeft, Edge, Edge),
        ModeControls());

    static Box Readout(params ReadOnlySpan<Element?> children) =>
        Panel(children).AsRow(8).Padding(new Insets(22, 0, 26, 8)).Height(100);

    static Label Figure(string name, float width) => Literal("", Sizes.HeadingText).Left().Size(width, 56).Named(name);

    /// <summary>
    /// The half sine takes the scale from 1 up to 1.3 midway and back to 1, so a finished pulse
    /// leaves the icon at its normal size.
    /// </summary>
    static Image Pulsing(Image icon, out Animator animator) => icon.Attach(
        animator = new Animator(new AnimationClip(Pulse, 0.25f, time => icon.LocalScale = new(1 + 0.3f * float.SinPi(time)))));
}
