namespace Townwatch.Menu;

/// <summary>
/// Asked at a logout that would lose progress which the cloud copy lacks, or whose copy could not be read: it says what would be
/// lost, and lets the player save it to the cloud first, log out anyway, or stay. Closing it stays.
/// </summary>
public sealed partial class PopupLogOut : BasePopup
{
    private readonly TaskCompletionSource<LogOutChoice> answer = new();
    private readonly ProgressLossList lossList = new();

    private Button btnCancel = null!, btnUpload = null!, btnLogOut = null!;
    private LocalizedText txtDesc = null!;

    /// <param name="loss">Null when the cloud copy could not be read.</param>
    public static async Task<LogOutChoice> Ask(ProgressLoss? loss)
    {
        var popup = await PopupManager.instance.OpenPopup<PopupLogOut>();
        popup.Show(loss);
        return await popup.answer.Task;
    }

    public override void OnClosePopup(bool isRunAnim)
    {
        answer.TrySetResult(LogOutChoice.Stay);
        base.OnClosePopup(isRunAnim);
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnCancel.Clicked += () => Answer(LogOutChoice.Stay);
        btnUpload.Clicked += () => Answer(LogOutChoice.UploadFirst);
        btnLogOut.Clicked += () => Answer(LogOutChoice.LogOut);
    }

    private void Answer(LogOutChoice choice)
    {
        answer.TrySetResult(choice);
        ClosePopup();
    }

    private void Show(ProgressLoss? loss)
    {
        txtDesc.SetKey(loss == null ? "uitext_logout_loss_unknown" : "uitext_logout_loss_desc");
        lossList.Element.SetActive(loss != null);
        if (loss != null)
            lossList.Show(loss);
    }
}

public enum LogOutChoice { Stay, UploadFirst, LogOut }
