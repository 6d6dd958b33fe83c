using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Townwatch.LocalServices;

/// <summary>
/// Analytics, crash reports and attribution, as one line of JSON for each record in a file that is sent nowhere.
/// A full file becomes the one ".old" file and a new one begins. A record that the disk refuses is dropped, as a service that
/// sends its records would drop them, and an attribution event is reported failed.
/// </summary>
internal sealed class LocalTelemetry(string path, Func<DateTime> utcNow) : IAnalyticsService, ICrashReporter, IAttributionService
{
    public const int MaxFileBytes = 512 * 1024;

    private readonly Dictionary<string, string> userProperties = [];
    private readonly Dictionary<string, string> customKeys = [];
    private readonly Lock gate = new();
    private readonly RefusedWrites refused = new(path, "analytics, crash and attribution records");
    private string? userId;
    private AttributionConfig? attribution;

    public string AppId => "local";

    public bool ReportUncaughtExceptionsAsFatal
    {
        get;
        set
        {
            AppDomain.CurrentDomain.UnhandledException -= OnUncaught;
            if (field = value)
                AppDomain.CurrentDomain.UnhandledException += OnUncaught;
        }
    }

    public Task<DependencyStatus> CheckAndFixDependencies() => Task.FromResult(DependencyStatus.Available);

    public void SetUserId(string? userId) => this.userId = userId;

    public void SetUserProperty(string name, string value) => userProperties[name] = value;

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        var ordered = new JObject(parameters.Select(parameter => new JProperty(parameter.Key, parameter.Value)));
        Append("analytics", new { name, parameters = ordered, userId, userProperties });
    }

    public void SetCustomKey(string key, string value) => customKeys[key] = value;

    public void LogException(Exception exception) => Append("crash", new { fatal = false, error = exception.ToString(), customKeys });

    public void Initialize(AttributionConfig config) => attribution = config;

    public void TrackEvent(string eventToken)
    {
        if (Append("attribution", new { eventToken }) is { } failure)
            attribution?.EventFailed?.Invoke(new AttributionFailure(eventToken, failure.Message));
    }

    public void TrackAdRevenue(AdRevenue revenue) => Append("attribution", revenue);

    private void OnUncaught(object sender, UnhandledExceptionEventArgs crash) =>
        Append("crash", new { fatal = true, error = crash.ExceptionObject.ToString(), customKeys });

    /// <returns>Why the disk refused the record, or null when it took it.</returns>
    private Exception? Append(string service, object record)
    {
        var line = JsonConvert.SerializeObject(new { time = utcNow(), local = service, record }) + "\n";

        // A crash can come from any thread.
        lock (gate)
        {
            try
            {
                var file = new FileInfo(path);
                if (!file.Exists)
                    file.Directory!.Create();
                else if (file.Length + line.Length > MaxFileBytes)
                    File.Move(path, path + ".old", overwrite: true);

                File.AppendAllText(path, line);
                refused.Succeeded();
                return null;
            }
            catch (Exception failure) when (RefusedWrites.IsRefusal(failure))
            {
                refused.Failed(failure);
                return failure;
            }
        }
    }
}
