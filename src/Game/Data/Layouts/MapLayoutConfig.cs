namespace Townwatch.Data;

/// <summary>The maps of one play mode. A map's id is its position, counted from 1.</summary>
public sealed class MapLayoutConfig
{
    public readonly List<MapLayoutConfigItem> lItems = [];

    public MapTileTheme GetTheme(int mapId) => lItems[mapId - 1].theme;

    /// <summary>The set's own list: only to be read.</summary>
    public List<List<Vector2Int>> GetPreBakedPaths(int mapId) => lItems[mapId - 1].preBakedPaths;

    /// <summary>A copy that the caller may change.</summary>
    public int[,] CloneMapData(int mapId) => (int[,])lItems[mapId - 1].data.Clone();
}
