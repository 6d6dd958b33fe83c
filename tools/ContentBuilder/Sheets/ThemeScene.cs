using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Townwatch.ContentBuilder;

/// <summary>A hand-laid map that holds every tile of a theme, for judging how they join and look together.</summary>
/// <param name="towers">The towers of the objects table, each shown among the tiles.</param>
public sealed class ThemeScene(
    JToken settings, IEnumerable<SpriteSource> sprites, Rasterizer rasterizer, IReadOnlyList<ObjectIndex> towers)
{
    const int Cell = 128, UnitsPerCell = 96, TowerRow = 3, SecondDecorationRow = 10;

    // B and s are big and small obstacles and o is a hole; D, L and U are townhalls by their door. Pictures of several
    // cells are marked at their upper left. Digits are the first decoration, as on a number pad; qpzm are its inner corners.
    static readonly string[] Map =
    [
        "B..B..B..B..s.s.4555",
        "...............s12z5",
        ".............o....12",
        "....................",
        "s.s.┌───┬───┬───┐...",
        "D...│.s.│.s.│..U...s",
        "....│o..├───┤.......",
        "....│...│.ss│.....s.",
        ".└──┴───┼───┘.s..L..",
        "......s.└────────...",
        "...........789......",
        ".........s7q5p9..s..",
        "..........1z5m3.....",
        "...........123......",
    ];

    static readonly string[] Cliff = ["..(-)", "..[~]", "--<~>-)", "~~~~~~]"];

    // i, S and O are ground, an obstacle and a hole inside decoration.
    static readonly string[] Wall = ["=====+", "iSiOi!", "iiiSi+=+", "iSiii!"];

    /// <summary>The field that names each symbol's sprite, its counter-clockwise turn and whether it is mirrored.</summary>
    static readonly Dictionary<char, (string Field, int Degrees, bool Mirrored)> Legend = new[]
    {
        Turned("sprPathStraight", "│─"), Turned("sprPathTurn", "┌└┘┐"), Turned("sprPathJunction3", "├┴┤┬"),
        Turned("sprPathJunction4", "┼"), Pair("sprGroundHole", "o"), Pair("sprGroundHoleIndeco", "O"),
        Pair("sprGroundInDeco", "i"), Pair("sprTownhall", "D"), Pair("sprTownhallSide", "L"), Pair("sprTownhallUpsideDown", "U"),
        Pair("bump.sprSoil", "5"), Pair("bump.sprEdgeTop", "8"), Pair("bump.sprEdgeBottom", "2"),
        Pair("bump.sprEdgeVertical", "64"), Pair("bump.sprCornerConvexTop", "97"), Pair("bump.sprCornerConvexBottom", "31"),
        Pair("bump.sprCornerConcaveTop", "pq"), Pair("bump.sprCornerConcaveBottom", "mz"),
        Pair("cliff.sprCornerUp", "()"), Pair("cliff.sprCornerDown", "<>"), Pair("cliff.sprMiddleVertical", "[]"),
        Pair("cliff.sprMiddleHorizontal", "-"), Pair("cliff.sprSea", "~"),
        Pair("wall.sprEdgeBottom", "="), Pair("wall.sprEdgeVertical", "!"), Pair("wall.sprCornerTop", "+"),
    }.SelectMany(entries => entries).ToDictionary();

    readonly Dictionary<string, SpriteSource> byName = sprites.ToDictionary(sprite => sprite.Name);

    public IEnumerable<string> Themes => settings["themes"]!.Children<JProperty>().Select(theme => theme.Name);

    public byte[] Draw(string theme)
    {
        var (shared, own) = (settings["sprites"]!, settings["themes"]![theme]!);
        var fields = shared.DeepClone();
        foreach (var decoTile in own["decorators"]!.Select(row => settings["decoTiles"]![(string)row["decoTile"]!]!))
            fields[(string)decoTile["kind"]!] = decoTile;

        var second = fields["cliff"] is null ? Wall : Cliff;
        var cells = (
            from y in Enumerable.Range(0, Map.Length)
            from x in Enumerable.Range(0, Map[y].Length)
            let cover = second.ElementAtOrDefault(y - SecondDecorationRow) ?? ""
            select (x, y, x < cover.Length ? cover[x] : Map[y][x])).ToArray();

        using var bitmap = Rasterizer.NewBitmap(Map[0].Length * Cell, Map.Length * Cell);
        using var canvas = new SKCanvas(bitmap);
        var (random, small, big) = (new Random(1), 0, 0);
        foreach (var (x, y, symbol) in cells)
        {
            Put(symbol is 'S' or 'O' ? shared["sprGroundInDeco"] : shared["sprBeneath"]![(x + y) % 2], x, y);
            if (symbol is '.')
                Put(Cycle(shared["sprGround"], random.Next()), x, y);
        }
        foreach (var (x, y, symbol) in cells)
        {
            if (Legend.TryGetValue(symbol, out var piece))
                Put(fields.SelectToken(piece.Field), x, y, piece.Degrees, piece.Mirrored);
            else if (symbol is 's' or 'S')
                Put(Cycle(own["obstacles"], small++)["sprite"], x, y);
            else if (symbol is 'B')
                Put(Cycle(own["bigObstacles"], big++)["sprite"], x, y);
        }
        PutUnits(canvas);
        return Rasterizer.ToPng(bitmap);

        void Put(JToken? name, int x, int y, int degrees = 0, bool mirrored = false)
        {
            var sprite = Find(TileArt.Picture(Enum.Parse<MapTileTheme>(theme), $"{name}"));
            var centre = new Vector2(x, y) + sprite.Size / (2 * UnitsPerCell);
            Stamp(canvas, sprite, centre, degrees, mirrored);
        }
    }

    /// <summary>Every tower on the ground and every enemy on the road, since the tiles must let them stand out.</summary>
    void PutUnits(SKCanvas canvas)
    {
        foreach (var (index, tower) in towers.Index())
            Stamp(canvas, Find(UnitArt.Avatar(tower)), new Vector2(index + 0.5f, TowerRow + 0.5f));

        var bodies = byName.Keys.Where(name => name.StartsWith("unit/enemy/", StringComparison.Ordinal)
            && name.EndsWith("-body", StringComparison.Ordinal));
        foreach (var (index, body) in bodies.Index())
        {
            var centre = new Vector2(5.5f + 1.25f * index, TowerRow + 1.5f);
            Stamp(canvas, Find(body.Replace("-body", "-move-0")), centre, -90);
            Stamp(canvas, Find(body), centre, -90);
        }
    }

    SpriteSource Find(string name) =>
        byName.GetValueOrDefault(name) ?? throw new SourceLine("MapTiles.json").Error($"There is no sprite '{name}'.");

    void Stamp(SKCanvas canvas, SpriteSource sprite, Vector2 centre, int degrees = 0, bool mirrored = false)
    {
        using var image = rasterizer.Draw(sprite);
        using var restore = new SKAutoCanvasRestore(canvas);
        var size = sprite.Size / UnitsPerCell * Cell;
        canvas.Translate(centre.X * Cell, centre.Y * Cell);
        canvas.RotateDegrees(-degrees);
        canvas.Scale(mirrored ? -1 : 1, 1);
        var frame = SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y);
        canvas.DrawImage(image, frame, new SKSamplingOptions(SKFilterMode.Linear));
    }

    static JToken Cycle(JToken? list, int index) => list![index % list.Count()]!;

    /// <summary>Each symbol is a quarter turn on from the one before it.</summary>
    static IEnumerable<(char, (string, int, bool))> Turned(string field, string symbols) =>
        symbols.Select((symbol, index) => (symbol, (field, index * 90, false)));

    /// <summary>A second symbol is the mirror image of the first.</summary>
    static IEnumerable<(char, (string, int, bool))> Pair(string field, string symbols) =>
        symbols.Select((symbol, index) => (symbol, (field, 0, index > 0)));
}
