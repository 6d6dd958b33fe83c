/*
 * Chooses the sprite for one cell of a thick decoration from its eight neighbours, counting the
 * world beyond the map as part of it. GetTile keeps no state; its cases are tried from top to
 * bottom, and the later ones rely on the earlier having failed.
 */
namespace Townwatch.Match;

/// <summary>A pool or plateau of any shape that is at least two cells thick. Its sprites show the right-hand side.</summary>
public sealed class DecoTileThemeDesert_bump : DecoTileBase
{
    public required Sprite sprSoil { get; init; }
    public required Sprite sprEdgeTop { get; init; }
    public required Sprite sprEdgeBottom { get; init; }
    public required Sprite sprEdgeVertical { get; init; }
    public required Sprite sprCornerConvexTop { get; init; }
    public required Sprite sprCornerConvexBottom { get; init; }
    public required Sprite sprCornerConcaveTop { get; init; }
    public required Sprite sprCornerConcaveBottom { get; init; }

    public override TileData GetTile(MapData mapData, Vector2Int arrCoord)
    {
        var solid = new SolidNeighbours(mapData, arrCoord);
        // Seven neighbours with all four sides present mean that one diagonal is missing, an inner
        // corner: without DownLeft it is sprCornerConcaveBottom, mirrored. If a side is missing,
        // the edge cases take over.
        return solid switch
        {
            { Count: 8 } => new TileData(sprSoil),
            { Count: 7, Up: true, Down: true, Left: true, Right: true } => new TileData(
                solid.UpLeft && solid.UpRight ? sprCornerConcaveBottom : sprCornerConcaveTop,
                MirrorX: !solid.UpLeft || !solid.DownLeft),
            { Up: true, Down: true } => new TileData(sprEdgeVertical, MirrorX: !solid.Left),
            { Left: true, Right: true } => new TileData(solid.Down ? sprEdgeTop : sprEdgeBottom),
            _ => new TileData(solid.Up ? sprCornerConvexBottom : sprCornerConvexTop, MirrorX: !solid.Left),
        };
    }
}
