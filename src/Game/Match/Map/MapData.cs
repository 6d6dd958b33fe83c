namespace Townwatch.Match;

/// <summary>
/// A grid of cell codes and what follows from it. An array cell counts columns from the left and rows from the top; a tile
/// cell counts from the middle of the map with y up, and is the bottom left corner of the cell's unit square in the world.
/// </summary>
public sealed partial class MapData
{
    public readonly List<MapBigObstacleData> lBigObstacles = [];

    /// <summary>[row, column]. The caller's grid itself, which destroyed obstacles change.</summary>
    public readonly int[,] mapData;

    /// <summary>When false, every townhall has its one door at the bottom.</summary>
    public readonly bool enableRotateTownhall;

    /// <summary>True inside decoration. It has a ring of one cell round the map, so cell (x, y) is at [y + 1, x + 1].</summary>
    public readonly bool[,] decoratorMask;

    public readonly List<Townhall> lTownhall = [];

    /// <summary>The map in the world. X and Y are its centre, not a corner.</summary>
    public readonly Rect viewport;

    /// <summary>From a tile cell to its centre in the world.</summary>
    public static readonly Vector2 HalfCell = new(0.5f);

    /// <exception cref="MapLayoutException">The layout is faulty.</exception>
    public MapData(int[,] mapData, bool enableRotateTownhall)
    {
        this.mapData = mapData;
        this.enableRotateTownhall = enableRotateTownhall;
        ConstructTownhall();
        viewport = ConstructViewport();
        ConstructBigObstacle();
        decoratorMask = DecoratorMask.CreateDecoratorMask(mapData);
    }

    /// <summary>Columns and rows.</summary>
    public Vector2Int mapSize => new(mapData.GetLength(1), mapData.GetLength(0));

    /// <summary>Every array cell, rows from the top and each row from the left.</summary>
    public IEnumerable<Vector2Int> Cells => CellsOf(mapData);

    /// <summary>A fresh copy of a configured map.</summary>
    public static MapData Load(int mapId, GameModeType gameModeType) =>
        new(ConfigManager.instance.CloneMapData(mapId, gameModeType), IsRotateTownhallEnabled(mapId, gameModeType));

    public static bool IsRotateTownhallEnabled(int mapId, GameModeType gameModeType) => gameModeType switch
    {
        GameModeType.normal => mapId > 120,
        GameModeType.infinite => mapId > 103,
        GameModeType.random => mapId > 5,
        _ => true,
    };

    public static IEnumerable<Vector2Int> CellsOf(int[,] data) =>
        from y in Enumerable.Range(0, data.GetLength(0))
        from x in Enumerable.Range(0, data.GetLength(1))
        select new Vector2Int(x, y);

    public static bool IsInside(int[,] data, Vector2Int arrCoord) =>
        (uint)arrCoord.X < data.GetLength(1) && (uint)arrCoord.Y < data.GetLength(0);

    public static int GetTileTypeByArrCoord(int[,] data, Vector2Int arrCoord) =>
        IsInside(data, arrCoord) ? data[arrCoord.Y, arrCoord.X] : CellCode.Outside;

    public bool IsInside(Vector2Int arrCoord) => IsInside(mapData, arrCoord);

    public int GetTileTypeByArrCoord(Vector2Int arrCoord) => GetTileTypeByArrCoord(mapData, arrCoord);

    public int GetTileTypeByTileCoord(Vector2Int tileCoord) => GetTileTypeByArrCoord(TileCoordToArrCoord(tileCoord));

    public CellKind GetKind(Vector2Int arrCoord) => CellCode.KindOf(GetTileTypeByArrCoord(arrCoord));

    public Vector2Int ArrCoordToTileCoord(Vector2Int arrCoord) => new(arrCoord.X - mapSize.X / 2, mapSize.Y / 2 - 1 - arrCoord.Y);

    public Vector2Int TileCoordToArrCoord(Vector2Int tileCoord) => new(tileCoord.X + mapSize.X / 2, mapSize.Y / 2 - 1 - tileCoord.Y);

    /// <summary>The centre of the cell.</summary>
    public Vector2 ArrCoordToWorld(Vector2Int arrCoord) => ArrCoordToTileCoord(arrCoord) + HalfCell;

    public Vector2Int WorldToArrCoord(Vector2 world) => TileCoordToArrCoord(Vector2Int.Floor(world));

    public void DestroyAnObstacle(Vector2Int arrCoord) => mapData[arrCoord.Y, arrCoord.X] = CellCode.Hole;

    public bool IsInsideDecorator(Vector2Int arrCoord) => decoratorMask[arrCoord.Y + 1, arrCoord.X + 1];

    public List<Townhall> GetTownhalls() => lTownhall;

    public Townhall GetFirstTownhall() => lTownhall[0];

    public Townhall? GetTownhall(Vector2Int position) => lTownhall.Find(townhall => townhall.IsInBounds(position));

    public List<Vector2Int> GetTownhallDoors() => [.. lTownhall.SelectMany(townhall => townhall.Door)];

    public MapBigObstacleData? GetBigObstacleContains(Vector2Int arrCoord)
    {
        foreach (var square in lBigObstacles)
        {
            if (square.Contains(arrCoord)) return square;
        }
        return null;
    }

    /// <summary>The cell by which the big obstacle on this cell is known: its upper left one.</summary>
    public Vector2Int GetPosArrayBigObstacle(Vector2Int arrCoord) => BigObstacleAt(arrCoord).upperLeftCoord;

    /// <summary>In tile cells: half a cell below and left of the centre in the world.</summary>
    public Vector2 GetCenterBigObstacle(Vector2Int arrCoord)
    {
        var square = BigObstacleAt(arrCoord);
        return (Vector2)(ArrCoordToTileCoord(square.upperLeftCoord) + ArrCoordToTileCoord(square.lowerRightCoord)) / 2;
    }

    public int GetSizeBigObstacle(Vector2Int arrCoord) => BigObstacleAt(arrCoord).size.X;

    MapBigObstacleData BigObstacleAt(Vector2Int arrCoord) =>
        GetBigObstacleContains(arrCoord) ?? throw new ArgumentException($"there is no big obstacle at {arrCoord}");

    void ConstructTownhall()
    {
        foreach (var cell in Cells)
        {
            if (GetTileTypeByArrCoord(cell) == CellCode.Townhall && GetTownhall(cell) == null)
                lTownhall.Add(new Townhall(mapData, cell, enableRotateTownhall));
        }
        if (lTownhall.Count == 0) throw new MapLayoutException("map layout dont have a townhall");
    }

    Rect ConstructViewport() => new(mapSize.X % 2 == 1 ? 0.5f : 0, mapSize.Y % 2 == 1 ? -0.5f : 0, mapSize.X, mapSize.Y);

    void ConstructBigObstacle()
    {
        var blocks = new List<MapBigObstacleData>();
        foreach (var (x, y) in Cells.Where(cell => GetKind(cell) == CellKind.BIG_OBSTACLE))
        {
            if (!blocks.Exists(block => block.Append(x, y))) blocks.Add(new MapBigObstacleData(x, y));
        }
        lBigObstacles.AddRange(blocks.SelectMany(block => block.Split()));
    }
}
