using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class UIGameplayView
{
    /// <summary>Between the panels and the edge of the screen.</summary>
    protected const float Edge = 14;

    const float InfoWidth = 600;

    const string Pulse = "pulse";

    protected virtual Sprite Currency => CurrencyIcon(GameModeType.normal);

    protected abstract LayoutAbilityTopPresenter TopBar();

    /// <summary>What the mode has at the bottom right.</summary>
    protected abstract Element ModeControls();

    protected override SceneObject CreateObject() => new Canvas(CanvasLayer.Screen).Named(GetType().Name).With(
        parent = Layer().ClickThrough(),
        layoutInfo = Readout(
            Pulsing(Icon(Currency, 52), out animCurrency), txtCurrency = Figure("Gold", 130),
            Pulsing(Icon("heart", 52), out animHp), txtHpMainBase = Figure("Health", 64),
            Heading("").FontSize(34).Tint(Palette.Gold).Right().Flex().Named("Wave").Bind(out txtWave)
        ).Width(InfoWidth).At(Anchor.TopLeft, Edge, -Edge),
        layoutAmountEnemy = Readout(
            Icon("ui-sprite/enemy-portrait/soldier_01.png", 56),
            Heading("uitext_match_enemies_left", 0, 0).FontSize(36).Flex().Named("Enemies").Bind(out txtEnemyRemain)
        ).Width(260).At(Anchor.TopLeft, Edge + InfoWidth + 8, -Edge),
        (layoutAbilityTopPresenter = TopBar()).Element.At(Anchor.TopRight, -Edge, -Edge),
        (layoutButtonPresenter = new LayoutButtonPresenter()).Element.At(Anchor.BottomLeft, Edge, Edge),
        ModeControls());

    static Box Readout(params ReadOnlySpan<Element?> children) =>
        Panel(children).AsRow(8).Padding(new Insets(22, 0, 26, 8)).Height(90);

    static Label Figure(string name, float width) => Literal("", Sizes.HeadingText).Left().Size(width, 56).Named(name);

    static Image Pulsing(Image icon, out Animator animator) => icon.Attach(
        animator = new Animator(new AnimationClip(Pulse, 0.25f, time => icon.LocalScale = new(1 + 0.3f * float.SinPi(time)))));
}
