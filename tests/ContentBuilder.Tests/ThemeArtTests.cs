/*
 * Checks the map settings and the drawn tiles of the real content tree against each other, once
 * for each theme. The static fields load both a single time, from the tree that FindFolders
 * reaches by climbing from the test's own folder. One test takes the codes and sprite names from
 * the settings and checks picture sizes; the other decodes the tiles and compares the edge pixels
 * that Joins groups together.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Townwatch.ContentBuilder.Tests;

/// <summary>The real map themes: that nothing a map can ask for is missing, and that neighbouring tiles meet.</summary>
public sealed class ThemeArtTests
{
    /// <summary>
    /// Static fields are set in the order they are written, so this one must stay above the two
    /// that read it.
    /// </summary>
    static readonly BuildFolders Folders = FindFolders();
    static readonly JToken Settings = JsonSource.Load(Path.Combine(Folders.SourceOf("settings"), "MapTiles.json"));
    static readonly Dictionary<string, SpriteSource> Sprites = ArtLibrary.Load(Folders.SourceOf("art")).ToDictionary(s => s.Name);

    // Edges in one row must look alike. ">" is a tile's right edge; "<", "^" and "v" are the others.
    static readonly Dictionary<string, string[]> Joins = new()
    {
        ["road"] = ["^PathStraight vPathStraight vPathTurn >PathTurn ^PathJunction3 vPathJunction3 >PathJunction3 "
            + "^PathJunction4 vPathJunction4 <PathJunction4 >PathJunction4"],
        ["bump"] =
        [
            "<EdgeTop >EdgeTop <CornerConvexTop >CornerConcaveTop",
            "<EdgeBottom >EdgeBottom <CornerConvexBottom >CornerConcaveBottom",
            "^EdgeVertical vEdgeVertical vCornerConvexTop ^CornerConvexBottom ^CornerConcaveTop vCornerConcaveBottom",
            "<Soil >Soil ^Soil vSoil vEdgeTop ^EdgeBottom <EdgeVertical <CornerConcaveTop <CornerConcaveBottom",
        ],
        ["cliff"] =
        [
            "<MiddleHorizontal >MiddleHorizontal >CornerUp <CornerDown",
            "^MiddleVertical vMiddleVertical vCornerUp ^CornerDown",
            "<Sea >Sea ^Sea vSea vMiddleHorizontal >MiddleVertical >CornerDown vCornerDown",
        ],
        ["wall"] = [],
    };

    public static TheoryData<MapTileTheme> Themes =>
        new(Enum.GetValues<MapTileTheme>().Where(theme => theme != MapTileTheme.Count));

    [Theory, MemberData(nameof(Themes))]
    public void Every_cell_code_has_a_picture_of_its_size(MapTileTheme theme)
    {
        var own = Settings["themes"]![theme.ToString()]!;
        // A theme owns ten codes in each range: the theme with value 2 has obstacles from 420, big
        // ones from 520, and decorators 620 and 621.
        var offset = 10 * (int)theme;
        // The sequences are compared in order, so the rows must stand in ascending order of code
        // as well as be complete.
        Assert.Equal(ObstacleCodes(400 + offset), Codes(own["obstacles"]));
        Assert.Equal(ObstacleCodes(500 + offset), Codes(own["bigObstacles"]));
        Assert.Equal([600 + offset, 601 + offset], Codes(own["decorators"]));

        foreach (var row in own["obstacles"]!.Concat(own["bigObstacles"]!))
            AssertCovers(theme, row["sprite"]!, (int?)row["size"] ?? 1);
        foreach (var overlay in Settings["overlays"]!.Values())
            AssertCovers(theme, overlay, 3);
        foreach (var field in DecoTiles(theme).Prepend(Settings["sprites"]!).SelectMany(tile => tile.Children<JProperty>()))
        {
            // Descendants finds the names whether a field holds one sprite or a nested list. The
            // value of "kind" picks a set of joins and is no sprite name.
            foreach (var name in field.Descendants().OfType<JValue>().Where(_ => field.Name != "kind"))
                AssertCovers(theme, name, field.Name.StartsWith("sprTownhall", StringComparison.Ordinal) ? 3 : 1);
        }
    }

    [Theory, MemberData(nameof(Themes))]
    public void Roads_and_decorations_join_without_seams(MapTileTheme theme)
    {
        foreach (var tile in DecoTiles(theme).Prepend(Settings["sprites"]!))
        {
            // A tile without a kind uses the road rows, and a kind with an empty list, such as
            // "wall", has nothing to compare.
            foreach (var edges in Joins[(string?)tile["kind"] ?? "road"].Select(row => row.Split(' ')))
            {
                // The first character is the side and the rest the setting's name: "^PathStraight"
                // reads the top edge of the sprite named under "sprPathStraight".
                var pixels = Array.ConvertAll(edges, edge => EdgeOf(Sprites[$"tile/{theme}/{tile["spr" + edge[1..]]}"], edge[0]));
                // The first edge of the row is the measure for the others, pixel by pixel, so it
                // also meets itself, with a difference of 0.
                foreach (var (edge, other) in edges.Zip(pixels))
                {
                    // A curve is smoothed a little differently from a straight line; a step of one pixel is far more.
                    var worst = pixels[0].Zip(other, Difference).Max();
                    Assert.True(worst <= 48, $"{edge} differs from {edges[0]} by {worst} of 255.");
                }
            }
        }
    }

    static IEnumerable<JToken> DecoTiles(MapTileTheme theme) =>
        Settings["themes"]![theme.ToString()]!["decorators"]!.Select(row => Settings["decoTiles"]![(string)row["decoTile"]!]!);

    static IEnumerable<int> Codes(JToken? rows) => rows!.Select(row => (int)row["code"]!);

    /// <summary>
    /// Asks the game's own mapping which of the ten codes mean an object, so a code added there
    /// fails the test until the settings have a row for it.
    /// </summary>
    static IEnumerable<int> ObstacleCodes(int first) =>
        Enumerable.Range(first, 10).Where(code => ObjectIndexExtension.GetObstacleFromTileType(code) != ObjectIndex.none);

    static void AssertCovers(MapTileTheme theme, JToken name, int side)
    {
        var sprite = Sprites[$"tile/{theme}/{name}"];
        // A cell is 96 pixels wide. A side of 3 therefore needs 288 by 288 pixels and 9 slices,
        // and a single cell has no slices.
        Assert.Equal((name, new Vector2(96 * side), side > 1 ? side * side : 0), (name, sprite.Size, sprite.SliceNames.Count()));
    }

    static SKPMColor[] EdgeOf(SpriteSource sprite, char side)
    {
        using var bitmap = SKBitmap.Decode(new Rasterizer(Folders.Cache).Png(sprite));
        // The width also serves as the height, so the sprite has to be square.
        var across = side is '<' or '^' ? 0 : bitmap.Width - 1;
        // Premultiplying turns fully transparent pixels to zero, so a colour hidden under them
        // makes no difference.
        return [.. Enumerable.Range(0, bitmap.Width)
            .Select(along => side is '<' or '>' ? bitmap.GetPixel(across, along) : bitmap.GetPixel(along, across))
            .Select(color => SKPMColor.PreMultiply(color))];
    }

    /// <summary>
    /// Byte differences are computed as int and cannot wrap: 10 against 250 gives 240. The worst
    /// channel counts, not the sum.
    /// </summary>
    static int Difference(SKPMColor a, SKPMColor b) =>
        new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs);

    static BuildFolders FindFolders()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(root.FullName, "content", "art")))
            root = root.Parent!;
        return new BuildFolders(Path.Combine(root.FullName, "content"), Path.Combine(root.FullName, "artifacts", "content"));
    }
}
