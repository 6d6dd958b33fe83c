namespace Townwatch.Services;

/// <summary>Tells the player, with the date, what they have just agreed to or refused.</summary>
public sealed class ConfirmNoticeView(string msgKey, object[] msgPars) : View
{
    public void Close() => Object.Destroy();

    protected override Element Layout() => Cover(PopupShade).With(
        PlainDialog("uitext_menu_notice", Body(msgKey, msgPars), Button("menu_ok_btn", Tone.Confirm).OnClick(Close))
            .At(Anchor.Center));

    protected override void OnUpdate()
    {
        if (StaticUtils.IsPressBackKey())
            Close();
    }
}
