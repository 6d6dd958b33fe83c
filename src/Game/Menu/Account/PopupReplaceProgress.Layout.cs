namespace Townwatch.Menu;

partial class PopupReplaceProgress
{
    protected override Element Layout() => Dialog("uitext_login_replace_title",
        Icon("warning", 120),
        Body("uitext_login_replace_desc"),
        Well(
            rowStages = Loss("star", out txtStages),
            rowTowers = Loss("ui-sprite/tower-class-icon/cannon_tower.png", out txtTowers),
            rowGold = Loss("coin", out txtGold)).Stretch(),
        Caption("uitext_login_replace_keep_hint"),
        Row(gap: 24,
            btnKeep = Button("uitext_common_cancel", Tone.Quiet).MinWidth(320),
            btnLoad = Button("uitext_login_replace_load", Tone.Danger, "cloud-down").MinWidth(320))).Width(1240);

    private static Box Loss(string icon, out LocalizedText text) =>
        Row(gap: 20, Icon(icon, 64), Body("").Left().Flex().Bind(out text)).Stretch();
}
