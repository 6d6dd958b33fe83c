namespace Townwatch.Services;

/// <summary>The one way to an advertisement: counts and reports rewarded ones, and rations interstitials.</summary>
public sealed class WatchAdsManager : SingletonBehaviour<WatchAdsManager>
{
    // Created by the first request, so that the first interstitial comes a whole interval after it.
    private Cooldown? cooldownWatchAds;
    private int durationCheat = -1;

    /// <param name="rewardReceive">Reward id to amount; only reported.</param>
    /// <param name="onEventReceivedAd">Pays the reward. Receives the advertisement's log id, and never runs without a reward.</param>
    public void ShowRewarded(
        WatchAdsLocation watchAdsLocation, IReadOnlyDictionary<string, double> rewardReceive, Action<string>? onEventReceivedAd)
    {
        var logId = FirebaseController.instance.GenerateLogID();
        AdController.instance.ShowRewarded(
            () =>
            {
                StatisticController.AddStatistic(StatisticType.ads_watched, 1);
                onEventReceivedAd?.Invoke(logId);
            },
            log =>
            {
                log?.SetReward(rewardReceive);
                Report(watchAdsLocation.ToString(), log, logId);
            });
    }

    public void ShowInterstitial(string watchAdsLocation, bool isCancelWatchAd)
    {
        if (isCancelWatchAd)
            return;

        var cooldown = cooldownWatchAds ?? InitCooldown();
        if (!cooldown.IsFinished)
            return;

        AdController.instance.ShowInterstitial(log => Report(watchAdsLocation, log, ""));
        cooldown.Restart();
    }

    public Cooldown InitCooldown() =>
        cooldownWatchAds = new Cooldown(
            durationCheat >= 0 ? durationCheat : ConfigManager.instance.GetConfig<GeneralConfig>().ad_trigger_time_for_each_action);

    public int GetDurationCooldown() => (int)(cooldownWatchAds?.duration ?? 0);

    public void SetDurationCooldown(int duration)
    {
        if (cooldownWatchAds is null)
            durationCheat = duration;
        else
            cooldownWatchAds.Restart(duration);
    }

    protected override void OnUpdate() => cooldownWatchAds?.ReduceCooldown(Time.Delta);

    private static void Report(string placement, FirebaseController.AdvertisementLog? log, string logId)
    {
        if (log is not null)
            FirebaseController.instance.LogEventAdvertisement(placement, log, logId);
    }
}
