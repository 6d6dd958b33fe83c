/*
 * Answers each request at once, inside the call, and treats an interstitial as a rewarded request
 * without a reward callback, so both kinds run through the same steps.
 */
namespace Townwatch.Services;

/// <summary>For builds without a mediation service: shows nothing and grants every reward.</summary>
public sealed class AdImplementation_dummy : IAdImplementation
{
    public void ShowBanner() { }

    public void HideBanner() { }

    public void ShowInterstitial(AdLogging? callbackLogging, Action? callbackClose) =>
        ShowRewarded(null, callbackLogging, callbackClose);

    public void ShowRewarded(Action? callback, AdLogging? callbackLogging, Action? callbackClose)
    {
        // The reward comes first and the close last.
        callback?.Invoke();
        callbackLogging?.Invoke(null);
        callbackClose?.Invoke();
    }

    public bool IsEu() => false;

    public void ShowUMPPopup_setting() { }
}
