namespace Townwatch.Services;

/// <summary>Receives how a request for an advertisement ended; null when there is nothing to report.</summary>
public delegate void AdLogging(FirebaseController.AdvertisementLog? log);

public interface IAdImplementation
{
    void ShowBanner();

    void HideBanner();

    void ShowInterstitial(AdLogging? callbackLogging, Action? callbackClose);

    /// <param name="callback">Runs only when the reward has been earned.</param>
    void ShowRewarded(Action? callback, AdLogging? callbackLogging, Action? callbackClose);

    bool IsEu();

    void ShowUMPPopup_setting();
}
