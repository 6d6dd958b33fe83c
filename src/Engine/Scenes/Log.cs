namespace Townwatch.Engine;

/// <summary>
/// <see cref="Debug"/> is the developer log: lines that help whoever tunes or debugs the game, and that would bury the others
/// if every player's log held them.
/// </summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The one log. The log file and the test driver listen to <see cref="Written"/>; any thread may write.</summary>
public static class Log
{
    static readonly Lock gate = new();
    static readonly HashSet<string> heard = [];

    public static event Action<LogLevel, string>? Written;

    public static void Debug(string message) => Written?.Invoke(LogLevel.Debug, message);

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    /// <summary>The first time at info level, and every time after that in the developer log.</summary>
    public static void InfoOnce(string message) => Write(FirstTime(message) ? LogLevel.Info : LogLevel.Debug, message);

    /// <summary>True the first time that <paramref name="topic"/> is asked about since the engine started.</summary>
    public static bool FirstTime(string topic)
    {
        lock (gate) return heard.Add(topic);
    }

    public static void Write(LogLevel level, string message) => Written?.Invoke(level, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Forgets the lines and topics heard, for a fresh start of the engine.</summary>
    internal static void Reset()
    {
        lock (gate) heard.Clear();
    }
}
