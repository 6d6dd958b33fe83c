/*
 * Builds the deletion dialog and assigns the input and button that OnStart uses.
 */
namespace Townwatch.Menu;

partial class PopupDeleteAccount
{
    /// <summary>
    /// Caption and placeholder show the same Phrase that RefreshButton compares exactly, case
    /// included.
    /// </summary>
    protected override Element Layout() => Dialog("uitext_delete_account_title",
        Icon("warning", 120),
        Body("uitext_delete_account_desc", GraceDays),
        Caption("uitext_delete_account_type", Phrase),
        inputAgree = TextField().Set(field => field.Placeholder.Text = Phrase),
        btnYes = Button("uitext_delete_account_confirm", Tone.Danger, "trash")).Width(1240);
}
