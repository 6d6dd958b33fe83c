namespace Townwatch.LocalServices;

/// <summary>
/// The desktop's stand-ins for every outside service. All they keep lies in one folder of the player's data, and
/// nothing they do leaves the machine.
/// </summary>
public sealed class LocalPlatform
{
    private readonly LocalTelemetry telemetry;

    private LocalPlatform(IHost host)
    {
        Folder = Path.Combine(host.DataFolder, "LocalServices");
        Server = new LocalGameServer(Folder, () => host.UtcNow);
        var frameThread = SynchronizationContext.Current;
        Server.DatabaseReset += () => frameThread?.Post(_ => SettledPopups.ShowOk("uitext_local_server_reset").Forget(), null);
        telemetry = new LocalTelemetry(Path.Combine(Folder, "events.jsonl"), () => host.UtcNow);

        var profiles = new LocalProfiles(Path.Combine(Folder, "profiles.json"));
        var device = new LocalDevice(host.Locale);
        PlatformServices.Current = new PlatformServices
        {
            GameServer = Server,
            Accounts = profiles,
            SignInPlugin = profiles,
            Analytics = telemetry,
            CrashReports = telemetry,
            Attribution = telemetry,
            Ads = new LocalAdMediation(device.IsInConsentRegion),
            Notifications = new LocalNotifications(Path.Combine(Folder, "notifications.json")),
            Links = new LocalLinks(host),
            Sharing = new LocalSharing(host),
            Device = device,
        };
    }

    public string Folder { get; }

    /// <summary>Starts with the game's first request, unless it has been started before.</summary>
    public LocalGameServer Server { get; }

    /// <summary>
    /// Makes the stand-ins the platform services until the engine stops. Removes what writes that were cut off left in their
    /// folder, and otherwise touches neither disk nor network.
    /// </summary>
    public static LocalPlatform Install(IHost host)
    {
        var platform = new LocalPlatform(host);
        DurableFile.RemoveUnfinished(platform.Folder, "[local services]");
        Runtime.Quitting += platform.Shutdown;
        return platform;
    }

    /// <summary>Gets the server going in the background, unless the settings name another.</summary>
    public void StartServer()
    {
        if (ServerAPIConfig.instance.IsLocal)
            Server.Start().Forget();
    }

    private void Shutdown()
    {
        telemetry.ReportUncaughtExceptionsAsFatal = false;
        Server.Dispose();
    }
}
