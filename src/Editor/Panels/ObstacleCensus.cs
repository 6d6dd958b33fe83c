namespace Townwatch.Editor;

/// <summary>Counts the obstacles of one map in a set, and the gold that clearing them brings.</summary>
/// <param name="theme">Says how many cells make one big obstacle.</param>
sealed class ObstacleCensus(MapLayoutConfig maps, int mapId, MapTileTheme theme)
{
    public static List<int> Codes(MapTileTheme theme, params int[] hundreds) =>
        [.. hundreds.SelectMany(hundred => SubTiles.GetListSubTile(hundred, theme) ?? [])];

    public int Count(int code) =>
        TileMapDataManager.CountTiles(mapId, code, maps) / Math.Max(TileMapEditorSpriteConfig.Shared.GetTileArea(theme, code), 1);

    /// <summary>The sum stops at a code that places no object.</summary>
    public int Gold(IEnumerable<int> codes)
    {
        var gold = 0;
        foreach (var code in codes)
        {
            var index = ObjectIndexExtension.GetObstacleFromTileType(code);
            if (index == ObjectIndex.none || ConfigManager.instance.GetConfig<ObjectsConfig>().GetObj(index) is not { } obstacle)
            {
                Log.Error($"[Missing object] theme {theme}");
                break;
            }
            gold += obstacle.reward_in_combat * Count(code);
        }
        return gold;
    }
}
