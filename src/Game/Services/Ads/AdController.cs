namespace Townwatch.Services;

/// <summary>The facade of the advertising service. It covers the game from a request until the advertisement has closed.</summary>
public sealed class AdController : SingletonBehaviour<AdController>
{
    private Element coverObj = null!;
    private IAdImplementation impl = null!;

    public static bool IsCovering => HasInstance && instance.coverObj.ActiveSelf;

    public void ShowInterstitial(AdLogging? callbackLogging)
    {
        coverObj.SetActive(true);
        impl.ShowInterstitial(callbackLogging, Uncover);
    }

    /// <param name="callback">Runs only when the reward has been earned.</param>
    public void ShowRewarded(Action? callback, AdLogging? callbackLogging)
    {
        coverObj.SetActive(true);
        impl.ShowRewarded(callback, callbackLogging, Uncover);
    }

    public bool IsEu() => impl.IsEu();

    public void ShowUMPPopup_setting() => impl.ShowUMPPopup_setting();

    public void ShowBanner() => impl.ShowBanner();

    public void HideBanner() => impl.HideBanner();

    protected override void Build()
    {
        coverObj = Object.AddChild(new Canvas(CanvasLayer.Toasts)).AddChild(Theme.Cover(Theme.PopupShade));
        Uncover();
    }

    protected override void OnStart() => impl = new AdImplementation_applovin(PlatformServices.Current.Ads).AddTo(this);

    private void Uncover() => coverObj.SetActive(false);
}
