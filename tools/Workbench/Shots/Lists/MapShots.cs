namespace Townwatch.Workbench;

/// <summary>The first map of each theme as the player meets it, and the backdrop beyond a map.</summary>
internal sealed class MapShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        .. MapTileAssets.Themes.Select(theme => InTheme($"map-{theme}", theme, _ => { })),
        InTheme("map-zoomed-in", MapTileTheme.forest, game => game.Wheel(Screen.Size / 2, 7)),
        InTheme("map-zoomed-out", MapTileTheme.forest, game => game.Wheel(Screen.Size / 2, -5)),
    ];

    // The map takes the place of stage 1, whose single spawn line every map has.
    static Shot InTheme(string name, MapTileTheme theme, Action<Driver> arrange) => new(name, game =>
    {
        game.Wait(6);
        arrange(game);
    })
    {
        Start = options => Driver.InMatch(options: options, prepare: _ =>
        {
            var maps = ConfigManager.instance.GetMapLayoutConfig(GameModeType.normal).lItems;
            maps[0] = maps.Find(map => map.theme == theme).Required($"the theme {theme}");
        }),
    };
}
