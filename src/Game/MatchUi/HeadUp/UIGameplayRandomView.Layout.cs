using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class UIGameplayRandomView
{
    protected override Sprite Currency => CurrencyIcon(GameModeType.random);

    // The abilities that are bought automatically; the others come only as cards.
    protected override LayoutAbilityTopPresenter TopBar() => new(PopupPlaceAbility.Abilities, showsFreeAbilities: false);

    protected override Element ModeControls() => Layer(
        layoutCard = Row(10,
            btnRandomBox = IconButton("ui-sprite/icon-colorful/icon-random-box.png", Tone.Gold, 112).Named("RandomBox")
                .With(progressRandomBox = CooldownShade()),
            layoutCardRandomPresenter
        ).Align(Align.End).At(Anchor.BottomRight, -Edge, 6),
        animSubCurrency.Element.At(Anchor.TopLeft, 70, -160),
        // A flood of tokens stacks many purchases on one spot; with their text on top they still draw in two calls.
        new Canvas(CanvasLayer.Screen + 1) { TextOnTop = true }.ClickThrough().With(
            parentAnim = new Element().At(Anchor.TopRight, -230, -190)));
}
