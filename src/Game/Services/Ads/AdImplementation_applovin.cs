/*
 * Listens to the mediation service's events and takes two slots, interstitial and rewarded,
 * through load, show and reload. The constructor subscribes and starts the service, whose
 * Initialized event triggers the first loads. A show stores the caller's callbacks in the slot,
 * where later events find them by format: Hidden or DisplayFailed runs the close callback and
 * loads the next advertisement, RevenuePaid runs the logging one. A failed load is tried again
 * after a growing delay. With nothing ready, the caller is answered at once through the same two
 * callbacks.
 */
using Newtonsoft.Json;

namespace Townwatch.Services;

/// <summary>Keeps one advertisement of each kind loaded with the mediation service and reports what showing it earned.</summary>
public sealed class AdImplementation_applovin : IAdImplementation, IDisposable
{
    private const string APPLOVIN_NETWORK = "AppLovin";
    private const float MaxRetrySeconds = 64;

    private readonly IAdMediation service;
    private readonly Slot interstitial = new(AdFormat.Interstitial, "Interstitial", unit => unit.interstitial);
    private readonly Slot rewarded = new(AdFormat.Rewarded, "Reward", unit => unit.rewarded);
    private Action? OnRewardedGrant;
    /// <summary>
    /// Read by Load, because a Retry may still be waiting when Dispose runs and nothing cancels
    /// that wait.
    /// </summary>
    private bool isDisposed;

    public AdImplementation_applovin(IAdMediation service)
    {
        this.service = service;
        service.RevenuePaid += OnRevenuePaid;
        service.Initialized += OnInitialized;
        service.LoadFailed += OnLoadFailed;
        service.DisplayFailed += OnDisplayFailed;
        service.Hidden += OnHidden;
        service.RewardReceived += OnRewardReceived;
        // Comes after the subscriptions, so that an Initialized event raised during this call is
        // not missed; the first loads depend on it.
        service.Initialize();
    }

    public void ShowBanner() { }

    public void HideBanner() { }

    public void ShowInterstitial(AdLogging? callbackLogging, Action? callbackClose)
    {
        if (IsReady(interstitial))
            Show(interstitial, callbackLogging, callbackClose);
        else
            ReportNoAd(interstitial, callbackLogging, callbackClose);
    }

    public void ShowRewarded(Action? callback, AdLogging? callbackLogging, Action? callbackClose)
    {
        if (IsReady(rewarded))
        {
            // Set before the show, so that a reward event finds this call's callback.
            OnRewardedGrant = callback;
            Show(rewarded, callbackLogging, callbackClose);
            return;
        }

        try
        {
            ReportNoAd(rewarded, callbackLogging, callbackClose);
        }
        catch (Exception failure)
        {
            PlatformServices.Current.CrashReports.SetCustomKey("type_custome", "show ad");
            PlatformServices.Current.CrashReports.LogException(failure);
            Log.Exception(failure);
            throw;
        }
    }

    public bool IsEu() => service.IsInConsentRegion;

    public void ShowUMPPopup_setting() =>
        service.ShowConsentForm(error =>
        {
            if (error is not null)
                Log.Error("[UMP] show CMP popup fail error=" + JsonConvert.SerializeObject(error));
        });

    /// <summary>The service outlives a restart of the game, and must not call back into the old one.</summary>
    public void Dispose()
    {
        isDisposed = true;
        service.RevenuePaid -= OnRevenuePaid;
        service.Initialized -= OnInitialized;
        service.LoadFailed -= OnLoadFailed;
        service.DisplayFailed -= OnDisplayFailed;
        service.Hidden -= OnHidden;
        service.RewardReceived -= OnRewardReceived;
    }

    private bool IsReady(Slot slot) => slot.UnitId.Length > 0 && service.IsReady(slot.Format, slot.UnitId);

    private void Load(Slot slot)
    {
        if (!isDisposed && slot.UnitId.Length > 0)
            service.Load(slot.Format, slot.UnitId);
    }

    /// <summary>
    /// The callbacks go into the slot before the service is called, since its events read them from
    /// there. RetrySeconds returns to 1 here, not on a successful load.
    /// </summary>
    private void Show(Slot slot, AdLogging? callbackLogging, Action? callbackClose)
    {
        (slot.OnLogging, slot.OnClose, slot.RetrySeconds) = (callbackLogging, callbackClose, 1);
        service.Show(slot.Format, slot.UnitId);
    }

    /// <summary>
    /// Leaves the slot's stored callbacks alone. The popup is not awaited, so the close callback,
    /// which lifts AdController's cover, does not wait for the player to dismiss it.
    /// </summary>
    private static void ReportNoAd(Slot slot, AdLogging? callbackLogging, Action? callbackClose)
    {
        PopupYesNoOk.ShowOk("text_dialog_msg_no_ads").Forget();
        callbackClose?.Invoke();
        callbackLogging?.Invoke(
            FirebaseController.AdvertisementLog.AdFail(slot.AdType, APPLOVIN_NETWORK, slot.UnitId, "0", "No Ads Available"));
    }

    private Slot? SlotOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => interstitial,
        AdFormat.Rewarded => rewarded,
        _ => null,
    };

    private void OnInitialized(object configuration)
    {
        Log.Info("[applovin] done initialize configuration=" + JsonConvert.SerializeObject(configuration));
        Load(interstitial);
        Load(rewarded);
    }

    private void OnLoadFailed(AdFormat format, string errorInfo)
    {
        Log.Error($"[applovin] load {format.ToString().ToLowerInvariant()} fail, errorInfo={errorInfo}");
        if (SlotOf(format) is { } slot)
            Retry(slot).Forget();
    }

    /// <summary>
    /// Doubles the delay, then waits: starting from 1, failures in a row wait 2, 4, 8, 16, 32 and
    /// 64 seconds, then 64 each time.
    /// </summary>
    private async Task Retry(Slot slot)
    {
        slot.RetrySeconds = Math.Min(slot.RetrySeconds * 2, MaxRetrySeconds);
        await Wait.Seconds(slot.RetrySeconds);
        Load(slot);
    }

    /// <summary>
    /// A failed display must run the close callback too, or AdController's cover would stay over
    /// the game.
    /// </summary>
    private void OnDisplayFailed(AdFormat format, string errorInfo) => OnHidden(format);

    private void OnHidden(AdFormat format)
    {
        if (SlotOf(format) is not { } slot)
            return;

        slot.OnClose?.Invoke();
        Load(slot);
    }

    private void OnRewardReceived() => OnRewardedGrant?.Invoke();

    /// <summary>
    /// Both analytics services get the revenue of any format as it came. Only a format with a slot
    /// reaches a logging callback, where a negative amount counts as 0.
    /// </summary>
    private void OnRevenuePaid(AdImpression ad)
    {
        FirebaseController.instance.LogAdRevenue(APPLOVIN_NETWORK, ad.Network, ad.UnitId, ad.Format.ToString(), ad.Revenue);
        AdjustController.instance.LogAdRevenue("applovin_max_sdk", ad.Revenue, ad.Network, ad.UnitId, ad.Placement);
        if (SlotOf(ad.Format) is { } slot)
            slot.OnLogging?.Invoke(
                FirebaseController.AdvertisementLog.AdPaid(slot.AdType, ad.Network, ad.UnitId, Math.Max(0, ad.Revenue)));
    }

    /// <summary>One kind of advertisement. Its callbacks are never cleared, so a late event reaches the latest show.</summary>
    private sealed class Slot(AdFormat format, string adType, Func<ApplovinUnitConfig, string?> pickUnit)
    {
        public AdFormat Format => format;
        public string AdType => adType;
        /// <summary>
        /// Looked up at each use. A null unit becomes empty, and IsReady and Load then leave the
        /// service alone for this slot.
        /// </summary>
        public string UnitId => pickUnit(ApplovinConfig.instance.adUnit) ?? "";
        public AdLogging? OnLogging { get; set; }
        public Action? OnClose { get; set; }
        public float RetrySeconds { get; set; } = 1;
    }
}
