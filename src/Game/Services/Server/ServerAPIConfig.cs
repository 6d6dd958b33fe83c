namespace Townwatch.Services;

/// <summary>Which game server to talk to. With no host, the installation's own server and its signing key are used.</summary>
public sealed class ServerAPIConfig
{
    public string devHost = "";
    public string liveHost = "";
    public ServerEnvironmentConfig devEnvironment = new();
    public ServerEnvironmentConfig liveEnvironment = new();
    public bool isDev;
    public string gameCode = "";

    public static ServerAPIConfig instance => Assets.Settings<ServerAPIConfig>(nameof(ServerAPIConfig));

    public string host => isDev ? devHost : liveHost;

    public bool IsLocal => host.Length == 0;

    public string auth_key => IsLocal ? PlatformServices.Current.GameServer.SigningKey.Key : Environment.auth_key;

    public string auth_iv => IsLocal ? PlatformServices.Current.GameServer.SigningKey.Iv : Environment.auth_iv;

    private ServerEnvironmentConfig Environment => isDev ? devEnvironment : liveEnvironment;

    public string GetLeaderboardId(LeaderboardType type) =>
        Environment.leaderboardCfg.Find(board => board.type == (int)type)?.id
        ?? throw new InvalidOperationException($"[server] there's no leaderboard id for {type}");
}

public sealed class ServerEnvironmentConfig
{
    /// <summary>Base64 of at least 32 bytes.</summary>
    public string auth_key = "";

    /// <summary>Base64 of 16 bytes.</summary>
    public string auth_iv = "";

    public List<LeaderboardConfigItem> leaderboardCfg = [];
}

public sealed class LeaderboardConfigItem
{
    /// <summary>A <see cref="LeaderboardType"/> value.</summary>
    public int type;

    public string id = "";
}
