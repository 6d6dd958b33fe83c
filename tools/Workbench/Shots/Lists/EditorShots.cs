/*
 * Drives the map editor, starting in most shots at the project chooser with layout files written
 * for the occasion. Sample generates a working layout, Faulty spoils one, and two shots pass short
 * broken texts. OnMap opens the first map of a sample and clicks through the controls named, in
 * order. Fixed seeds keep the generated maps the same from run to run.
 */
using Townwatch.Editor;

namespace Townwatch.Workbench;

/// <summary>The map editor's screens and panels.</summary>
internal sealed class EditorShots : IShotList
{
    const string Layout = TileMapDataManager.LayoutFileName;

    public IEnumerable<Shot> Shots =>
    [
        new("editor-start-new", _ => { }) { Start = options => Driver.AtProjectChooser(options) },
        new("editor-start-malformed", editor => editor.ExpectError(Layout, () => editor.Click("open")))
        {
            // The header promises two cells in one row, but the second is a word and not a number,
            // so opening must report an error.
            Start = options => Driver.AtProjectChooser(options, (Layout, "map 1 width=2 height=1 theme=forest\n100, oak")),
        },
        new("editor-start-stray-character", editor => editor.ExpectError(Layout, () => editor.Click("open")))
        {
            Start = options => Driver.AtProjectChooser(options, (Layout, "map 1 width=3 height=1 theme=forest\n100, 1x0, 100")),
        },
        new("editor-save-faulty", editor =>
        {
            Clicks(editor, "open", "Map 1");
            // The faulty layout opens without complaint; saving is what brings up the warning
            // awaited below.
            editor.Press(Key.Control, Key.S);
            editor.WaitToSee("will not build");
        })
        {
            Start = options => Driver.AtProjectChooser(options, (Layout, Faulty())),
        },
        new("editor-new-map", editor => Clicks(editor, "new project", "new map")) { Start = options => Driver.AtProjectChooser(options) },
        OnMap("canvas", "AllowEdit"),
        OnMap("path-codes", "Palette 200", "Palette 200"),
        OnMap("objects", "Options 1", "objects"),
        OnMap("size", "Options 1", "size"),
        OnMap("theme", "Options 1", "theme", "Themes", "snowland"),
        OnMap("clone", "Options 4", "clone"),
        OnMap("swap", "Options 1", "swap"),
        OnMap("generator", "Options 2", "generate", "Symmetric", "FixPathTiles", "generate (G)"),
        OnMap("paths", "check paths", "Path 1"),
        OnMap("paths-invalid", "Map 2", "check paths"),
        new("editor-paths-faults", editor => Clicks(editor, "open", "Map 1", "check paths"))
        {
            Start = options => Driver.AtProjectChooser(options, (Layout, Faulty())),
        },
        OnMap("compare", "Compare 1"),
        OnMap("preview", "preview (CTRL+P)"),
        new("editor-live-preview", preview => preview.Step())
        {
            Start = options => Driver.Launch(options with { Launch = host => EditorApp.StartLivePreview(host, host.DataFolder) }),
        },
    ];

    /// <summary>
    /// The current and the old layout come from different seeds, so that the compare shot has
    /// differences to show.
    /// </summary>
    static Shot OnMap(string name, params string[] clicks) => new($"editor-{name}", editor => Clicks(editor, ["open", "Map 1", .. clicks]))
    {
        Start = options => Driver.AtProjectChooser(options, (Layout, Sample(seed: 4)), ("tilemap_layout_old.txt", Sample(seed: 2))),
    };

    static void Clicks(Driver editor, params string[] controls)
    {
        foreach (var control in controls) editor.Click(control);
    }

    /// <summary>The sample with roads that work, but with codes and decoration that the build would refuse.</summary>
    static string Faulty()
    {
        var maps = new MapLayoutConfig();
        MapLayoutReadWriteManager.LoadFromTextFile(new StringReader(Sample(seed: 4)), maps);
        // This is the map's own array, so the codes written next are saved with maps. Indexes are
        // row first: [12, 21] is the last cell of a grid of 13 rows and 22 columns.
        var grid = maps.lItems[0].data;
        (grid[0, 0], grid[12, 21], grid[6, 12], grid[8, 16]) = (999, 150, 601, 601);
        var text = new StringWriter();
        MapLayoutReadWriteManager.SaveToTextFile(text, maps);
        return text.ToString();
    }

    /// <summary>A generated forest with some scenery, and a bare map of each other theme.</summary>
    static string Sample(int seed)
    {
        var maps = new MapLayoutConfig();
        // The first map is generated as a forest below, so the forest has to be the first of the
        // themes.
        foreach (var theme in MapTileAssets.Themes) maps.lItems.Add(new() { theme = theme, data = new int[13, 22] });
        maps.lItems.ForEach(map => TileMapDataManager.ResetMapData(map.data));

        // One random source serves both the generator and the scenery, so an extra draw anywhere
        // shifts whatever is placed after it.
        var (grid, random) = (maps.lItems[0].data, new Random(seed));
        var generator = new MapGenerator(random) { EnableRotateTownhall = MapData.IsRotateTownhallEnabled(1, TileMapDataManager.Mode) };
        generator.GenerateMap(grid, MapTileTheme.forest, new() { entryCount = 2 });
        // Pairs a code with the side of its square, the largest first while wide stretches of
        // ground are still free.
        foreach (var (code, side) in new[] { (600, 3), (505, 3), (500, 2), (400, 1), (401, 1), (401, 1), (402, 1), (402, 1), (405, 1) })
        {
            // Collects each square of free ground: side 2 at corner (3, 4) covers columns 3 to 4
            // and rows 4 to 5. Squares may reach past the edge, so the lookup must not answer
            // Ground there.
            var plots = MapData.CellsOf(grid).Select(corner => MapData.CellsOf(new int[side, side]).Select(cell => corner + cell).ToList())
                .Where(plot => plot.All(cell => MapData.GetTileTypeByArrCoord(grid, cell) == CellCode.Ground)).ToList();
            // Writes the code into the whole square, so later pieces no longer find ground there.
            // With no square left, Next(0) gives 0 and the index throws, so the map must have room
            // for each piece.
            foreach (var (x, y) in plots[random.Next(plots.Count)]) grid[y, x] = code;
        }

        var text = new StringWriter();
        MapLayoutReadWriteManager.SaveToTextFile(text, maps);
        return text.ToString();
    }
}
