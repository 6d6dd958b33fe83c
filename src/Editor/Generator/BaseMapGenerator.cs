namespace Townwatch.Editor;

/// <summary>
/// Lays a townhall and its enemy paths on bare ground, trying again until the match's own path check accepts them.
/// It needs no scene, and the same seed gives the same layout.
/// </summary>
public abstract partial class BaseMapGenerator(Random random)
{
    /// <summary>Roughly the cells that one run may look at. Counted, not timed, so that a seed fails everywhere or nowhere.</summary>
    const long WorkLimit = 2_000_000;

    const int TownhallSide = 3;

    /// <summary>The draft. The caller's grid gets it only when it is complete.</summary>
    protected int[,] data = new int[0, 0];

    protected GenerateMapConfig cfg = new();

    readonly List<(List<Vector2Int> Path, int Index)> pendingLines = [];
    long work;

    /// <summary>The settings of one run.</summary>
    public sealed record GenerateMapConfig
    {
        /// <summary>The chance, in percent, that a walk goes straight on where it could also turn.</summary>
        public int straightRate { get; init; } = 75;

        public bool symmetric { get; init; }

        /// <summary>Mirroring doubles it.</summary>
        public int entryCount { get; init; } = 1;

        /// <summary>A target length for each entry, which counts the door. Without them, the paths are random walks.</summary>
        public List<int>? pathTilesCount { get; init; }

        public bool useLastRandom { get; init; }
    }

    /// <summary>Is shown the paths of each finished layout.</summary>
    public IPathLines? Lines { get; set; }

    /// <summary>Is given the record of each successful run.</summary>
    public Action<LastRandomModel>? Recorder { get; set; }

    /// <summary>False for a map whose townhall a match does not turn: there the door must face down.</summary>
    public bool EnableRotateTownhall { get; set; } = true;

    /// <summary>The spawn lines that the waves of the map use, when they are known: a layout needs an entrance for each.</summary>
    public WaveLines? Waves { get; private set; }

    /// <summary>How the last run was made otherwise than asked, so that the waves can use its entrances; none when it was not.</summary>
    public string? Departure { get; private set; }

    /// <summary>The columns and rows, from the top left, in which paths are made.</summary>
    protected abstract Vector2Int Boundary { get; }

    bool IsExhausted => work > WorkLimit;

    /// <param name="waves">The spawn lines that the map's waves use, when they are known; they may forbid the mirror.</param>
    public static BaseMapGenerator Create(GenerateMapConfig cfg, Random random, WaveLines? waves = null)
    {
        BaseMapGenerator generator = FitWaves(cfg, waves).Settings.symmetric ? new SymmetricMapGenerator(random) : new MapGenerator(random);
        generator.Waves = waves;
        return generator;
    }

    /// <summary>Replaces the whole grid, and returns the paths, each from outside the door to the border.</summary>
    /// <exception cref="MapGenerationException">The settings allow no layout, or none was found in time.</exception>
    public List<List<Vector2Int>> GenerateMap(int[,] grid, MapTileTheme theme, GenerateMapConfig settings)
    {
        if (Math.Min(grid.Rows, grid.Columns) < TownhallSide) throw new MapGenerationException("the map is too small for a townhall");
        (settings, Departure) = FitWaves(settings, Waves);
        if (settings.pathTilesCount?.Count < settings.entryCount)
            throw new MapGenerationException(Departure is { } departure ? $"{departure}: give each a path length" : "every entry needs a path length");

        (data, cfg, work) = (new int[grid.Rows, grid.Columns], settings, 0);
        while (!IsExhausted)
        {
            if (Attempt() is not { } run) continue;
            Recorder?.Invoke(run);
            Deliver(grid, theme);
            return run.paths;
        }
        throw NoLayout();
    }

    /// <summary>Lays a recorded run again.</summary>
    /// <exception cref="MapGenerationException">The record does not fit the grid.</exception>
    public void GenerateMap_debug(int[,] grid, MapTileTheme theme, LastRandomModel run)
    {
        var corner = new Vector2Int(1, 1);
        Vector2Int[] cells = [run.townhallCenter - corner, run.townhallCenter + corner, .. run.paths.SelectMany(path => path)];
        if (!cells.All(grid.Holds)) throw new MapGenerationException("the last random run does not fit this map");
        if (!IsDoorAllowed(run.townhallDirection))
            throw new MapGenerationException("the last random run has a door that does not face down, as it must on this map");

        (data, cfg, work) = (new int[grid.Rows, grid.Columns], new GenerateMapConfig(), 0);
        StartDraft(run);
        foreach (var (index, path) in run.paths.Index())
        {
            Pave(path);
            AddLine(path, index);
        }
        PlaceBannedTiles(run.paths);

        // The record does not say how it was made. Walks are repaired as they were then; routes of a set length may be past repair.
        var unrepaired = (int[,])data.Clone();
        if (!PlaceDirectionTiles()) data = unrepaired;
        Deliver(grid, theme);
    }

    protected abstract Vector2Int RandomTownhall();

    /// <summary>None when the townhall has no room for a door.</summary>
    protected abstract Vector2Int? RandomTownhallDirection(Vector2Int townhallCenter);

    /// <param name="townhallCenter">The end point lies on a border that is far from it.</param>
    /// <param name="isHorizontal">The last leg runs along a row.</param>
    protected abstract Vector2Int RandomPathEndPoint(Vector2Int townhallCenter, out bool isHorizontal);

    /// <summary>May return a further path to be laid.</summary>
    protected virtual List<Vector2Int>? OnDoneRandomAPath(List<Vector2Int> path, int pathIdx)
    {
        AddLine(path, pathIdx);
        return null;
    }

    /// <summary>From <paramref name="min"/> to just below <paramref name="limit"/>.</summary>
    protected int Draw(int min, int limit) => random.Next(min, limit);

    /// <summary>One of the sides on which the cell outside the door is still a cell away from the border.</summary>
    protected Vector2Int? DrawDoor(Vector2Int center, params Vector2Int[] sides)
    {
        var roomy = Array.FindAll(sides, side => IsDoorAllowed(side) && data.Holds(center + side * 3));
        return roomy.Length == 0 ? null : roomy[Draw(0, roomy.Length)];
    }

    /// <summary>The first or last of <paramref name="count"/> rows or columns, whichever is farther.</summary>
    protected static int FarSide(int position, int count) => position < count / 2 ? count - 1 : 0;

    protected void AddLine(List<Vector2Int> path, int pathIdx) => pendingLines.Add((path, pathIdx));

    protected bool IsDoorAllowed(Vector2Int side) => EnableRotateTownhall || side == GridDirection.Down;

    static MapGenerationException NoLayout() => new("found no layout: try fewer or shorter paths, or a larger map");

    void Pave(List<Vector2Int> path)
    {
        foreach (var cell in path) data.At(cell) = CellCode.Path;
    }

    LastRandomModel? Attempt()
    {
        work += 20 + data.Length / 16;
        var center = RandomTownhall();
        if (RandomTownhallDirection(center) is not { } door) return null;

        var run = new LastRandomModel { townhallCenter = center, townhallDirection = door };
        StartDraft(run);
        for (var entry = 0; entry < cfg.entryCount; entry++)
        {
            if (IsExhausted || RandomPath(center, door, entry) is not { } paths) return null;
            run.paths.AddRange(paths);
        }
        PlaceBannedTiles(run.paths);
        if (!PlaceDirectionTiles()) return null;

        // The rules of the content build and of a match, so that no layout is handed over that either would refuse.
        work += data.Length;
        // Paths may still meet at the border and share an entrance.
        var report = LayoutRules.Check(data, cfg.pathTilesCount != null ? run.paths : null, EnableRotateTownhall);
        return report.IsValid && Waves?.Fits(report.Lines.Count) != false ? run : null;
    }

    /// <summary>
    /// The settings with as many entries as the waves use lines, each mirrored when that is asked and the number is even.
    /// A mirror doubles every entrance, so it cannot give an odd number of them.
    /// </summary>
    static (GenerateMapConfig Settings, string? Departure) FitWaves(GenerateMapConfig wanted, WaveLines? known)
    {
        if (known is not { Used: > 0 } waves || waves.Fits(wanted.entryCount * (wanted.symmetric ? 2 : 1))) return (wanted, null);

        var symmetric = wanted.symmetric && waves.Used % 2 == 0;
        var entries = waves.Used / (symmetric ? 2 : 1);
        var made = new List<string>();
        if (entries != wanted.entryCount) made.Add($"{Count(entries, "entry", "entries")} in place of {wanted.entryCount}");
        if (symmetric) made.Add("each mirrored");
        else if (wanted.symmetric) made.Add($"not mirrored, for a mirror makes entrances in pairs and {waves.Used} is odd");
        var departure = $"stage {waves.Stage}'s waves come in by {Count(waves.Used, "spawn line", "spawn lines")}, one for each"
            + $" entrance: {string.Join(", ", made)}";
        var fitted = wanted with { symmetric = symmetric, entryCount = entries, pathTilesCount = wanted.pathTilesCount?.Take(entries).ToList() };
        return (fitted, departure);

        static string Count(int number, string one, string many) => $"{number} {(number == 1 ? one : many)}";
    }

    List<List<Vector2Int>>? RandomPath(Vector2Int townhallCenter, Vector2Int townhallDir, int pathIdx)
    {
        var path = cfg.pathTilesCount is { } lengths
            ? RandomPathWithTargetLength(townhallCenter, townhallDir, lengths[pathIdx])
            : RandomPathWithAnyLength(townhallCenter, townhallDir);
        if (path == null) return null;

        Pave(path);
        if (OnDoneRandomAPath(path, pathIdx) is not { } mirror) return [path];

        // On a narrow map a detour crosses the axis, and its mirror may fall off the grid.
        if (!IsWalkable(mirror) || !data.IsOnBorder(mirror[^1])) return null;
        Pave(mirror);
        return [path, mirror];
    }

    void StartDraft(LastRandomModel run)
    {
        pendingLines.Clear();
        TileMapDataManager.ResetMapData(data);
        for (var y = -1; y <= 1; y++)
        {
            for (var x = -1; x <= 1; x++)
            {
                var offset = new Vector2Int(x, y);
                data.At(run.townhallCenter + offset) = offset == run.townhallDirection ? CellCode.Door : CellCode.Townhall;
            }
        }
    }

    void Deliver(int[,] grid, MapTileTheme theme)
    {
        Array.Copy(data, grid, data.Length);
        Lines?.HideRandomPathVisual();
        foreach (var (path, index) in pendingLines) Lines?.ShowRandomPathVisual(path, index, grid, theme);
    }
}
