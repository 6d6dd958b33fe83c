/*
 * Carries an advertisement from Load to Show and reports what happens through events. Load records
 * a format and unit in a set, and Show takes the pair out before it opens the placeholder. Closing
 * the placeholder raises RewardReceived, if earned, and then Hidden. The consent form stands apart
 * and stores the player's answer.
 */
namespace Townwatch.LocalServices;

/// <summary>A mediation service whose only advertisement is a placeholder, always in stock and worth nothing.</summary>
internal sealed class LocalAdMediation(bool isInConsentRegion) : IAdMediation
{
    private const string Network = "local";
    private const string ConsentKey = "PERSONALISED_ADS";

    private readonly HashSet<(AdFormat, string)> loaded = [];

    public event Action<object>? Initialized;
    /// <summary>
    /// The string is the reason for the failure, not the unit.
    /// </summary>
    public event Action<AdFormat, string>? LoadFailed;
    public event Action<AdFormat, string>? DisplayFailed;
    public event Action<AdFormat>? Hidden;
    public event Action<AdImpression>? RevenuePaid;
    public event Action? RewardReceived;

    public bool IsInConsentRegion => isInConsentRegion;

    public void Initialize() => Initialized?.Invoke(new { network = Network, isInConsentRegion });

    public void Load(AdFormat format, string unitId)
    {
        if (format == AdFormat.Banner)
            LoadFailed?.Invoke(format, "the local service has no banners");
        else
            loaded.Add((format, unitId));
    }

    public bool IsReady(AdFormat format, string unitId) => loaded.Contains((format, unitId));

    public void Show(AdFormat format, string unitId)
    {
        // Remove both tests and uses up the stock, so a second Show without a new Load ends in
        // DisplayFailed.
        if (!loaded.Remove((format, unitId)))
        {
            DisplayFailed?.Invoke(format, "no advertisement is loaded");
            return;
        }

        PlaceholderAd.Show(format == AdFormat.Rewarded, watchedToTheEnd =>
        {
            try
            {
                if (watchedToTheEnd && format == AdFormat.Rewarded)
                    RewardReceived?.Invoke();
            }
            finally
            {
                // Raised even if a reward handler throws, so that listeners still learn of the
                // closing.
                Hidden?.Invoke(format);
            }
        });
        // Runs while the placeholder is still up, so it precedes RewardReceived and Hidden.
        RevenuePaid?.Invoke(new AdImpression(format, Network, unitId, Placement: "", Revenue: 0));
    }

    public void ShowConsentForm(Action<ConsentError?> done)
    {
        if (!isInConsentRegion)
        {
            done(new ConsentError(1, "no consent is needed in this region"));
            return;
        }

        void Answer(bool allowed)
        {
            // A refusal stores 0 and still reports null, since the form itself succeeded.
            Preferences.SetInt(ConsentKey, allowed ? 1 : 0);
            done(null);
        }

        PopupYesNoOk.ShowYesNo("uitext_local_consent_desc", () => Answer(true), new()
        {
            titleKey = "uitext_settings_privacy",
            yesKey = "uitext_local_consent_allow",
            noKey = "uitext_local_consent_refuse",
            noCallback = () => Answer(false),
            isIgoreCheckTutorial = true,
        }).Forget();
    }
}
