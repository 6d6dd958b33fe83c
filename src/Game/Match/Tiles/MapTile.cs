namespace Townwatch.Match;

public sealed record MapObstacleConfig(int code, Sprite sprite, Sprite spriteIndeco);

/// <summary>The sprites cover the obstacle's square in row order, top row first; the icon is the uncut picture.</summary>
public sealed record MapBigObstacleConfig(int code, IReadOnlyList<Sprite> sprite, Sprite icon);

public sealed record MapDecoratorConfig(int code, DecoTileBase decoTile);

/// <summary>
/// The one tile of a theme. It lies on every cell of a map and takes each cell's look from the codes of <see cref="mapData"/>.
/// A code that the theme has no picture for shows as bare ground.
/// </summary>
public sealed class MapTile : TileBase
{
    /// <summary>The map that every theme's tile draws; only one is being filled in at a time.</summary>
    public static MapData? mapData { get; set; }

    /// <summary>The colour of the world beyond the map.</summary>
    public required Color backdrop { get; init; }

    /// <summary>The two shades of the chequerboard beneath every cell.</summary>
    public required IReadOnlyList<Sprite> sprBeneath { get; init; }

    public required IReadOnlyList<Sprite> sprGround { get; init; }
    public required Sprite sprGroundInDeco { get; init; }
    public required Sprite sprGroundHole { get; init; }
    public required Sprite sprGroundHoleIndeco { get; init; }

    // Unturned, the straight runs up and down, the turn joins down and right, and the junction lacks its left arm.
    public required Sprite sprPathStraight { get; init; }
    public required Sprite sprPathTurn { get; init; }
    public required Sprite sprPathJunction3 { get; init; }
    public required Sprite sprPathJunction4 { get; init; }

    public required IReadOnlyList<Sprite> sprTownhall { get; init; }
    public required IReadOnlyList<Sprite> sprTownhallSide { get; init; }
    public required IReadOnlyList<Sprite> sprTownhallUpsideDown { get; init; }
    public required List<MapBigObstacleConfig> cfgSprBigObstacle { get; init; }
    public required List<MapObstacleConfig> cfgSprObstacle { get; init; }
    public required List<MapDecoratorConfig> cfgSprDecorator { get; init; }

    /// <summary>Replaces what a tile map shows with <paramref name="map"/> in this theme.</summary>
    public void Fill(Tilemap tilemap, MapData map)
    {
        tilemap.ClearAllTiles();
        mapData = map;
        foreach (var cell in map.Cells) tilemap.SetTile(map.ArrCoordToTileCoord(cell), this);
    }

    public override TileData GetTileData(Vector2Int tileCoord, Tilemap tilemap)
    {
        var map = mapData ?? throw new InvalidOperationException("a map tile needs its map before it is put on a cell");
        var cell = map.TileCoordToArrCoord(tileCoord);
        if (!map.IsInside(cell)) return default;

        var (code, kind, isInDeco) = (map.GetTileTypeByArrCoord(cell), map.GetKind(cell), map.IsInsideDecorator(cell));
        var look = kind switch
        {
            CellKind.GROUND => new TileData(GetGroundTile(code, isInDeco)),
            CellKind.PATH => GetPathTile(map, cell, code),
            CellKind.BASE => GetTownhallTile(map, cell),
            CellKind.SMALL_OBSTACLE => new TileData(GetObstacleTile(code, isInDeco)),
            CellKind.BIG_OBSTACLE => new TileData(GetBigObstacleTile(map, cell, code)),
            CellKind.DECORATOR => GetDecoratorTile(map, cell, code),
            _ => default,
        };
        return look with { Beneath = isInDeco && kind != CellKind.DECORATOR ? sprGroundInDeco : sprBeneath[(cell.X + cell.Y) & 1] };
    }

    Sprite? GetGroundTile(int code, bool isInDeco) => code switch
    {
        CellCode.Hole => isInDeco ? sprGroundHoleIndeco : sprGroundHole,
        CellCode.Ground => isInDeco ? sprGroundInDeco : sprGround[Rng.Range(0, sprGround.Count)],
        _ => null,
    };

    TileData GetPathTile(MapData map, Vector2Int cell, int code)
    {
        bool Joins(int side) =>
            !MapController.listBannedCode[side].Contains(code)
            && IsPathOrTownhallTile(map, cell + MapController.listDirection[side]);

        return (Up: Joins(0), Right: Joins(1), Down: Joins(2), Left: Joins(3)) switch
        {
            (false, false, false, false) => throw new MapLayoutException("the path is invalid"),
            (_, false, _, false) => new TileData(sprPathStraight),
            (false, _, false, _) => new TileData(sprPathStraight, -90),
            (false, true, true, false) => new TileData(sprPathTurn),
            (true, true, false, false) => new TileData(sprPathTurn, 90),
            (true, false, false, true) => new TileData(sprPathTurn, 180),
            (false, false, true, true) => new TileData(sprPathTurn, 270),
            (true, true, true, false) => new TileData(sprPathJunction3),
            (true, true, false, true) => new TileData(sprPathJunction3, 90),
            (true, false, true, true) => new TileData(sprPathJunction3, 180),
            (false, true, true, true) => new TileData(sprPathJunction3, 270),
            (true, true, true, true) => new TileData(sprPathJunction4),
        };
    }

    static bool IsPathOrTownhallTile(MapData map, Vector2Int cell) =>
        map.GetKind(cell) == CellKind.PATH || map.GetKind(cell) == CellKind.BASE && map.GetTownhallDoors().Contains(cell);

    TileData GetTownhallTile(MapData map, Vector2Int cell)
    {
        if (map.GetTownhall(cell) is not { } townhall) return default;
        var door = townhall.direction[0];
        var slices = door == GridDirection.Down ? sprTownhall : door == GridDirection.Up ? sprTownhallUpsideDown : sprTownhallSide;
        return new TileData(slices[townhall.GetSlice(cell)], MirrorX: townhall.IsMirrored);
    }

    Sprite? GetObstacleTile(int code, bool isInDeco) =>
        cfgSprObstacle.Find(row => row.code == code) is { } obstacle ? isInDeco ? obstacle.spriteIndeco : obstacle.sprite : null;

    Sprite? GetBigObstacleTile(MapData map, Vector2Int cell, int code)
    {
        if (map.GetBigObstacleContains(cell) is not { } square) return null;
        var (offset, side) = (cell - square.upperLeftCoord, square.size.X);
        var slices = cfgSprBigObstacle.Find(row => row.code == code)?.sprite;
        return slices?.Count == side * side ? slices[offset.X + offset.Y * side] : null;
    }

    TileData GetDecoratorTile(MapData map, Vector2Int cell, int code) =>
        cfgSprDecorator.Find(row => row.code == code)?.decoTile.GetTile(map, cell) ?? default;
}
