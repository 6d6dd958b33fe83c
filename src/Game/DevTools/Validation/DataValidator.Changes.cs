/*
 * Reports how the current map layouts differ from the old set: stages added, stages removed and
 * single cells changed. Stages are paired by their position in the two lists, and CompareCells
 * then walks the cells that both versions share. Results go through AddLogChangedData into
 * changeDatas, so they never raise the error count.
 */
namespace Townwatch.DevTools;

partial class DataValidator
{
    /// <summary>Compares the layouts of every mode but the special stages with their old set.</summary>
    public void DataChange()
    {
        DataChange(GameModeType.normal);
        DataChange(GameModeType.infinite);
        DataChange(GameModeType.random);
    }

    public void DataChange(GameModeType mode)
    {
        var (maps, oldMaps) = (layouts(mode, false).lItems, layouts(mode, true).lItems);
        // Without an old set there is nothing to compare; going on would report each stage as new.
        if (oldMaps.Count == 0) return;
        for (var stage = 1; stage <= Math.Max(maps.Count, oldMaps.Count); stage++)
        {
            if (stage > oldMaps.Count) AddLogChangedData(mode, stage, $"[NEW DATA] gameMode {mode} stage {stage} added");
            else if (stage > maps.Count) AddLogChangedData(mode, stage, $"[OLD DATA] gameMode {mode} stage {stage} removed");
            else CompareCells(mode, stage, oldMaps[stage - 1].data, maps[stage - 1].data);
        }
    }

    /// <summary>
    /// OrderBy is stable, so cells of one column keep the order in which they came.
    /// </summary>
    static IEnumerable<Vector2Int> ByColumn(IEnumerable<Vector2Int> cells) => cells.OrderBy(cell => cell.X);

    static string GetNameCode(int code) => CellCode.KindOf(code).ToString();

    /// <summary>Of a map that was resized, only the cells that both versions have are compared.</summary>
    void CompareCells(GameModeType mode, int stage, int[,] oldData, int[,] newData)
    {
        foreach (var (x, y) in ByColumn(MapData.CellsOf(oldData).Where(cell => MapData.IsInside(newData, cell))))
        {
            var (before, now) = (oldData[y, x], newData[y, x]);
            if (before == now) continue;
            AddLogChangedData(mode, stage, $"[DATA CHANGE] gameMode {mode} stage {stage} location ({x},{y})"
                + $" - oldData {before} - oldName {GetNameCode(before)} - newData {now} - newName {GetNameCode(now)}");
        }
    }
}
