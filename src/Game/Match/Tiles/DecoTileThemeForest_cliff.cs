namespace Townwatch.Match;

/// <summary>
/// A shore. It has no lower edge, so its water must reach the bottom of the map. Its sprites show the left-hand side.
/// </summary>
public sealed class DecoTileThemeForest_cliff : DecoTileBase
{
    public required Sprite sprCornerUp { get; init; }
    public required Sprite sprCornerDown { get; init; }
    public required Sprite sprMiddleHorizontal { get; init; }
    public required Sprite sprMiddleVertical { get; init; }
    public required Sprite sprSea { get; init; }

    public override TileData GetTile(MapData mapData, Vector2Int arrCoord)
    {
        var solid = new SolidNeighbours(mapData, arrCoord);
        return solid switch
        {
            { Count: 8 } => new TileData(sprSea),
            { Count: 7 } => new TileData(sprCornerDown, MirrorX: solid.UpLeft),
            { Up: true, Down: true } => new TileData(sprMiddleVertical, MirrorX: solid.Left),
            { Left: true, Right: true } => new TileData(sprMiddleHorizontal),
            _ => new TileData(sprCornerUp, MirrorX: solid.Left),
        };
    }
}
