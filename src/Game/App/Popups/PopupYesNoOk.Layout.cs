/*
 * Lays out all three buttons with empty texts, because the methods that open the dialog set the
 * texts and choose the buttons.
 */
namespace Townwatch.App;

partial class PopupYesNoOk
{
    protected override Element Layout() => Dialog("",
        Stack(Body("").FontSize(Sizes.ButtonText).Bind(out txtMessage)).Padding(0, 28),
        Row(gap: 32,
            btnNo = Button("", Tone.Quiet).Named("No").Bind(out txtNo),
            btnYes = Button("", Tone.Confirm).Named("Yes").Bind(out txtYes),
            btnOk = Button("", Tone.Confirm).Named("Ok").Bind(out txtOk))).Bind(out txtTitle);
}
