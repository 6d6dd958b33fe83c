namespace Townwatch.DevTools;

partial class DataValidator
{
    const string ConfigTag = "[<color=#7EFF75>ERROR CONFIG</color>]";
    const string MapTag = "[<color=#C575FF>VALIDATE MAP</color>]";

    int errorCount;

    static void Collect(List<LogValidateObj> findings, GameModeType gameMode, int stage, string log)
    {
        var entry = findings.Find(entry => entry.gameMode == gameMode && entry.stage == stage);
        if (entry == null) findings.Add(entry = new LogValidateObj(gameMode, stage));
        entry.strs.Add(log);
    }

    void AddLogError(GameModeType gameMode, int stage, string log)
    {
        errorCount++;
        Log.Error(log);
        Collect(errors, gameMode, stage, log);
    }

    void AddLogChangedData(GameModeType gameMode, int stage, string log)
    {
        Log.Info(log);
        Collect(changeDatas, gameMode, stage, log);
    }

    void LogErrorEachWave(GameModeType gameMode, int stage, int wave, string extrLog) =>
        AddLogError(gameMode, stage, $"{ConfigTag} mode: {gameMode} - stage: {stage} - wave: {wave} {extrLog}");

    void LogErrorEachWaveOnGroup(GameModeType gameMode, int stage, int wave, int group, string extrLog) =>
        LogErrorEachWave(gameMode, stage, wave, $"- group: {group} {extrLog}");

    void LogErrorHaveNotEnemy(GameModeType gameMode, int stage, int wave) => LogErrorEachWave(gameMode, stage, wave, "haven't enemy");

    void LogErrorHaveNotLine(GameModeType gameMode, int stage, int wave, int group) =>
        LogErrorEachWaveOnGroup(gameMode, stage, wave, group, "missing spawn_line column");

    void LogErrorHaveNotAmount(GameModeType gameMode, int stage, int wave, int group) =>
        LogErrorEachWaveOnGroup(gameMode, stage, wave, group, "missing unit_num column");

    void LogErrorHaveNotSpawnTimeDelay(GameModeType gameMode, int stage, int wave, int group) =>
        LogErrorEachWaveOnGroup(gameMode, stage, wave, group, "missing 'spawn_enemy_delay_time' column");

    void LogErrorInputPath(GameModeType gameMode, int stage, int wave, int haveLine, int group, int inputLine) =>
        LogErrorEachWave(gameMode, stage, wave, $"have {haveLine} lines\n=>error at group: {group} input is line {inputLine}");

    void LogErrorContinuityWave(GameModeType gameMode, int stage, int wave) =>
        AddLogError(gameMode, stage, $"{ConfigTag} mode: {gameMode} - stage: {stage} missing wave {wave}");

    void LogErrorContinuityStage(GameModeType gameMode, int stage) =>
        AddLogError(gameMode, stage, $"{ConfigTag} mode: {gameMode} missing stage {stage}");

    void LogErrorTileMap(GameModeType gameMode, int stage, string strError) =>
        AddLogError(gameMode, stage, $"{MapTag} error at stage {stage} mode {gameMode} - error {strError}");

    void LogExcessPathTileMap(GameModeType gameMode, int stage, int lineOnTile, int lineOnConfig) =>
        LogErrorTileMap(gameMode, stage, $"line on tilemap is {lineOnTile} many more on enemy config is {lineOnConfig}");
}
