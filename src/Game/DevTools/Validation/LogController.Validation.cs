/*
 * Runs the data validation from inside the game and shows its result in a popup. CheckAllMode
 * checks the waves of four modes, loads the old layouts, compares the maps with them and passes
 * all findings to LogData, which empties the lists afterwards. The findings themselves live in the
 * validator, and errors and changeDatas only expose its lists.
 */
using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

partial class LogController
{
    /// <summary>
    /// The layouts are fetched at each request, not when the validator is built, so it sees the old
    /// sets that ReadOldLayouts fills later.
    /// </summary>
    readonly DataValidator validator = new((mode, isOldData) => ConfigManager.instance.GetMapLayoutConfig(mode, isOldData));

    public List<LogValidateObj> errors => validator.errors;
    public List<LogValidateObj> changeDatas => validator.changeDatas;

    static EnemySpawnConfig enemySpawnConfig => Table<EnemySpawnConfig>();
    static InfiniteModeEnemySpawnOrderConfig enemySpawnInfiniteMode => Table<InfiniteModeEnemySpawnOrderConfig>();
    static RandomModeEnemySpawnOrderConfig enemySpawnRandomMode => Table<RandomModeEnemySpawnOrderConfig>();
    static AdvancedModeSpawnConfig eventEnemySpawnConfig => Table<AdvancedModeSpawnConfig>();

    /// <summary>Checks the waves and maps of all modes, and shows what was found.</summary>
    public static void CheckAllMode()
    {
        if (instance is not { isEnableLogData: true } log || CheatToolValidatePresenter.isAutoPlay) return;

        // No short circuit: each mode is checked whatever the others found.
        var isError = log.IsErrorDataEnemySpawnNormal() | log.IsErrorDataEnemySpawnInfinite()
            | log.IsErrorDataEnemySpawnRandom() | log.IsErrorDataEnemySpawnSpecial();
        // Only wave errors count here. Changed maps alone still log that the data is correct, yet
        // they open the popup below.
        if (isError) Toast("Please check log error with title [ERROR PATH] or [VALIDATE DATA]");
        else Log.Info("[VALIDATE DATA] Data correct!");

        // Has to come before DataChange, which skips a mode whose old set is empty.
        Guard.Run(ReadOldLayouts);
        log.validator.DataChange();
        log.LogData().Forget();
    }

    /// <summary>
    /// False means either that no error was found or that logging is off and nothing was checked;
    /// the three methods below do the same.
    /// </summary>
    public bool IsErrorDataEnemySpawnNormal() =>
        isEnableLogData && validator.IsErrorDataEnemySpawn(GameModeType.normal, enemySpawnConfig.listConfigItems);

    public bool IsErrorDataEnemySpawnInfinite() =>
        isEnableLogData && validator.IsErrorDataEnemySpawn(GameModeType.infinite, enemySpawnInfiniteMode.listConfigItems);

    public bool IsErrorDataEnemySpawnRandom() =>
        isEnableLogData && validator.IsErrorDataEnemySpawn(GameModeType.random, enemySpawnRandomMode.listConfigItems);

    public bool IsErrorDataEnemySpawnSpecial() =>
        isEnableLogData && validator.IsErrorDataEnemySpawn(GameModeType.special_stage, eventEnemySpawnConfig.listConfigItems);

    /// <summary>Hands the findings so far to the viewer, if there are any, and forgets them.</summary>
    public async Task LogData()
    {
        if (errors.Count + changeDatas.Count == 0) return;
        (await PopupManager.instance.OpenPopup<PopupValidateData>()).SetData(errors, changeDatas);
        // The rows already made hold the entries themselves, so a click still finds its messages
        // after the lists are emptied. Left in place, the findings would show up again after the
        // next check.
        errors.Clear();
        changeDatas.Clear();
    }

    /// <summary>Old sets are never shipped: they lie beside the sources of the checkout, if anywhere.</summary>
    static void ReadOldLayouts()
    {
        var folder = Path.Combine(StaticUtils.GetProjectPath(), "content", ConfigPaths.Folder);
        foreach (var mode in Enum.GetValues<GameModeType>())
        {
            // Only a set that is still empty is read, so a repeated check does not load the same
            // file twice.
            if (ConfigManager.instance.GetMapLayoutConfig(mode, isOldData: true) is not { lItems: [] } set) continue;
            var file = Path.Combine(folder, MapLayoutReadWriteManager.TextFileName(mode, isOldData: true));
            MapLayoutReadWriteManager.ReadMapLayout_editor(file, set, isOldData: true);
        }
    }
}
