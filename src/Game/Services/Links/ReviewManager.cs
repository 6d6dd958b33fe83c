namespace Townwatch.Services;

/// <summary>Asks the player for a store review: once by itself, and whenever they ask for it.</summary>
public sealed class ReviewManager : SingletonBehaviour<ReviewManager>
{
    private const int StagesToClearFirst = 2;

    private Action? onEventCompleteShow;

    private static SettingModel Settings => PlayerModelManager.instance.GetPlayerModel<SettingModel>();

    public bool IsCanShowReviewPopup() =>
        !Settings.isReviewShowed && StageController.GetStageMaxUnock(GameModeType.normal) > StagesToClearFirst;

    /// <param name="onEventCompleteShow">Runs once the prompt is answered or closed, so not when it may not be shown.</param>
    public void ShowReviewPopup(Action? onEventCompleteShow)
    {
        this.onEventCompleteShow = onEventCompleteShow;
        if (!IsCanShowReviewPopup())
            return;

        OpenReviewPopup();
        Settings.isReviewShowed = true;
        Settings.Save();
    }

    public void OpenReviewPopup() => Prompt().Forget();

    private async Task Prompt() => (await PopupManager.instance.OpenPopup<PopupReviewGame>()).SetData(Review, Complete);

    // The callback goes first, so that word of a store that cannot be opened lies on top of whatever it shows.
    private void Review()
    {
        Complete();
        try
        {
            NativePlatform.OpenStorePage();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private void Complete()
    {
        var callback = onEventCompleteShow;
        onEventCompleteShow = null;
        callback?.Invoke();
    }
}
