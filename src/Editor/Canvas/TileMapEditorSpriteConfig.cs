namespace Townwatch.Editor;

/// <summary>How one code looks in the editor.</summary>
/// <param name="tileArea">The cells that one big obstacle covers; 0 for all other codes.</param>
public sealed record TileMapEditorSpriteByCodeConfig(int code, Sprite sprite, TileBase tile, int tileArea);

/// <summary>The picture of every code in every theme: the game's art for objects, and signs for paths and townhalls.</summary>
public sealed class TileMapEditorSpriteConfig
{
    const string Signs = "editor/cell/";

    readonly Dictionary<MapTileTheme, List<TileMapEditorSpriteByCodeConfig>> items = [];

    /// <summary>The editor's one copy, which is made on first use.</summary>
    public static TileMapEditorSpriteConfig Shared => Assets.Get<TileMapEditorSpriteConfig>(nameof(TileMapEditorSpriteConfig));

    public static void Register() => Assets.Register(nameof(TileMapEditorSpriteConfig), () => new TileMapEditorSpriteConfig());

    public Sprite? GetSprite(MapTileTheme theme, int code) => Find(theme, code)?.sprite;

    public TileBase? GetTile(MapTileTheme theme, int code) => Find(theme, code)?.tile;

    public int GetTileArea(MapTileTheme theme, int code) => Find(theme, code)?.tileArea ?? 0;

    /// <summary>Everything that a theme has a picture for.</summary>
    public List<TileMapEditorSpriteByCodeConfig> GetEntries(MapTileTheme theme)
    {
        if (!items.TryGetValue(theme, out var entries))
            items[theme] = entries = MapTileAssets.Themes.Contains(theme) ? Collect(theme) : [];
        return entries;
    }

    static List<TileMapEditorSpriteByCodeConfig> Collect(MapTileTheme theme)
    {
        var art = Assets.Get<MapTile>($"tile/map-tile-{theme}.asset");
        var signed = SubTiles.GetListSubTile(CellCode.Path, theme)!.Concat(SubTiles.GetListSubTile(CellCode.Townhall, theme)!);
        return
        [
            Entry(CellCode.Ground, art.sprBeneath[0]),
            .. signed.Select(code => Entry(code, Assets.Sprite($"{Signs}{code}"))),
            .. art.cfgSprObstacle.Select(row => Entry(row.code, row.sprite)),
            .. art.cfgSprBigObstacle.Select(row => Entry(row.code, row.icon, tileArea: row.sprite.Count)),
            .. art.cfgSprDecorator.Select(row => Entry(row.code, Sample(row.decoTile))),
        ];

        TileMapEditorSpriteByCodeConfig Entry(int code, Sprite sprite, int tileArea = 0) =>
            new(code, sprite, new CellTile(sprite with { Size = new Vector2(Sprite.PixelsPerUnit) }, art.sprBeneath[0]), tileArea);
    }

    static Sprite Sample(DecoTileBase decoration) => decoration switch
    {
        DecoTileThemeDesert_bump bump => bump.sprSoil,
        DecoTileThemeForest_cliff cliff => cliff.sprMiddleHorizontal,
        DecoTileThemeForest_wall wall => wall.sprEdgeTop,
        _ => throw new ArgumentException($"the editor has no picture for a {decoration.GetType().Name}"),
    };

    TileMapEditorSpriteByCodeConfig? Find(MapTileTheme theme, int code)
    {
        foreach (var entry in GetEntries(theme))
        {
            if (entry.code == code) return entry;
        }
        return null;
    }

    /// <summary>A picture on its theme's ground, whatever the neighbours are.</summary>
    sealed class CellTile(Sprite picture, Sprite ground) : TileBase
    {
        public override TileData GetTileData(Vector2Int tileCoord, Tilemap tilemap) => new(picture) { Beneath = ground };
    }
}
