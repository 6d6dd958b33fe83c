namespace Townwatch.Engine;

/// <summary>How one cell of a tile map looks. The mirror applies before the rotation, both about the cell's centre.</summary>
/// <param name="Rotation">Degrees, counter-clockwise.</param>
/// <param name="MirrorX">Left and right are exchanged.</param>
public readonly record struct TileData(Sprite? Sprite, float Rotation = 0, bool MirrorX = false)
{
    /// <summary>Drawn first, and neither turned nor mirrored: the ground that shows through a transparent tile.</summary>
    public Sprite? Beneath { get; init; }
}

/// <summary>A tile asset. One asset may lie on many cells and look different on each.</summary>
public abstract class TileBase
{
    /// <summary>Asked when the tile is put on a cell and when that cell is refreshed.</summary>
    public abstract TileData GetTileData(Vector2Int tileCoord, Tilemap tilemap);
}

/// <summary>A tile that is the same sprite everywhere.</summary>
public sealed class Tile(Sprite sprite) : TileBase
{
    public Sprite Sprite => sprite;

    public override TileData GetTileData(Vector2Int tileCoord, Tilemap tilemap) => new(sprite);
}
