namespace Townwatch.ContentBuilder;

/// <summary>A sprite and the pixel of its top left corner.</summary>
public sealed record Placement(SpriteSource Sprite, Vector2Int Corner);

/// <summary>A page and all that lies on it.</summary>
public sealed record PageLayout(AtlasPage Page, IReadOnlyList<Placement> Places);

/// <summary>Lays the sprites of each atlas on as few pages as will hold them, each cut down to the part in use.</summary>
public static class AtlasPacker
{
    /// <summary>Pixels around each sprite, and the grid it starts on: no mip level in use blends it with a neighbour.</summary>
    public const int Padding = 4;

    const int PageWidth = 2048, PageHeight = 4096;

    /// <summary>A larger picture has a page to itself, and takes memory only when it is shown.</summary>
    const int LargestSharedArea = 768 * 512;

    public static List<PageLayout> Pack(IEnumerable<SpriteSource> sprites)
    {
        var byNeed = sprites.ToLookup(NeedsOwnPage);
        var pages = byNeed[true].Select(OwnPage).ToList();
        foreach (var atlas in byNeed[false].GroupBy(sprite => sprite.Atlas))
        {
            var waiting = atlas.OrderByDescending(sprite => sprite.Pixels.Y).ThenByDescending(sprite => sprite.Pixels.X).ToList();
            for (var number = 0; waiting.Count > 0; number++)
                pages.Add(FillPage($"atlases/{atlas.Key}-{number}.png", ref waiting));
        }
        return pages;
    }

    static bool NeedsOwnPage(SpriteSource sprite) => sprite.Repeats
        || sprite.Pixels.X * sprite.Pixels.Y > LargestSharedArea
        || Padded(Math.Max(sprite.Pixels.X, sprite.Pixels.Y)) > PageWidth;

    static PageLayout OwnPage(SpriteSource sprite)
    {
        var (width, height) = sprite.Repeats ? sprite.Pixels : new(Aligned(sprite.Pixels.X), Aligned(sprite.Pixels.Y));
        var page = new AtlasPage($"pictures/{sprite.Name}.png", width, height, sprite.Repeats);
        return new PageLayout(page, [new Placement(sprite, Vector2Int.Zero)]);
    }

    static int Aligned(int side) => (side + Padding - 1) / Padding * Padding;

    static int Padded(int side) => Aligned(side) + 2 * Padding;

    /// <summary>Drops each sprite where it comes to rest soonest on the skyline of those before it.</summary>
    static PageLayout FillPage(string file, ref List<SpriteSource> waiting)
    {
        var skyline = new int[PageWidth];
        var places = new List<Placement>();
        var leftOver = new List<SpriteSource>();
        foreach (var sprite in waiting)
        {
            var (width, height) = (Padded(sprite.Pixels.X), Padded(sprite.Pixels.Y));
            var (x, y) = LowestSpot(skyline, width);
            if (y + height > PageHeight)
            {
                leftOver.Add(sprite);
                continue;
            }
            skyline.AsSpan(x, width).Fill(y + height);
            places.Add(new Placement(sprite, new Vector2Int(x + Padding, y + Padding)));
        }

        waiting = leftOver;
        var usedWidth = skyline.AsSpan().LastIndexOfAnyExcept(0) + 1;
        return new PageLayout(new AtlasPage(file, usedWidth, skyline.Max(), Repeats: false), places);
    }

    static Vector2Int LowestSpot(int[] skyline, int width)
    {
        var best = new Vector2Int(0, int.MaxValue);
        for (var x = 0; x + width <= PageWidth;)
        {
            var y = skyline[x..(x + width)].Max();
            if (y < best.Y)
                best = new Vector2Int(x, y);

            var nextStep = skyline.AsSpan(x).IndexOfAnyExcept(skyline[x]);
            if (nextStep < 0)
                break;
            x += nextStep;
        }
        return best;
    }
}
