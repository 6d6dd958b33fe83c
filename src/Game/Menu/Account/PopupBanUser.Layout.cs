/*
 * Builds the ban notice and assigns the label and buttons that OnStart wires, so it has to run
 * before OnStart.
 */
namespace Townwatch.Menu;

partial class PopupBanUser
{
    /// <summary>
    /// The id label has no text until OnStart writes it.
    /// </summary>
    protected override Element Layout() => PlainDialog("uitext_ban_title",
        Icon("warning", 120),
        Body("uitext_ban_desc"),
        Well(txtUid = Literal().Plain().Tint(Palette.Gold).Flex(),
            btnCopy = Button("uitext_ban_copy", Tone.Quiet, "copy")).AsRow().Stretch(),
        Row(gap: 24,
            btnClose = Button("uitext_account_quit", Tone.Quiet, "exit"),
            btnGoCustomerCenter = Button("uitext_settings_support", Tone.Neutral, "mail")));
}
