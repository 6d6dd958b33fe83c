namespace Townwatch.DevTools;

partial class DataValidator
{
    /// <summary>Examines a map and answers how many spawn lines it has: none when its roads are faulty.</summary>
    public int GetTotalPath(GameModeType mode, int mapId) => GetPaths(mode, mapId).Count;

    /// <summary>The faults of a map, by the rules that the content build and the editor apply too.</summary>
    List<MapController.PathInfo> GetPaths(GameModeType mode, int mapId)
    {
        var set = layouts(mode, false);
        if (mapId < 1 || mapId > set.lItems.Count)
        {
            LogErrorTileMap(mode, mapId, $"there is no layout {mapId}");
            return [];
        }
        var report = LayoutRules.Check(mode, mapId, set.lItems[mapId - 1]);
        foreach (var fault in report.Faults) LogErrorTileMap(mode, mapId, fault.Message, fault.Cell);
        return report.Lines;
    }
}
