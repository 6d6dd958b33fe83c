namespace Townwatch.Match;

/// <summary>An autotile: it picks the edge, corner or fill of a decoration from what surrounds the cell.</summary>
public abstract class DecoTileBase
{
    public abstract TileData GetTile(MapData mapData, Vector2Int arrCoord);

    protected static bool IsDecoTile(MapData mapData, Vector2Int arrCoord, out bool isOutMap)
    {
        isOutMap = !mapData.IsInside(arrCoord);
        return !isOutMap && mapData.IsInsideDecorator(arrCoord);
    }

    /// <summary>Which of a cell's eight neighbours continue the decoration. The world beyond the map always does.</summary>
    protected readonly struct SolidNeighbours(MapData mapData, Vector2Int cell)
    {
        public bool Up => At(0, -1);
        public bool Down => At(0, 1);
        public bool Left => At(-1, 0);
        public bool Right => At(1, 0);
        public bool UpLeft => At(-1, -1);
        public bool UpRight => At(1, -1);
        public bool DownLeft => At(-1, 1);
        public bool DownRight => At(1, 1);

        public int Count => ((ReadOnlySpan<bool>)[Up, Down, Left, Right, UpLeft, UpRight, DownLeft, DownRight]).Count(true);

        bool At(int x, int y) => IsDecoTile(mapData, cell + new Vector2Int(x, y), out var isOutMap) || isOutMap;
    }
}
