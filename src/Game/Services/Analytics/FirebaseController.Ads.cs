/*
 * Turns advertisement results, revenue and view counts into analytics events, all sent through
 * LogEvent. An AdvertisementLog is made by AdPaid or AdFail, may then be given its reward by
 * SetReward, and is last handed to LogEventAdvertisement, which copies its fields into the event.
 */
namespace Townwatch.Services;

public sealed partial class FirebaseController
{
    /// <summary>
    /// The reward must be set on the log before this call, as WatchAdsManager does for rewarded
    /// advertisements; otherwise it goes out empty. Interstitials pass an empty logId.
    /// </summary>
    public void LogEventAdvertisement(string watchAdsLocation, AdvertisementLog log, string logId) =>
        LogEvent("advertisement", new("tag", log.tag), new("u_ad_id", logId), new("ad_type", log.adType),
            new("ad_placement", watchAdsLocation), new("ad_network", log.adNetwork), new("ad_unit_id", log.adUnitId),
            new("ad_revenue", log.adRevenue), new("reward", log.reward), new("error_code", log.errorCode),
            new("error_info", log.errorInfo));

    /// <summary>
    /// The currency is fixed, so revenue must already be in US dollars.
    /// </summary>
    public void LogAdRevenue(string ad_platform, string ad_source, string ad_unit_name, string ad_format, double revenue) =>
        LogEvent("ad_impression", new("ad_platform", ad_platform), new("ad_source", ad_source), new("ad_unit_name", ad_unit_name),
            new("ad_format", ad_format), new("value", revenue), new("currency", "USD"));

    /// <summary>
    /// The count and playtime are the player's running totals at the time of the call, not figures
    /// for this one advertisement.
    /// </summary>
    public void LogEventWatchAds(string place) =>
        LogEvent("AD", new("place", place), new("adcount", Statistics.adWatched.Value),
            new("stage", StageController.GetStageMaxUnock(GameModeType.normal)),
            new("playtime_stack", Statistics.playtimeSeconds.Value));

    /// <summary>How one request for an advertisement ended.</summary>
    public sealed class AdvertisementLog
    {
        public const double MICRO_NUMBER = 1e-06;

        public string tag = "";
        public string adType = "";
        public string adNetwork = "";
        public string adUnitId = "";
        public double adRevenue;
        public string reward = "";
        public string errorCode = "";
        public string errorInfo = "";

        public static AdvertisementLog AdPaid(string adType, string adNetwork, string adUnitId, double adRevenue) =>
            new() { tag = "Impression", adType = adType, adNetwork = adNetwork, adUnitId = adUnitId, adRevenue = adRevenue };

        public static AdvertisementLog AdFail(
            string adType, string adNetwork, string adUnitId, string errorCode, string errorInfo) =>
            new()
            {
                tag = "Fail",
                adType = adType,
                adNetwork = adNetwork,
                adUnitId = adUnitId,
                errorCode = errorCode,
                errorInfo = errorInfo,
            };

        /// <summary>Not quite JSON: the dashboards expect a comma after every entry.</summary>
        public void SetReward(IReadOnlyDictionary<string, double> rewards)
        {
            // Keys go in unescaped. With amounts rendered as 5 and 2, entries a and b give [{"a":
            // 5,"b": 2,}], and an empty dictionary gives [{}].
            var entries = rewards.Select(item => $"\"{item.Key}\": {StaticUtils.DoubleToString(item.Value)},");
            reward = "[{" + string.Concat(entries) + "}]";
        }
    }
}
