/*
 * Chooses the sprite for one cell of a thin wall from its four direct neighbours. A neighbour
 * outside the map does not count as wall, but its flag tells which border the cell lies on.
 * GetTile settles ends first, then straight pieces, then corners.
 */
namespace Townwatch.Match;

/// <summary>A wall, hedge or fence one cell thick.</summary>
public sealed class DecoTileThemeForest_wall : DecoTileBase
{
    public required Sprite sprEdgeTop { get; init; }
    public required Sprite sprEdgeBottom { get; init; }
    public required Sprite sprEdgeVertical { get; init; }
    public required Sprite sprCornerTop { get; init; }
    public required Sprite sprCornerBottom { get; init; }
    public required Sprite sprEndTop { get; init; }
    public required Sprite sprEndBottom { get; init; }

    public override TileData GetTile(MapData mapData, Vector2Int arrCoord)
    {
        var up = IsDecoTile(mapData, arrCoord + GridDirection.Up, out var isUpOutside);
        var down = IsDecoTile(mapData, arrCoord + GridDirection.Down, out _);
        var left = IsDecoTile(mapData, arrCoord + GridDirection.Left, out var isLeftOutside);
        var right = IsDecoTile(mapData, arrCoord + GridDirection.Right, out var isRightOutside);

        // One neighbour makes an end. At the left or right border it is drawn as a straight piece,
        // as if the wall ran on.
        if (((ReadOnlySpan<bool>)[up, down, left, right]).Count(true) == 1)
        {
            return isLeftOutside || isRightOutside
                ? new TileData(sprEdgeTop)
                : new TileData(isUpOutside ? sprEndTop : sprEndBottom, MirrorX: !left);
        }
        if (up && down) return new TileData(sprEdgeVertical, MirrorX: !isLeftOutside);
        if (left && right) return new TileData(isUpOutside ? sprEdgeTop : sprEdgeBottom);
        // Corners arrive here, and so does a cell without neighbours, which gets sprCornerTop.
        return new TileData(up ? sprCornerBottom : sprCornerTop, MirrorX: !isLeftOutside);
    }
}
