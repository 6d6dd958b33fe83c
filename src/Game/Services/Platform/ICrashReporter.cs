namespace Townwatch.Services;

public interface ICrashReporter
{
    bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>Metadata that goes with every later report.</summary>
    void SetCustomKey(string key, string value);

    void LogException(Exception exception);
}
