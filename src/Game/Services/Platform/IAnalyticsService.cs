/*
 * Defines what the game needs from an analytics backend: a dependency check, user identity and
 * events whose parameters are limited to three value types.
 */
namespace Townwatch.Services;

public interface IAnalyticsService
{
    string AppId { get; }

    Task<DependencyStatus> CheckAndFixDependencies();

    void SetUserId(string? userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);
}

public enum DependencyStatus { Available, Unavailable }

/// <summary>A key with a text, a 64-bit integer or a 64-bit float.</summary>
public readonly record struct EventParameter
{
    public EventParameter(string key, string? value) => (Key, Value) = (key, value ?? "");

    /// <summary>
    /// An int argument also lands here and not in the double overload, because C# prefers the
    /// conversion to long.
    /// </summary>
    public EventParameter(string key, long value) => (Key, Value) = (key, value);

    public EventParameter(string key, double value) => (Key, Value) = (key, value);

    public string Key { get; }
    public object Value { get; }
}
