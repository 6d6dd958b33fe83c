namespace Townwatch.Services;

/// <summary>Invites the player to review the game in its store.</summary>
public sealed partial class PopupReviewGame : BasePopup
{
    private Button btnReview = null!;
    private Action? onReview, onCancel;

    /// <param name="onCancel">Runs whenever the popup has closed, after a review as well.</param>
    public void SetData(Action? onReview, Action? onCancel) => (this.onReview, this.onCancel) = (onReview, onCancel);

    protected override void OnStart()
    {
        base.OnStart();
        btnReview.Clicked += () =>
        {
            onReview?.Invoke();
            ClosePopup();
        };
    }

    protected override void AfterRunAnimClose()
    {
        Guard.Run(onCancel);
        base.AfterRunAnimClose();
    }
}
