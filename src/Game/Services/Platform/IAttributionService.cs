/*
 * Describes the attribution backend through plain data types, so callers need no types of a
 * particular vendor. The configuration carries the token, environment and an optional failure
 * callback; events are named by token, and advertisement revenue travels as its own record.
 */
namespace Townwatch.Services;

/// <summary>Records installs, milestones and advertisement revenue.</summary>
public interface IAttributionService
{
    void Initialize(AttributionConfig config);

    void TrackEvent(string eventToken);

    void TrackAdRevenue(AdRevenue revenue);
}

public enum AttributionEnvironment { Sandbox, Production }

public enum AttributionLogLevel { Verbose, Suppress }

public sealed class AttributionConfig
{
    public required string Token { get; init; }
    public required AttributionEnvironment Environment { get; init; }
    public bool AllowSuppressLogLevel { get; init; }
    /// <summary>
    /// Left unset, this is Verbose, the enum's zero value.
    /// </summary>
    public AttributionLogLevel LogLevel { get; init; }
    public bool SendInBackground { get; init; }
    public Action<AttributionFailure>? EventFailed { get; init; }
}

public sealed record AttributionFailure(string EventToken, string Message);

public sealed record AdRevenue(string Source, double Revenue, string Currency, string Network, string Unit, string Placement);
