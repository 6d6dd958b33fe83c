/*
 * Registers a factory under an address for each theme's map tile and for its townhall overlays, so
 * Register has to run before those addresses are asked for. The factories share one lazily loaded
 * Settings, which holds the names of pictures, not the pictures. CreateTile turns those names into
 * sprites for one theme, by Picture for a whole picture and by TileArt.Slice for a cut one.
 * CreateDecoTile does the same for the autotiles that the decorator rows refer to.
 */
namespace Townwatch.Match;

/// <summary>Makes each theme's tile and townhall overlays from the settings asset "MapTiles" (see docs/map-themes.md).</summary>
public static class MapTileAssets
{
    /// <summary>
    /// In cells: CreateTile cuts each townhall picture into 3 * 3 slices, 0 to 8, which MapTile
    /// picks by the slice number of a cell.
    /// </summary>
    const int TownhallSide = 3;

    /// <summary>
    /// Each name is part of an address and also a key of the settings' overlays, so both must
    /// change together. A key that the settings lack throws only when the overlay is made.
    /// </summary>
    static readonly string[] OverlayNames = ["townhall", "townhallSide", "townhallUpside"];

    /// <summary>Overlays are numbered from 1 in row order, and the corners have none.</summary>
    static readonly int[] OverlayNumbers = [2, 4, 5, 6, 8];

    /// <summary>
    /// Count is left out because it is no theme: CreateTile would look for its rows in the
    /// settings.
    /// </summary>
    public static IEnumerable<MapTileTheme> Themes => Enum.GetValues<MapTileTheme>().Where(theme => theme != MapTileTheme.Count);

    public static void Register()
    {
        // Nothing is loaded until a factory first reads Value, and all factories then share that
        // instance. A load that throws is remembered as well, and throws again on later reads.
        var settings = new Lazy<Settings>(() => Assets.Settings<Settings>("MapTiles"));
        foreach (var theme in Themes)
        {
            Assets.Register($"tile/map-tile-{theme}.asset", () => CreateTile(settings.Value, theme));
            foreach (var name in OverlayNames)
            {
                foreach (var idx in OverlayNumbers)
                {
                    // Overlay numbers start at 1 and slices at 0: overlay 2 is slice 1, the middle
                    // of the top row, and overlay 5 is slice 4, the centre.
                    Assets.Register(
                        $"tile/main-base/{theme}/{name}-{idx}.asset",
                        () => new Tile(Assets.Sprite(TileArt.Slice(theme, settings.Value.overlays[name], idx - 1))));
                }
            }
        }
    }

    static MapTile CreateTile(Settings settings, MapTileTheme theme)
    {
        // The shared names are the same for all themes and lead to different pictures only because
        // the theme is part of the address. A theme without rows of its own throws here.
        var (shared, own) = (settings.sprites, settings.themes[theme]);
        Sprite One(string name) => Picture(theme, name);
        // The slices must stay in row order, because MapTile finds one at x + y * side: with a
        // side of 3, the cell at (1, 2) is slice 7.
        List<Sprite> Sliced(string name, int side) =>
            [.. Enumerable.Range(0, side * side).Select(slice => Assets.Sprite(TileArt.Slice(theme, name, slice)))];

        // A big obstacle of size 2 gets slices 0 to 3 and its uncut picture as the icon; MapTile
        // draws it only on a square whose side squared equals that count. A small obstacle looks
        // the same on and off a decorator.
        return new MapTile
        {
            backdrop = Color.TryParse(own.backdrop, out var color)
                ? color
                : throw new AssetException($"'{own.backdrop}' is no colour."),
            sprBeneath = shared.sprBeneath.ConvertAll(One),
            sprGround = shared.sprGround.ConvertAll(One),
            sprGroundInDeco = One(shared.sprGroundInDeco),
            sprGroundHole = One(shared.sprGroundHole),
            sprGroundHoleIndeco = One(shared.sprGroundHoleIndeco),
            sprPathStraight = One(shared.sprPathStraight),
            sprPathTurn = One(shared.sprPathTurn),
            sprPathJunction3 = One(shared.sprPathJunction3),
            sprPathJunction4 = One(shared.sprPathJunction4),
            sprTownhall = Sliced(shared.sprTownhall, TownhallSide),
            sprTownhallSide = Sliced(shared.sprTownhallSide, TownhallSide),
            sprTownhallUpsideDown = Sliced(shared.sprTownhallUpsideDown, TownhallSide),
            cfgSprBigObstacle = own.bigObstacles.ConvertAll(
                row => new MapBigObstacleConfig(row.code, Sliced(row.sprite, row.size), One(row.sprite))),
            cfgSprObstacle = own.obstacles.ConvertAll(row => new MapObstacleConfig(row.code, One(row.sprite), One(row.sprite))),
            cfgSprDecorator = own.decorators.ConvertAll(
                row => new MapDecoratorConfig(row.code, CreateDecoTile(settings.decoTiles[row.decoTile], theme))),
        };
    }

    /// <summary>
    /// The field "kind" chooses the class, and the other fields name its pictures. An unknown kind
    /// or a missing field throws, so a tile is never half made.
    /// </summary>
    static DecoTileBase CreateDecoTile(Dictionary<string, string> fields, MapTileTheme theme)
    {
        Sprite Field(string name) => Picture(theme, fields[name]);

        return fields["kind"] switch
        {
            "bump" => new DecoTileThemeDesert_bump
            {
                sprSoil = Field("sprSoil"),
                sprEdgeTop = Field("sprEdgeTop"),
                sprEdgeBottom = Field("sprEdgeBottom"),
                sprEdgeVertical = Field("sprEdgeVertical"),
                sprCornerConvexTop = Field("sprCornerConvexTop"),
                sprCornerConvexBottom = Field("sprCornerConvexBottom"),
                sprCornerConcaveTop = Field("sprCornerConcaveTop"),
                sprCornerConcaveBottom = Field("sprCornerConcaveBottom"),
            },
            "cliff" => new DecoTileThemeForest_cliff
            {
                sprCornerUp = Field("sprCornerUp"),
                sprCornerDown = Field("sprCornerDown"),
                sprMiddleHorizontal = Field("sprMiddleHorizontal"),
                sprMiddleVertical = Field("sprMiddleVertical"),
                sprSea = Field("sprSea"),
            },
            "wall" => new DecoTileThemeForest_wall
            {
                sprEdgeTop = Field("sprEdgeTop"),
                sprEdgeBottom = Field("sprEdgeBottom"),
                sprEdgeVertical = Field("sprEdgeVertical"),
                sprCornerTop = Field("sprCornerTop"),
                sprCornerBottom = Field("sprCornerBottom"),
                sprEndTop = Field("sprEndTop"),
                sprEndBottom = Field("sprEndBottom"),
            },
            var kind => throw new AssetException($"There is no autotile of the kind '{kind}'."),
        };
    }

    static Sprite Picture(MapTileTheme theme, string name) => Assets.Sprite(TileArt.Picture(theme, name));

    /// <summary>
    /// The autotiles are keyed by name and then by field, apart from the themes, so several themes
    /// can use one and each draws it with its own pictures.
    /// </summary>
    sealed record Settings(
        SharedSprites sprites,
        Dictionary<string, string> overlays,
        Dictionary<string, Dictionary<string, string>> decoTiles,
        Dictionary<MapTileTheme, ThemeRows> themes);

    sealed record SharedSprites(
        List<string> sprBeneath, List<string> sprGround, string sprGroundInDeco, string sprGroundHole, string sprGroundHoleIndeco,
        string sprPathStraight, string sprPathTurn, string sprPathJunction3, string sprPathJunction4,
        string sprTownhall, string sprTownhallSide, string sprTownhallUpsideDown);

    sealed record ThemeRows(
        string backdrop, List<ObstacleRow> obstacles, List<ObstacleRow> bigObstacles, List<DecoratorRow> decorators);

    /// <summary>
    /// The code is what a map cell holds. The size is the side in cells, and is read for big
    /// obstacles only.
    /// </summary>
    sealed record ObstacleRow(int code, int size, string sprite);

    /// <summary>
    /// decoTile is a key of the settings' decoTiles, not the name of a picture.
    /// </summary>
    sealed record DecoratorRow(int code, string decoTile, string shows);
}
