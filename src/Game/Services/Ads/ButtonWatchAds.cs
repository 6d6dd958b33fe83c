namespace Townwatch.Services;

/// <summary>Put on a button: its clicks also ask for an interstitial, when the advertisement table lists the button.</summary>
public sealed class ButtonWatchAds(LocationUI location, ActionClick actionClick) : Component
{
    public bool isCancelWatchAd { get; private set; }

    public void CancelWatchAdInterstitial() => isCancelWatchAd = true;

    protected override void OnStart() => ((Button)Object).Clicked += RequestInterstitial;

    private void RequestInterstitial()
    {
        if (ConfigManager.instance.GetConfig<WatchAdConfig>().IsHaveWatchAd(location, actionClick))
            WatchAdsManager.instance.ShowInterstitial(location.ToString(), isCancelWatchAd);
    }
}
