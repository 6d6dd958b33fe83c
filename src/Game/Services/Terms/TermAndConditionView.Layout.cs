/*
 * Builds the consent dialog and, while doing so, fills the toggle and button fields. OnStart uses
 * those fields straight away, so the layout has to exist before it runs. Only the two required
 * agreements get a button to learn more.
 */
namespace Townwatch.Services;

partial class TermAndConditionView
{
    protected override Element Layout() => Cover(PopupShade).With(PlainDialog("uitext_terms_title",
        Well(
            Choice("uitext_terms_service", out toggleTerm).With(btnLearnMoreTerm = LearnMore()),
            Choice("uitext_terms_personal_info", out togglePersonalInfo).With(btnLearnMorePersonalInfo = LearnMore()),
            Choice("uitext_terms_notice", out toggleNotice),
            Choice("uitext_terms_night_notice", out toggleNightNotice)).Padding(28, 20).Stretch(),
        Choice("uitext_terms_agree_all", out toggleAgreeAll).Padding(28, 0),
        btnStartGame = Button("uitext_terms_start", Tone.Confirm).MinWidth(400)).Width(1400).At(Anchor.Center));

    /// <summary>
    /// Returns the row for the dialog and hands its check box out separately, so that the caller
    /// can keep it in a field.
    /// </summary>
    private static Box Choice(string key, out Toggle toggle) =>
        Row(gap: 24, toggle = CheckBox().Named(key), Body(key).Named("Caption").Left().Flex()).Height(84).Stretch();

    private static Button LearnMore() => Button("uitext_terms_learn_more", Tone.Quiet, "link").MinWidth(200).Height(80);
}
