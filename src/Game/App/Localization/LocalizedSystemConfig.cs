namespace Townwatch.App;

public sealed class LocalizedSystemConfigItem
{
    public SystemLanguage language;
    public string appName = "";
    public string userTrackingUsageDescription = "";
}

/// <summary>The texts that the operating system shows on the game's behalf, by language.</summary>
public sealed class LocalizedSystemConfig
{
    public List<LocalizedSystemConfigItem> data = [];

    public static LocalizedSystemConfig Load() => Assets.Settings<LocalizedSystemConfig>(nameof(LocalizedSystemConfig));

    public string GetAppName(SystemLanguage language) => data.First(item => item.language == language).appName;
}
