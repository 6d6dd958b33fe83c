/*
 * Builds the battlefield of a stage and keeps its cell lists and tile pictures in step with later
 * changes. Build creates the empty layers; CreateMap then loads the grid, limits the camera, fills
 * the layers and derives the enemy lines from the same grid. SetPosPaths lists the path and ground
 * centres, after which callers adjust the ground list through the PosEmptyGround methods.
 * Destroying an obstacle changes the shared mapData and then redraws the tile.
 */
namespace Townwatch.Match;

/// <summary>The battlefield of a match: its grid, its picture, its paths and the taps on it.</summary>
public sealed partial class MapController : SingletonBehaviour<MapController>
{
    /// <summary>The centres of all path cells.</summary>
    public readonly List<Vector2> posPaths = [];

    /// <summary>The centres of the ground cells that no tower stands on.</summary>
    public readonly List<Vector2> posEmptyGround = [];

    MapBackdrop backdrop = null!;

    public Tilemap tilemap { get; private set; } = null!;

    /// <summary>The townhalls again, drawn over the enemies.</summary>
    public Tilemap tilemapMainBase { get; private set; } = null!;

    /// <summary>Null until the first stage start has built it; code that can run earlier asks <see cref="HasMap"/>.</summary>
    public MapData mapData { get; set; } = null!;

    public bool HasMap => mapData != null;

    public int mapId { get; private set; }
    public GameModeType gameModeType { get; private set; }

    /// <exception cref="MapLayoutException">The layout is faulty.</exception>
    public async Task CreateMap(int mapId, GameModeType gameModeType)
    {
        (this.mapId, this.gameModeType) = (mapId, gameModeType);
        var theme = ConfigManager.instance.GetMapTheme(mapId, gameModeType);
        // Set before the first await, so HasMap is already true while tiles are still loading and
        // lPaths is not yet built for this map.
        mapData = MapData.Load(mapId, gameModeType);
        CameraController.instance.GetCameraComponent<CameraComponent_pan>()?.SetLimit(mapData.viewport);
        await CreateTileMap(theme);
        await CreateTileMapMainBase(theme);
        lPaths = BuildLines(mapData, ConfigManager.instance.GetPreBakedPaths(mapId, gameModeType), out var insideDoor);
        posBeforeBase = insideDoor;
    }

    /// <summary>
    /// Counts every ground cell as empty without asking for towers, so a call made while towers
    /// stand puts their cells back in the list.
    /// </summary>
    public void SetPosPaths()
    {
        posPaths.Clear();
        posEmptyGround.Clear();
        posPaths.AddRange(CellsOf(CellKind.PATH).Select(mapData.ArrCoordToWorld));
        posEmptyGround.AddRange(CellsOf(CellKind.GROUND).Select(mapData.ArrCoordToWorld));
    }

    public void AddPosEmptyGround(Vector2 posWorld) => posEmptyGround.Add(posWorld);

    public void AddPosEmptyGround(IEnumerable<Vector2> lPosWorld) => posEmptyGround.AddRange(lPosWorld);

    /// <summary>
    /// Compares exactly and drops one entry, so it needs the centre as ArrCoordToWorld gives it; a
    /// point not in the list changes nothing.
    /// </summary>
    public void RemovePosEmptyGround(Vector2 posWorld) => posEmptyGround.Remove(posWorld);

    public void DestroyAnObstacle(Vector2Int arrCoord)
    {
        mapData.DestroyAnObstacle(arrCoord);
        tilemap.RefreshTile(mapData.ArrCoordToTileCoord(arrCoord));
    }

    public void DestroyAnBigObstacle(Vector2Int arrCoord)
    {
        // Any cell of the obstacle will do; where there is no big obstacle, nothing happens.
        foreach (var cell in mapData.GetBigObstacleContains(arrCoord)?.Cells ?? []) DestroyAnObstacle(cell);
    }

    protected override void Build()
    {
        backdrop = Object.Spawn(new MapBackdrop());
        tilemap = Object.Spawn(new Tilemap { SortingOrder = WorldOrder.Ground });
        tilemapMainBase = Object.Spawn(new Tilemap { SortingOrder = WorldOrder.Townhall });
    }

    IEnumerable<Vector2Int> CellsOf(CellKind kind) => mapData.Cells.Where(cell => mapData.GetKind(cell) == kind);

    async Task CreateTileMap(MapTileTheme theme)
    {
        var tile = await AssetManager.instance.LoadTileByType(theme);
        backdrop.Surround(mapData, tile.backdrop);
        tile.Fill(tilemap, mapData);
    }

    async Task CreateTileMapMainBase(MapTileTheme theme)
    {
        // The loop sets only some townhall cells, so tiles of a previous map would otherwise
        // remain.
        tilemapMainBase.ClearAllTiles();
        foreach (var cell in CellsOf(CellKind.BASE))
        {
            if (mapData.GetTownhall(cell) is not { } townhall || await GetTownhallTile(theme, townhall, cell) is not { } tile)
                continue;
            var tileCoord = mapData.ArrCoordToTileCoord(cell);
            tilemapMainBase.SetTile(tileCoord, tile);
            tilemapMainBase.SetTransform(tileCoord, mirrorX: townhall.IsMirrored);
        }
    }

    /// <summary>None for a corner, where no enemy comes.</summary>
    static async Task<Tile?> GetTownhallTile(MapTileTheme theme, MapData.Townhall townhall, Vector2Int arrCoord)
    {
        var (door, slice) = (townhall.direction[0], townhall.GetSlice(arrCoord));
        // These are the corners. The slice is already mirrored: with the door on the right, the
        // cell right of the centre gives -1 + 0 + 4 = 3 and loads picture 4, which SetTransform
        // then flips.
        if (slice is 0 or 2 or 6 or 8) return null;
        var name = door == GridDirection.Down ? "townhall" : door == GridDirection.Up ? "townhallUpside" : "townhallSide";
        return await AssetManager.instance.LoadOverlayMainbaseTile(theme, name, slice + 1);
    }
}
