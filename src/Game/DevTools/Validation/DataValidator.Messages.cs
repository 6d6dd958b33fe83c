namespace Townwatch.DevTools;

partial class DataValidator
{
    const string ConfigTag = "[<color=#7EFF75>ERROR CONFIG</color>]";
    const string MapTag = "[<color=#C575FF>VALIDATE MAP</color>]";

    int errorCount;

    /// <summary>
    /// Where a finding belongs: a row of a wave table, or a map of a layout set. <c>Lines</c> is a row of a wave table that
    /// asks for other spawn lines than its map has, which follows from a fault of the map when the map has one; <c>Numbering</c> is a stage or wave out of sequence.
    /// </summary>
    public enum FindingSource { Waves, Layout, Lines, Numbering }

    /// <summary>An error, also in a form without markup, for those that point at its source file.</summary>
    /// <param name="Text">The message in plain words.</param>
    /// <param name="Cell">The array cell of a map that shows the fault, when there is one.</param>
    public readonly record struct Finding(GameModeType Mode, int Stage, FindingSource Source, string Text, Vector2Int? Cell);

    public readonly List<Finding> findings = [];

    static void Collect(List<LogValidateObj> findings, GameModeType gameMode, int stage, string log)
    {
        var entry = findings.Find(entry => entry.gameMode == gameMode && entry.stage == stage);
        if (entry == null) findings.Add(entry = new LogValidateObj(gameMode, stage));
        entry.strs.Add(log);
    }

    /// <param name="text">The finding in plain words, for a source file's report.</param>
    void AddLogError(GameModeType gameMode, int stage, string log, FindingSource source, string text, Vector2Int? cell = null)
    {
        errorCount++;
        Log.Error(log);
        Collect(errors, gameMode, stage, log);
        findings.Add(new(gameMode, stage, source, text, cell));
    }

    void AddLogErrorConfig(GameModeType gameMode, int stage, string text) =>
        AddLogError(gameMode, stage, $"{ConfigTag} {text}", FindingSource.Waves, text);

    void AddLogErrorNumbering(GameModeType gameMode, int stage, string text) =>
        AddLogError(gameMode, stage, $"{ConfigTag} {text}", FindingSource.Numbering, text);

    void AddLogChangedData(GameModeType gameMode, int stage, string log)
    {
        Log.Info(log);
        Collect(changeDatas, gameMode, stage, log);
    }

    void LogErrorEachWave(GameModeType gameMode, int stage, int wave, string extrLog) =>
        AddLogErrorConfig(gameMode, stage, $"mode: {gameMode} - stage: {stage} - wave: {wave} {extrLog}");

    void LogErrorEachWaveOnGroup(GameModeType gameMode, int stage, int wave, int group, string extrLog) =>
        LogErrorEachWave(gameMode, stage, wave, $"- group: {group} {extrLog}");

    void LogErrorHaveNotEnemy(GameModeType gameMode, int stage, int wave) => LogErrorEachWave(gameMode, stage, wave, "haven't enemy");

    void LogErrorHaveNotLine(GameModeType gameMode, int stage, int wave, int group) =>
        LogErrorEachWaveOnGroup(gameMode, stage, wave, group, "missing spawn_line column");

    void LogErrorHaveNotAmount(GameModeType gameMode, int stage, int wave, int group) =>
        LogErrorEachWaveOnGroup(gameMode, stage, wave, group, "missing unit_num column");

    void LogErrorHaveNotSpawnTimeDelay(GameModeType gameMode, int stage, int wave, int group) =>
        LogErrorEachWaveOnGroup(gameMode, stage, wave, group, "missing 'spawn_enemy_delay_time' column");

    void LogErrorInputPath(GameModeType gameMode, int stage, int wave, int haveLine, int group, int inputLine)
    {
        var text = $"mode: {gameMode} - stage: {stage} - wave: {wave} have {haveLine} lines\n"
            + $"=>error at group: {group} input is line {inputLine}";
        AddLogError(gameMode, stage, $"{ConfigTag} {text}", FindingSource.Lines, text);
    }

    void LogErrorContinuityWave(GameModeType gameMode, int stage, int wave) =>
        AddLogErrorNumbering(gameMode, stage, $"mode: {gameMode} - stage: {stage} missing wave {wave}");

    void LogErrorContinuityStage(GameModeType gameMode, int stage) =>
        AddLogErrorNumbering(gameMode, stage, $"mode: {gameMode} missing stage {stage}");

    /// <param name="plain">The finding for a source file's report, where it differs from the words of the validation.</param>
    void LogErrorTileMap(GameModeType gameMode, int stage, string strError, Vector2Int? cell = null,
        FindingSource source = FindingSource.Layout, string? plain = null) =>
        AddLogError(gameMode, stage, $"{MapTag} error at stage {stage} mode {gameMode} - error {strError}", source,
            plain ?? $"{gameMode} map {stage}: {strError}", cell);
}
