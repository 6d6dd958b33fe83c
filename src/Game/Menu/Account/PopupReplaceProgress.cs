namespace Townwatch.Menu;

/// <summary>
/// Asked at a login whose cloud copy would take away progress made on this device: it says what would be lost, and lets the
/// player load the copy or keep this device's progress. Closing it keeps the progress.
/// </summary>
public sealed partial class PopupReplaceProgress : BasePopup
{
    private readonly TaskCompletionSource<bool> answer = new();

    private readonly ProgressLossList lossList = new();
    private Button btnLoad = null!, btnKeep = null!;

    /// <summary>Whether the player chose to load the cloud copy.</summary>
    public static async Task<bool> Ask(ProgressLoss loss)
    {
        var popup = await PopupManager.instance.OpenPopup<PopupReplaceProgress>();
        popup.Show(loss);
        return await popup.answer.Task;
    }

    public override void OnClosePopup(bool isRunAnim)
    {
        answer.TrySetResult(false);
        base.OnClosePopup(isRunAnim);
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnLoad.Clicked += () => Answer(true);
        btnKeep.Clicked += () => Answer(false);
    }

    private void Answer(bool isLoading)
    {
        answer.TrySetResult(isLoading);
        ClosePopup();
    }

    private void Show(ProgressLoss loss) => lossList.Show(loss);
}
