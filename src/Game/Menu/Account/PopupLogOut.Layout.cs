/*
 * Lays out the warning, the list of losses and the three answers; Show later picks the
 * description's text and hides the list when the loss is unknown.
 */
namespace Townwatch.Menu;

partial class PopupLogOut
{
    protected override Element Layout() => Dialog("uitext_logout_loss_title",
        Row(gap: 32, Icon("warning", 104), Body("uitext_logout_loss_desc").Bind(out txtDesc).Left().Flex()).Stretch(),
        lossList.Element.Stretch(),
        Row(gap: 24,
            btnCancel = Button("uitext_common_cancel", Tone.Quiet).MinWidth(300),
            btnLogOut = Button("uitext_logout_loss_anyway", Tone.Danger).MinWidth(300),
            btnUpload = Button("uitext_logout_loss_upload", Tone.Confirm).MinWidth(300))).Width(1320);
}
