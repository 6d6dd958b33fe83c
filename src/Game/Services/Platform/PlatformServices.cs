/*
 * Holds the one set of outside services that game code reaches through Current. The set must be
 * assigned before anything reads it, since reading too early raises an exception instead of giving
 * null.
 */
namespace Townwatch.Services;

/// <summary>Everything the game asks of the world outside it. The executable installs one set before the first scene.</summary>
public sealed record PlatformServices
{
    private static PlatformServices? current;

    public static PlatformServices Current
    {
        get => current ?? throw new InvalidOperationException("no platform services are installed");
        set => current = value;
    }

    /// <summary>
    /// Every service is required, so adding one here makes each place that builds a set supply it
    /// or fail to compile.
    /// </summary>
    public required IGameServer GameServer { get; init; }
    public required IAccountService Accounts { get; init; }
    public required ISignInPlugin SignInPlugin { get; init; }
    public required IAnalyticsService Analytics { get; init; }
    public required ICrashReporter CrashReports { get; init; }
    public required IAttributionService Attribution { get; init; }
    public required IAdMediation Ads { get; init; }
    public required INotificationService Notifications { get; init; }
    public required ILinkOpener Links { get; init; }
    public required IShareSheet Sharing { get; init; }
    public required IDeviceInfo Device { get; init; }
}
