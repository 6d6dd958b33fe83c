/*
 * Builds the bag button and the hidden panel of item rows that unfolds from it. ItemRow also
 * records the parts of each row in btnAbility, which OnStart binds to stock and selection and
 * which the opening animation walks, so Layout has to run before either.
 */
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class LayoutAbilityBottomPresenter
{
    // The first item lies nearest to the bag, so the list grows upwards out of it.
    protected override Element Layout()
    {
        // ToList runs ItemRow here, once per item, so btnAbility keeps the order of Items; the
        // reversal below changes only what is displayed.
        var rows = Items.Select(ItemRow).ToList();
        lItemOtherAbility.Add(Line("uitext_match_items").Tint(Palette.Gold).Hidden());
        return Column(6,
            bgExpand = Panel([.. lItemOtherAbility, .. Enumerable.Reverse(rows)]).Gap(4).Padding(new Insets(16, 14, 16, 22))
                .Width(380).Hidden(),
            btnInventory = Clickable(bag = Icon(srCloseBag, 92), progress = CooldownShade())
                .Skin(Tone.Accent).Padding(new Insets(0, 0, 0, 8)).Size(132).Named("Bag")
        ).Align(Align.End);
    }

    Button ItemRow(AbilityType ability)
    {
        var (amount, frame, grayscale) = (Literal().Tint(Palette.Gold), Selection().Hidden(), new UIGrayscale());
        var name = Line(LocalizeHelper.GetNameAbilitySpec(ability.GetObjectIndex())).FontSize(28).Left().Flex();
        var button = Button(Tone.Quiet, AbilityIcon(ability, 58), name, amount, frame)
            .Padding(new Insets(14, 0, 22, 8)).Height(84).Stretch().Attach(grayscale).Named($"Item {ability}").Hidden();
        btnAbility.Add(new(ability, button, amount, frame, grayscale));
        return button;
    }
}
