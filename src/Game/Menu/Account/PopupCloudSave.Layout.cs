/*
 * Builds the cloud save dialog and assigns both buttons before OnStart, whose subscription turns
 * them off together while a request runs.
 */
namespace Townwatch.Menu;

partial class PopupCloudSave
{
    protected override Element Layout() => Dialog("uitext_cloud_save_title",
        Icon("cloud", 144),
        Body("uitext_cloud_save_desc"),
        Row(gap: 24,
            btnSave = Button("uitext_common_save", Tone.Confirm, "cloud-up").MinWidth(320),
            btnLoad = Button("uitext_common_load", Tone.Neutral, "cloud-down").MinWidth(320)));
}
