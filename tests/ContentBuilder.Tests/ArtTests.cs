/*
 * Checks how SVG sources become sprites, from definitions and palettes to slices and atlas pages.
 * Two tests build a small art folder in a Scratch and then read the result through the static
 * Assets, so Build has to come before any lookup. The third skips the build and gives a loaded
 * ArtLibrary straight to AtlasPacker to inspect the geometry of the pages. Texel adds its
 * coordinates to the sprite's corner on the page, which is why a negative one reads padding.
 */
using static Townwatch.ContentBuilder.Tests.Scratch;

namespace Townwatch.ContentBuilder.Tests;

public class ArtTests
{
    const string Red = "FF0000FF", Green = "00FF00FF", Blue = "0000FFFF", Clear = "00000000";

    /// <summary>RGBA at a texel counted from the sprite's top left, which may lie in its padding.</summary>
    internal static string Texel(Sprite sprite, int x, int y) => Convert.ToHexString(sprite.Texture.Pixels,
        4 * (((int)sprite.Region.Y + y) * sprite.Texture.Width + (int)sprite.Region.X + x), 4);

    [Fact]
    public void A_sheet_is_drawn_for_each_palette_with_the_nearest_definitions()
    {
        // The slab of the outer _defs.svg uses #half, which both files define. The nearer one must
        // win: it fills the left 48 of the 96 units, while the outer 1 by 1 square would leave
        // texel (10, 100) clear.
        using var content = new Scratch(
            ("art/_defs.svg", $"{OpenSvg}><defs><g id='slab'><use href='#half'/></g><rect id='half' width='1' height='1'/></defs></svg>"),
            ("art/tile/_defs.svg", $"{OpenSvg}><defs><rect id='half' x='-48' y='-48' width='48' height='96'/></defs></svg>"),
            ("art/tile/_palettes.json", "{ 'forest': { 'soil': '#00ff00' }, 'desert': { 'soil': '#ff0000' } }"),
            ("art/tile/all.svg", $"""
                {OpenSvg} data-sheet='true' data-palettes='*' data-address='tile/{"{palette}"}' fill='var(--soil)'>
                  <svg id='ground' width='96' height='96' viewBox='-48 -48 96 96' data-pivot='0.25 0'><use href='#slab'/></svg>
                </svg>
                """));
        content.Build();

        // One address is given with .png and one without, and both have to find their sprite.
        var (forest, desert) = (Assets.Sprite("tile/forest/ground"), Assets.Sprite("tile/desert/ground.png"));
        Assert.Equal([Green, Clear, Red], [Texel(forest, 10, 100), Texel(forest, 100, 100), Texel(desert, 10, 100)]);
        Assert.Equal((new Vector2(96), new Vector2(0.25f, 0)), (forest.Size, forest.Pivot));
        Assert.NotSame(forest.Texture, desert.Texture);
    }

    [Fact]
    public void Slices_run_in_rows_from_the_top_and_only_tiles_spill_into_their_padding()
    {
        // Red covers the whole square and shows again at the bottom right, so the slices read in
        // rows give red, green, blue, red.
        const string Quarters = """
            <rect width='48' height='48' fill='#f00'/><rect x='24' width='24' height='24' fill='#0f0'/>
            <rect y='24' width='24' height='24' fill='#00f'/></svg>
            """;
        using var content = new Scratch(
            ("art/house.svg", $"{OpenSvg} width='48' height='48' data-slice='2x2'>{Quarters}"),
            ("art/tank.svg", $"{OpenSvg} width='48' height='48'>{Quarters}"),
            ("art/water.svg", $"{OpenSvg} width='48' height='48' data-repeat='true'>{Quarters}"),
            ("art/ui/panel.svg", $"{OpenSvg} width='48' height='48' data-border='1 2 3 4'>{Quarters}"));
        content.Build();

        Assert.Equal([Red, Green, Blue, Red], Enumerable.Range(0, 4).Select(i => Texel(Assets.Sprite($"house-{i}"), 16, 16)));
        Assert.Equal(new Vector2(24), Assets.Sprite("house-3").Size);
        // Row -2 lies above the picture. The sliced house repeats its green top right corner
        // there, while the plain tank leaves it clear.
        Assert.Equal([Green, Clear], [Texel(Assets.Sprite("house"), 65, -2), Texel(Assets.Sprite("tank"), 65, -2)]);
        Assert.Same(Assets.Sprite("house").Texture, Assets.Sprite("tank").Texture);
        Assert.Equal(new Insets(1, 2, 3, 4), Assets.Sprite("ui/panel").Border);
        // A repeating picture has a texture to itself, so its coordinates span the whole of it,
        // from 0 to 1.
        Assert.Equal((true, new Rect(0, 0, 1, 1)), (Assets.Sprite("water").Texture.Repeat, Assets.Sprite("water").Uv));
    }

    [Fact]
    public void Packed_sprites_keep_their_padding_and_overflow_onto_further_pages()
    {
        // The fixed seed gives the same sizes on each run of one runtime; Next leaves out its
        // upper bound, so sides run from 1 to 399.
        var random = new Random(1);
        var sprites = Enumerable.Range(0, 300)
            .Select(i => $"<svg id='s{i}' width='{random.Next(1, 400)}' height='{random.Next(1, 400)}'/>");
        using var content = new Scratch(("art/many.svg", $"{OpenSvg} data-sheet='true'>{string.Concat(sprites)}</svg>"));

        var pages = AtlasPacker.Pack(ArtLibrary.Load(content.Folders.SourceOf("art")));

        Assert.True(pages.Count > 1);
        Assert.Equal(300, pages.Sum(page => page.Places.Count));
        foreach (var (page, places) in pages)
        {
            var areas = places
                .Select(place => new Rect(place.Corner.X, place.Corner.Y, place.Sprite.Pixels.X, place.Sprite.Pixels.Y))
                .Select(area => area.Inflate(AtlasPacker.Padding))
                .ToArray();
            // An area that equals its own intersection with the page lies wholly inside it,
            // padding included.
            Assert.All(areas, area => Assert.Equal(area, area.Intersect(new Rect(0, 0, page.Width, page.Height))));
            // The one area that each may overlap is itself.
            Assert.All(areas, area => Assert.Single(areas, area.Overlaps));
        }
    }
}
