namespace Townwatch.Tutorial;

/// <summary>A line of text that is shown as it stands.</summary>
public sealed class NotiTutorial : View
{
    Label txtNoti = null!;

    public void SetData(string txt)
    {
        SetActive(true);
        txtNoti.Text = txt;
    }

    public void DisableText() => SetActive(false);

    protected override Element Layout() => Pill(txtNoti = Literal()).ClickThrough();
}
