/*
 * Starts the analytics service and gives the rest of the class its one way to send: LogEvent.
 * InitFirebase must run first; it begins the dependency check, and FinishStart sets
 * isFirebaseAvailable when that ends, whatever the outcome. Until then LogEvent drops events with
 * an error in the log and does not queue them. Each send refreshes the user properties from the
 * player's statistics before the event goes out.
 */
using System.Globalization;

namespace Townwatch.Services;

/// <summary>
/// The facade of the analytics, crash-report and account services. Event names, keys and their order are a contract with
/// the dashboards, irregular spellings included. A failed send is logged and never reaches the caller.
/// </summary>
public sealed partial class FirebaseController : SingletonBehaviour<FirebaseController>
{
    /// <summary>
    /// Ten characters from the 62 digits and letters below allow about 8.4e17 different ids.
    /// </summary>
    public const int LogIdLength = 10;

    private const string NUMERIC = "0123456789";
    private const string LOWER_CHAR = "qwertyuiopasdfghjklzxcvbnm";
    private const string UPPER_CHAR = "QWERTYUIOPASDFGHJKLZXCVBNM";

    // An install date outside these was never recorded.
    private static readonly DateTime EarliestInstall = new(1900, 4, 30);
    private static readonly DateTime LatestInstall = new(2077, 11, 16, 23, 59, 59);

    /// <summary>The start of the services has finished, whether or not they work.</summary>
    public bool isFirebaseAvailable { get; private set; }

    private static IAnalyticsService Analytics => PlatformServices.Current.Analytics;

    private static StatisticModel Statistics => PlayerModelManager.instance.GetPlayerModel<StatisticModel>();

    private static EventGeneralConfig eventGeneralConfig => ConfigManager.instance.GetConfig<EventGeneralConfig>();

    public void InitFirebase()
    {
        if (isFirebaseAvailable)
            return;

        try
        {
            // Not awaited, so the caller goes on while events are still being dropped.
            FinishStart(Analytics.CheckAndFixDependencies()).Forget();
        }
        catch (Exception failure)
        {
            Log.Error($"[INIT FIREBASE] {failure}");
            // Reached when the check throws before it returns a task. FinishStart never runs then,
            // so the flag has to be set here.
            isFirebaseAvailable = true;
        }
    }

    /// <summary>A random id that ties the events of one action together, unique to an install but repeated by a seeded run.</summary>
    public string GenerateLogID(int size = LogIdLength) => Rng.Aside.GetString(NUMERIC + LOWER_CHAR + UPPER_CHAR, size);

    /// <summary>
    /// Gives an empty string, not null, when there is no server controller or no login.
    /// </summary>
    public string GetUID() => ServerAPIController.instance is { LoggedInRx.CurrentValue: true } server ? server.UID : "";

    public void LogEvent(string name, params EventParameter[] parameters)
    {
        try
        {
            // Thrown only to reach the catch below, so an early event ends as a log entry.
            if (!isFirebaseAvailable)
                throw new InvalidOperationException("firebase is not available");

            // Inside the try, so a failure to read the player or server data is logged too, and
            // the event is then not sent.
            UpdateProperty();
            Analytics.LogEvent(name, parameters);
        }
        catch (Exception failure)
        {
            Log.Error($"[LOG EVENT] {failure}");
        }
    }

    public void UpdateProperty()
    {
        var statistics = Statistics;
        Analytics.SetUserId(ServerAPIController.instance.UID);
        // Both limits are exclusive. A DateTime left at its default lies in year 1 and fails the
        // test, so neither install property is set while the others still are.
        if (statistics.installDate > EarliestInstall && statistics.installDate < LatestInstall)
        {
            Analytics.SetUserProperty("install_date",
                statistics.installDate.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            Analytics.SetUserProperty("install_version", statistics.installVersion);
        }

        Analytics.SetUserProperty("server", ServerAPIConfig.instance.isDev ? "Test" : "Live");
        Analytics.SetUserProperty("login_day_count", $"{statistics.loginDayCount.Value}");
        Analytics.SetUserProperty("total_playtime", $"{statistics.playtimeSeconds.Value}");
        Analytics.SetUserProperty("best_stage", $"{StageController.GetStageMaxClear()}");
        Analytics.SetUserProperty("total_ad_view_count", $"{statistics.adWatched.Value}");
        Analytics.SetUserProperty("total_gold_spent", $"{statistics.goldUsed.Value}");
    }

    public Dictionary<string, object> GetDefaultRemoteConfigValue()
    {
        // The config must contain the special_stage item; without it the reads below would throw.
        var special = eventGeneralConfig.GetItem(EventIndex.special_stage)!;
        return new()
        {
            ["special_stage_day_open"] = special.DayOpenUTC,
            ["special_stage_day_close"] = special.DayCloseUTC,
            ["special_stage_use_time_utc_open_key"] = special.IsUseTimeUTCOpen,
            ["special_stage_use_time_utc_close_key"] = special.IsUseTimeUTCClose,
            ["special_stage_id"] = special.EventId,
            ["unlock_stage_to_unlock_special_stage"] = special.StageRequire,
        };
    }

    /// <summary>
    /// A failed or cancelled check is swallowed by the filtered catch. Once the check has succeeded
    /// the filter no longer matches, so a later failure, such as in reading the app id, leaves
    /// through the task that InitFirebase forgets.
    /// </summary>
    private async Task FinishStart(Task<DependencyStatus> check)
    {
        try
        {
            var status = await check;
            if (status == DependencyStatus.Available)
            {
                Log.Info("[firebase] appId=" + Analytics.AppId);
                // Set only when the dependencies are available.
                PlatformServices.Current.CrashReports.ReportUncaughtExceptionsAsFatal = true;
            }
            else
            {
                Log.Error($"[firebase] resolve dependency fail, status={status}");
            }
        }
        catch (Exception) when (!check.IsCompletedSuccessfully)
        {
            // Each later send reports for itself whether the service works.
        }
        finally
        {
            // Runs after success, a bad status or an exception, so events are not held back for
            // good.
            isFirebaseAvailable = true;
        }
    }

    /// <summary>
    /// A blank id counts as missing. The new id goes only into the event and is not handed back, so
    /// a caller that must link further events has to generate one itself and pass it in.
    /// </summary>
    private string OrNewLogID(string? logID) => string.IsNullOrWhiteSpace(logID) ? GenerateLogID() : logID;
}
