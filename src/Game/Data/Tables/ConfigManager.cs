namespace Townwatch.Data;

/// <summary>The door to every table and map layout. They exist, empty, from the start, and never change once loaded.</summary>
public sealed class ConfigManager : SingletonBehaviour<ConfigManager>
{
    private readonly ConfigReadWriteManager configReadWriteManager = new();
    private readonly MapLayoutReadWriteManager mapLayoutReadWriteManager = new();

    public async Task LoadAllConfigs()
    {
        await configReadWriteManager.ReadConfig_mobile();
        await mapLayoutReadWriteManager.ReadMapLayout_mobile();
    }

    public T GetConfig<T>() where T : class => configReadWriteManager.GetConfig<T>();

    public MapLayoutConfig GetMapLayoutConfig(GameModeType gameModeType, bool isOldData = false) =>
        mapLayoutReadWriteManager.GetSet(gameModeType, isOldData);

    public MapTileTheme GetMapTheme(int mapId, GameModeType gameModeType) => GetMapLayoutConfig(gameModeType).GetTheme(mapId);

    public int[,] CloneMapData(int mapId, GameModeType gameModeType) => GetMapLayoutConfig(gameModeType).CloneMapData(mapId);

    /// <summary>Null only for a number that is no mode.</summary>
    public List<List<Vector2Int>>? GetPreBakedPaths(int mapId, GameModeType gameModeType) =>
        Enum.IsDefined(gameModeType) ? GetMapLayoutConfig(gameModeType).GetPreBakedPaths(mapId) : null;

    /// <summary>The build step: checks all sources, then replaces the configuration folder of the shipped data.</summary>
    /// <param name="isWindows">Ships the sources themselves instead of the binaries that <see cref="LoadAllConfigs"/> reads.</param>
    /// <param name="sourceFolder">The folder of CSV tables and text layouts.</param>
    /// <param name="shippedFolder">The root of the shipped data.</param>
    public static void PrepareConfigForBuild(bool isWindows, string sourceFolder, string shippedFolder)
    {
        var target = Path.Combine(shippedFolder, ConfigPaths.Folder);
        if (Path.GetRelativePath(target, sourceFolder) == ".")
            throw new ArgumentException("the shipped configuration would replace its own sources", nameof(shippedFolder));

        var tables = new ConfigReadWriteManager();
        tables.ReadConfig_editor(sourceFolder);
        var layouts = new MapLayoutReadWriteManager();
        layouts.ReadMapLayout_editor(isLoadOldData: false, sourceFolder);

        StaticUtils.DeleteFolder(target, isAbsolutePath: true);
        if (isWindows)
        {
            tables.WriteConfig_standalone(sourceFolder, shippedFolder);
            return;
        }
        tables.WriteConfig_mobile(shippedFolder);
        layouts.WriteMapLayout_mobile(shippedFolder);
    }
}
