namespace Townwatch.Engine;

/// <summary>A grid of unit cells: cell (x, y) covers x to x + 1 and y to y + 1 of the object's own space.</summary>
public sealed class Tilemap : Renderer
{
    readonly Dictionary<Vector2Int, (TileBase Tile, TileData Look)> cells = [];

    public Color Color { get; set; } = Color.White;

    /// <summary>The cells that hold a tile.</summary>
    public IReadOnlyCollection<Vector2Int> Cells => cells.Keys;

    public TileBase? GetTile(Vector2Int cell) => cells.GetValueOrDefault(cell).Tile;

    public TileData GetTileData(Vector2Int cell) => cells.GetValueOrDefault(cell).Look;

    /// <summary>Puts a tile on the cell and asks it at once how it looks there; none empties the cell.</summary>
    public void SetTile(Vector2Int cell, TileBase? tile)
    {
        if (tile == null) cells.Remove(cell);
        else cells[cell] = (tile, tile.GetTileData(cell, this));
    }

    public void RefreshTile(Vector2Int cell) => SetTile(cell, GetTile(cell));

    /// <summary>Overrides the turn and mirror of the cell's tile until it is next refreshed.</summary>
    public void SetTransform(Vector2Int cell, float rotation = 0, bool mirrorX = false)
    {
        if (cells.TryGetValue(cell, out var old)) cells[cell] = (old.Tile, old.Look with { Rotation = rotation, MirrorX = mirrorX });
    }

    public void ClearAllTiles() => cells.Clear();

    public Vector2Int WorldToCell(Vector2 world) => Vector2Int.Floor(Object.ToLocalPoint(world));

    /// <summary>The cell's bottom left corner.</summary>
    public Vector2 CellToWorld(Vector2Int cell) => Object.ToWorldPoint(cell);

    protected internal override void Draw(DrawList list, in CameraView view)
    {
        var (toScreen, color) = (Object.ToWorld * view.ToScreen, Color.Pack());
        foreach (var (cell, (_, look)) in cells)
        {
            var centre = new Vector2(cell.X + 0.5f, cell.Y + 0.5f);
            if (look.Beneath is { } beneath) DrawCell(list, view, beneath, Matrix3x2.CreateTranslation(centre), toScreen, color);
            if (look.Sprite is not { } sprite) continue;
            var axis = Angles.Direction(look.Rotation);
            var across = look.MirrorX ? -axis : axis;
            DrawCell(list, view, sprite, new Matrix3x2(across.X, across.Y, -axis.Y, axis.X, centre.X, centre.Y), toScreen, color);
        }
    }

    void DrawCell(DrawList list, in CameraView view, Sprite sprite, in Matrix3x2 toMap, in Matrix3x2 toScreen, uint color)
    {
        if (!view.Sees(sprite.Bounds, toMap * Object.ToWorld)) return;

        // Corners are exact on the map and only then go to the screen, so neighbours share them to the last bit: no seams.
        foreach (ref var corner in list.Quad(sprite.Texture, sprite.Bounds, sprite.Uv, color, toMap))
            corner = corner with { Position = Vector2.Transform(corner.Position, toScreen) };
    }
}
