/*
 * Holds one instance of each table and fills it in place, from CSV text or from the binary bundle.
 * The build step reads the sources, then either writes the bundle or copies the source folder.
 * Both ways of reading end in the table's own Read: ReadBundle takes the row count from the data,
 * and LoadCfgFromStream takes it from the CSV reader. Tables must be read before their rows are
 * asked for, as GetConfig hands out a table whether or not it is filled.
 */
namespace Townwatch.Data;

/// <summary>Owns the tables, and moves them between their CSV sources, memory and the shipped bundle.</summary>
public sealed class ConfigReadWriteManager
{
    /// <summary>The order of this list is the layout of the bundle.</summary>
    public readonly List<IBaseConfig> listConfigs =
    [
        new ObjectsConfig(),
        new ObjectsUnlockConfig(),
        new StageConfig(),
        new EnemySpawnConfig(),
        new InfiniteModeEnemySpawnOrderConfig(),
        new InfiniteModeEnemySpawnInitConfig(),
        new GeneralConfig(),
        new TutorialConfig(),
        new WatchAdConfig(),
        new ObjectsUpgradeConfig(),
        new MissionConfig(),
        new InfiniteModeStageWeeklyConfig(),
        new ShopPackageConfig(),
        new ShopConfig(),
        new InfiniteModeGeneralConfig(),
        new ItemUnlockConfig(),
        new RandomModeEnemySpawnOrderConfig(),
        new MissionRandomModeConfig(),
        new RandomModeGeneralConfig(),
        new RandomModeEnemySpawnInitConfig(),
        new RandomModeItemSpawnConfig(),
        new RandomModeItemSpawnWaveAppliedConfig(),
        new RandomModeChangeItemConfig(),
        new RandomModeChangeItemWaveAppliedConfig(),
        new RandomModeShopConfig(),
        new RandomModeStageWeeklyConfig(),
        new RandomModeRandomBoxItemSpawnConfig(),
        new RandomModeCardMirrorItemSpawnConfig(),
        new EventGeneralConfig(),
        new EventOfferConfig(),
        new EventEndlessRewardConfig(),
        new EventPackageConfig(),
        new AdvancedModeStageConfig(),
        new AdvancedModeSpawnConfig(),
    ];

    /// <summary>
    /// T must be the table's exact class, as a base class or interface matches nothing and throws.
    /// The scan goes on to the end of the list, so that a second instance is reported and not
    /// hidden behind the first.
    /// </summary>
    public T GetConfig<T>() where T : class
    {
        IBaseConfig? found = null;
        foreach (var cfg in listConfigs)
        {
            if (cfg.GetType() != typeof(T)) continue;
            if (found != null) throw new InvalidOperationException($"there're more than 1 {typeof(T).Name} in listConfigs");
            found = cfg;
        }
        return found as T ?? throw new InvalidOperationException($"there's no {typeof(T).Name} in listConfigs");
    }

    /// <summary>Reads the shipped bundle, which is all that the game itself ever does.</summary>
    public async Task ReadConfig_mobile() =>
        StaticUtils.ReadFromBinaryMemory(await StaticUtils.GetStreamingFileBinary(ConfigPaths.Bundle), ReadBundle);

    public void ReadBundle(BinaryReader reader)
    {
        var stream = new FileStream_binaryReader(reader);
        // BaseConfig.Write stores a row count and the rows but no table name, so a table is known
        // only by its place, and the list must have the order it had when the bundle was written.
        // The count is read inside the guarded call, so a failure there is logged under this
        // table's name too.
        foreach (var cfg in listConfigs) LoggingFailure(cfg, () => cfg.Read(stream, reader.ReadCount()));
    }

    public void WriteConfig_mobile(string shippedFolder) =>
        StaticUtils.WriteBinaryFile(Path.Combine(shippedFolder, ConfigPaths.Bundle), WriteBundle, isAbsolutePath: true);

    public void WriteBundle(BinaryWriter writer)
    {
        var stream = new FileStream_binaryWriter(writer);
        foreach (var cfg in listConfigs) cfg.Write(stream);
    }

    /// <summary>Reads the CSV sources; a fault in one is a <see cref="ConfigSourceException"/> that names its place.</summary>
    public void ReadConfig_editor(string? sourceFolder = null)
    {
        foreach (var cfg in listConfigs) ReadConfig_editor(cfg, sourceFolder);
    }

    public void ReadConfig_editor(IBaseConfig cfg, string? sourceFolder = null) => ConfigPaths.ReadSource(
        Path.Combine(sourceFolder ?? ConfigPaths.DefaultSourceFolder, SourceName(cfg)), reader => LoadCfgFromStream(reader, cfg));

    /// <summary>Reads CSV sources that were shipped as they are.</summary>
    public async Task ReadConfig_standalone()
    {
        foreach (var cfg in listConfigs) await ReadConfig_standalone(cfg);
    }

    public async Task ReadConfig_standalone(IBaseConfig cfg)
    {
        var path = $"{ConfigPaths.Folder}/{SourceName(cfg)}";
        ConfigPaths.ReadShipped(path, await StaticUtils.GetStreamingFileText(path), reader => LoadCfgFromStream(reader, cfg));
    }

    public void WriteConfig_standalone(string sourceFolder, string shippedFolder) =>
        StaticUtils.CopyFolder(sourceFolder, Path.Combine(shippedFolder, ConfigPaths.Folder), isAbsolutePath: true);

    public static void LoadCfgFromStream(TextReader reader, IBaseConfig cfg) => LoggingFailure(cfg, () =>
    {
        var stream = new FileStream_csvReader(reader);
        // This check stands before the try block because the handler there looks up a header by
        // column, which needs at least one header.
        if (stream.ListHeaders.Count == 0)
            throw new ConfigSourceException(1, 1, "the file is empty, but a table begins with a line of headers");
        stream.RequireNoGap();
        stream.RequireFullRows();
        try
        {
            cfg.Read(stream, stream.NumItems);
        }
        catch (Exception error)
        {
            // Columns count from 1 and the list from 0, so a fault in column 3 is named by
            // ListHeaders[2]. The first error is kept as the inner exception.
            var (line, column) = stream.Position;
            throw new ConfigSourceException(line, column, $"{stream.ListHeaders[column - 1]}: {error.Message}", error);
        }
        stream.RequireEnd();
    });

    /// <summary>
    /// The class name decides the file name, so renaming ShopConfig means renaming ShopConfig.csv
    /// as well.
    /// </summary>
    public static string SourceName(IBaseConfig cfg) => $"{cfg.GetType().Name}.csv";

    /// <summary>
    /// Logs which table failed and lets the same exception go on, so a bad table ends the whole
    /// load and the tables after it in the list are not read.
    /// </summary>
    private static void LoggingFailure(IBaseConfig cfg, Action read)
    {
        try
        {
            read();
        }
        catch
        {
            Log.Error($"[Config] read config {cfg.GetType().Name} failed");
            throw;
        }
    }
}
