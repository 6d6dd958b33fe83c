/*
 * Lays out the warning, the list of losses, a hint and two buttons; OnStart ties each button to
 * its answer, and Show fills the list.
 */
namespace Townwatch.Menu;

partial class PopupReplaceProgress
{
    protected override Element Layout() => Dialog("uitext_login_replace_title",
        Row(gap: 32, Icon("warning", 104), Body("uitext_login_replace_desc").Left().Flex()).Stretch(),
        lossList.Element.Stretch(),
        Caption("uitext_login_replace_keep_hint"),
        Row(gap: 24,
            btnKeep = Button("uitext_common_cancel", Tone.Quiet).MinWidth(320),
            btnLoad = Button("uitext_login_replace_load", Tone.Danger, "cloud-down").MinWidth(320))).Width(1320);
}
