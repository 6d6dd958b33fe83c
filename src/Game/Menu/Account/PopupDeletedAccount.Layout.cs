/*
 * Builds the dialog shown while an account deletion is pending and assigns the text and button
 * fields that OnStart wires up.
 */
namespace Townwatch.Menu;

partial class PopupDeletedAccount
{
    protected override Element Layout() => PlainDialog("uitext_deleted_account_title",
        Icon("hourglass", 120),
        Body("").Bind(out txtDesc),
        Row(gap: 24,
            btnClose = Button("uitext_account_quit", Tone.Quiet, "exit"),
            btnCancelDel = Button("uitext_deleted_account_cancel", Tone.Confirm))).Width(1080);
}
