/*
 * Sends milestones and advertisement revenue to the attribution service, with Send as the one path
 * to it. OnStart initializes the service with verbose logging, and DisableLogEvent initializes it
 * again with logging suppressed, both through Initialize. Tracking calls pass Send a lambda, so a
 * failure while sending is logged there and the caller goes on.
 */
namespace Townwatch.Services;

/// <summary>The facade of the attribution service: milestones and advertisement revenue. Failures are only logged.</summary>
public sealed class AdjustController : SingletonBehaviour<AdjustController>
{
    private static readonly Dictionary<int, string> MilestoneTokens = new()
    {
        [6] = "r5tx9c",
        [10] = "h2jd6y",
        [15] = "b7fs4n",
        [20] = "k9pl3w",
    };

    private static AdjustConfigScriptable adjustConfigScriptable =>
        Assets.Settings<AdjustConfigScriptable>(nameof(AdjustConfigScriptable));

    public void LogStageClearFirstTimeSpecific(int stage)
    {
        // A stage without an entry sends nothing: 10 sends its token, 11 is skipped.
        if (MilestoneTokens.TryGetValue(stage, out var token))
            Send(service => service.TrackEvent(token));
    }

    /// <param name="revenue">In US dollars.</param>
    public void LogAdRevenue(string adNetwork, double revenue, string adRevenueNetwork, string adUnit, string placement) =>
        Send(service => service.TrackAdRevenue(new AdRevenue(adNetwork, revenue, "USD", adRevenueNetwork, adUnit, placement)));

    public void DisableLogEvent() => Initialize(AttributionLogLevel.Suppress);

    public void EventTrackingFailed(AttributionFailure adjustEventFailure) =>
        Log.Error($"[Adjust] tracking event {adjustEventFailure.EventToken} failed, msg={adjustEventFailure.Message}");

    protected override void OnStart() =>
        Log.Info($"[Adjust] Background tracking is {Initialize(AttributionLogLevel.Verbose).SendInBackground}");

    private AttributionConfig Initialize(AttributionLogLevel logLevel)
    {
        // The token and environment are read from the settings asset at each call; the two callers
        // differ only in log level.
        var config = new AttributionConfig
        {
            Token = adjustConfigScriptable.token,
            Environment = adjustConfigScriptable.environment,
            AllowSuppressLogLevel = true,
            LogLevel = logLevel,
            SendInBackground = true,
            EventFailed = EventTrackingFailed,
        };
        Send(service => service.Initialize(config));
        // Returned even when Send has logged a failure, so OnStart reports the requested setting,
        // not an answer from the service.
        return config;
    }

    private static void Send(Action<IAttributionService> send)
    {
        // The service is looked up inside the try as well, so a failing lookup is logged like a
        // failing call.
        try
        {
            send(PlatformServices.Current.Attribution);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}

public sealed class AdjustConfigScriptable
{
    public string token = "";
    public AttributionEnvironment environment;
}
