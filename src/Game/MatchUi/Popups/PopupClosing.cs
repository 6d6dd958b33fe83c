namespace Townwatch.MatchUi;

public static class PopupClosing
{
    /// <summary>Closes a popup once some work has ended. Meanwhile it takes neither clicks nor the back key.</summary>
    public static async Task CloseAfter(this BasePopup popup, Func<Task> work)
    {
        (popup.Root.Interactable, popup.canCloseByBackKey) = (false, false);
        try
        {
            await work();
        }
        finally
        {
            if (popup.IsAlive) popup.ClosePopup();
        }
    }
}
