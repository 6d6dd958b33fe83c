/*
 * Plays the map editor and its live preview through simulated clicks, keys and painting, and
 * checks what ends up in the layout text file. Most tests open a driver on a data folder seeded
 * with file texts, act, then compare SavedText or the file itself with the text expected to the
 * character. Restart closes and reopens the program on the same folder, which shows what quitting
 * writes and what a start cleans up. The longest test carries a map designed by DesignAMap through
 * the preview and a content build into a running match, pointing the static Assets.Folder
 * elsewhere meanwhile.
 */
using Townwatch.ContentBuilder;
using Townwatch.Testing;

namespace Townwatch.Editor.Tests;

public sealed class ProjectTests : EditorStory
{
    [Theory]
    [InlineData(LayoutFile, "map 2 width=2 height=1 theme=forest\n100,  1x0\n", "tilemap_layout.txt(8,7): '1x0' is not a whole number")]
    [InlineData(LayoutFile, "map 2 width=1 height=1 theme=Forest\n100\n", "tilemap_layout.txt(7,1): 'Forest' is no MapTileTheme")]
    [InlineData(LayoutFile, "\n" + Outpost, "tilemap_layout.txt(7,1): an empty line ends the maps")]
    [InlineData(LayoutFile, "map 1 width=1 height=1 theme=forest\n100\n", "tilemap_layout.txt(7,5): map 1 again, as on line 1")]
    [InlineData(OldFile, "map 2 theme=forest\n", "tilemap_layout_old.txt(7,1): a header reads")]
    public void A_malformed_file_is_named_with_its_line_and_never_overwritten(string file, string fault, string message)
    {
        using var editor = Driver.AtProjectChooser(null, (LayoutFile, Village), (file, Village + fault));
        var path = Path.Combine(editor.DataFolder, file);

        editor.ExpectError(file, () => editor.Click("open"));
        Assert.True(editor.Sees(message));
        // Both the save key and the quitting inside Restart are chances to write. Neither may
        // replace the file that could not be read, or the user's text would be lost.
        editor.Press(Key.Control, Key.S);
        editor.Restart();
        Assert.Equal(Village + fault, File.ReadAllText(path));

        editor.ExpectError(file, () => editor.Click("open"));
        // The file is repaired while the editor runs, so a second "open" has to read it afresh and
        // not remember the failure.
        File.WriteAllText(path, Village);
        editor.EnterEditor("open");
        Assert.Equal(1, Document.MapCount);
    }

    [Fact]
    public void A_new_project_archives_the_saved_one_and_refuses_sizes_that_could_not_be_read_back()
    {
        using var editor = Driver.AtProjectChooser(null, (LayoutFile, Village));
        editor.EnterEditor("new project");
        // Single fails unless exactly one archive matches, so the old project is neither dropped
        // nor archived twice.
        var archive = Directory.GetFiles(editor.DataFolder, "tilemap_layout archived at *h-*m-*s *d-*m-*y.txt").Single();
        Assert.Equal(Village, File.ReadAllText(archive));
        Assert.DoesNotContain(["save (CTRL+S)", "preview (CTRL+P)", "check paths"], editor.CanClick);

        editor.Click("new map");
        // A refused size leaves the dialog open, which is why the next round can fill the same
        // field without opening it again. Only the later 7 gets through, while rows keeps its
        // preset 12.
        foreach (var columns in new[] { "", "1.5", "-3", "0", "5000" })
        {
            editor.Fill("columns", columns);
            editor.Click("ok");
            Assert.True(editor.Sees("config for map 1"));
        }
        editor.Fill("columns", "7");
        Clicks(editor, "Themes", "desert", "ok");
        Assert.Equal("map 1\ndesert\nrows: 12\ncolumns: 7", editor.TextOf("Map 1"));

        editor.Click("save (CTRL+S)");
        Assert.True(editor.Sees("saved"));
        Assert.False(editor.CanClick("save (CTRL+S)"));
        Assert.StartsWith("map 1 width=7 height=12 theme=desert\n100, ", SavedText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_saves_from_the_editor_and_from_its_preview(bool fromPreview)
    {
        // No save is clicked, so the painted 400 can reach the file only through the quitting in
        // Restart, once from the editor and once with the preview in front.
        using var editor = Editing();
        editor.Click("AllowEdit");
        editor.Paint(400, (0, 4), (0, 4));
        if (fromPreview) editor.Click("preview (CTRL+P)");

        editor.Restart();
        editor.EnterEditor("open");
        Assert.Equal(400, Document.GetTileMapData(1, 0, 4));
    }

    [Fact]
    public void A_save_of_the_shipped_maps_changes_only_the_map_that_was_edited()
    {
        var shipped = File.ReadAllText(Path.Combine(StaticUtils.GetProjectPath(), "content", "GameConfig", LayoutFile));
        using var editor = Editing(shipped);

        // Nothing is edited yet, so the text must survive loading and saving unchanged; otherwise
        // the later comparison would also show lines that the painting did not touch.
        editor.Press(Key.Control, Key.S);
        Assert.Equal(shipped, SavedText);

        // Map 1 begins in the file's second line, with its top row.
        var before = Document.GetTileMapData(1, 0, 0);
        editor.Click("AllowEdit");
        // The painted code has to differ from the present one to make a change: a cell holding 401
        // gets 402, and any other gets 401.
        editor.Paint(before == 401 ? 402 : 401, (0, 0), (0, 0));
        editor.Press(Key.Control, Key.S);
        var changed = shipped.Split('\n').Zip(SavedText.Split('\n')).Index().Where(pair => pair.Item.First != pair.Item.Second);
        // Index counts from zero, so 1 is the second line, the top row under the header of map 1.
        Assert.Equal([1], changed.Select(pair => pair.Index));
    }

    [Fact]
    public void A_stored_path_written_without_its_last_blank_loads_the_same()
    {
        // The last line ends right after "(1, 1)", while the writer puts a blank after each pair;
        // the saved text therefore has one blank more. Inside this method the constant hides
        // System.IO.Path.
        const string Path = "map 1 width=3 height=3 theme=forest pre_baked_paths=1\n"
            + "300, 300, 300\n300, 301, 300\n300, 300, 300\npath_count 2 (1, 2) (1, 1)";
        using var editor = Editing(Path + "\n");
        Assert.Equal([new(1, 2), new(1, 1)], Document.currentData.lItems[0].preBakedPaths.Single());

        editor.Press(Key.Control, Key.S);
        Assert.Equal(Path + " \n", SavedText);
    }

    [Fact]
    public void What_a_cut_off_save_left_beside_the_editors_files_is_removed_at_its_next_start_and_nothing_else()
    {
        using var editor = Driver.AtProjectChooser(null, (LayoutFile, Village));
        string[] left = [LayoutFile + ".tmp", "LastRandomModel.json.tmp"];
        // This name also ends in .tmp but is not one of the editor's own, so a cleanup by pattern
        // instead of by exact name would fail here.
        var others = Path.Combine(editor.DataFolder, "EnemySpawnConfig.csv.tmp");

        // The leftovers are written between closing and starting, so that the new start finds them
        // as a broken save would have left them.
        editor.Restart(whileClosed: () =>
        {
            foreach (var file in left.Select(name => Path.Combine(editor.DataFolder, name)).Append(others)) File.WriteAllText(file, "map 1 wid");
        });

        Assert.Equal([], left.Where(name => File.Exists(Path.Combine(editor.DataFolder, name))));
        Assert.True(File.Exists(others));
        Assert.Equal(Village, SavedText);
    }

    [Fact]
    public void A_save_that_fails_says_so_and_stays_due()
    {
        using var editor = Editing();
        Clicks(editor, "Options 1", "clone", "as it is");
        // A save goes through a neighbouring .tmp file, and no file can be created where a
        // directory has that name. This makes the save fail before it touches the layouts.
        var obstruction = Directory.CreateDirectory(Document.currentDataFilePath + ".tmp");

        editor.Press(Key.Control, Key.S);
        Assert.DoesNotContain("saved", editor.Texts);
        Assert.True(editor.CanClick("save (CTRL+S)"));
        Assert.Equal(Village + Outpost, SavedText);
        // Removed before the editor is disposed at the end of the method, so a save on closing
        // does not meet the obstruction.
        obstruction.Delete();
    }

    [Fact]
    public void The_live_preview_retries_until_it_can_draw_keeps_its_picture_meanwhile_and_never_writes()
    {
        using var preview = LivePreviewOn();
        // The tilemap is fetched once and kept, so the later counts are about the very object that
        // was drawn first.
        var (tilemap, path) = (preview.Find<BattlefieldPicture>().tilemap, Document.currentDataFilePath);

        File.WriteAllText(path, Village);
        AwaitWatchers(preview, () => preview.Sees("select a map and save it"));
        InterProcessCommunicationModel.Save(new() { selectMap = 1 });
        AwaitWatchers(preview, () => tilemap.Cells.Count == 35);
        Assert.Equal(1, tilemap.Cells.Max(cell => cell.Y));

        InterProcessCommunicationModel.Save(new() { selectMap = 2 });
        AwaitWatchers(preview, () => preview.Sees("map 2 is not saved yet"));
        File.WriteAllText(path, Village + "map 2 wid");
        AwaitWatchers(preview, () => preview.Sees("(7,1)"));
        // Still the 35 cells of map 1: neither the missing map nor the unreadable file has cleared
        // the picture.
        Assert.Equal(35, tilemap.Cells.Count);

        preview.Restart();
        Assert.Equal(Village + "map 2 wid", File.ReadAllText(path));
    }

    [Fact]
    public void A_map_made_in_the_editor_shows_in_the_live_preview_and_is_played_as_stage_1()
    {
        // Assets.Folder is static and outlives this test, so its value is kept here and put back
        // in the finally block, before the scratch folder it may point to is deleted.
        var (shipped, scratch) = (Assets.Folder, Directory.CreateTempSubdirectory("townwatch-editor-").FullName);
        try
        {
            // Starting from this build's output and cache leaves only the layouts to rebuild.
            var folders = new BuildFolders(Path.Combine(scratch, "sources"), Path.Combine(scratch, "shipped"));
            StaticUtils.CopyFolder(Path.Combine(StaticUtils.GetProjectPath(), "content"), folders.Source, isAbsolutePath: true);
            StaticUtils.CopyFolder(shipped, folders.Output, isAbsolutePath: true);
            StaticUtils.CopyFolder(shipped + "-cache", folders.CacheFolder, isAbsolutePath: true);
            var layouts = folders.SourceOf("GameConfig");

            var made = DesignAMap(layouts);
            // Must run after the design is saved and before the build, which reads this same file.
            KeepTheOtherStages(Path.Combine(layouts, LayoutFile));

            using (var preview = LivePreviewOn(layouts))
            {
                // The layouts were written before this preview started, so a new write time gives
                // its watchers a change to notice.
                File.SetLastWriteTimeUtc(Document.currentDataFilePath, DateTime.UtcNow);
                AwaitWatchers(preview, () => MapTile.mapData != null);
                Assert.Equal(made, MapTile.mapData!.mapData);
            }

            Assert.Contains("GameConfig", new ContentBuild(folders).Run());
            // The game has to be pointed at the new output before it starts, or it would load the
            // shipped map for stage 1.
            Assets.Folder = folders.Output;
            using var game = Driver.InMatch(stage: 1);
            Assert.Equal(made, MapController.instance.mapData.mapData);
            Assert.Equal(MapTileTheme.desert, ConfigManager.instance.GetMapTheme(1, GameModeType.normal));
            var health = game.Match.hpMainBase.Value;
            // Falling health shows that enemies find a way to the base over the designed map, not
            // just that the map loads.
            game.WaitUntil(() => game.Match.hpMainBase.Value < health, seconds: 300);
        }
        finally
        {
            Assets.Folder = shipped;
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>The build requires a map for every stage: those after the first stay as they ship.</summary>
    static void KeepTheOtherStages(string path)
    {
        var (made, campaign) = (new MapLayoutConfig(), new MapLayoutConfig());
        MapLayoutReadWriteManager.LoadFromTextFile(new StringReader(File.ReadAllText(path)), made);
        var shipped = Path.Combine(StaticUtils.GetProjectPath(), "content", "GameConfig", LayoutFile);
        MapLayoutReadWriteManager.LoadFromTextFile(new StringReader(File.ReadAllText(shipped)), campaign);
        // Single requires the designed project to hold exactly one map. It takes the first place
        // in the campaign, and the remaining entries are written back as loaded.
        campaign.lItems[0] = made.lItems.Single();
        var text = new StringWriter();
        MapLayoutReadWriteManager.SaveToTextFile(text, campaign);
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>
    /// Makes a map with the generator, paints one cell, changes the theme and saves. The returned
    /// array is the one the document edits, so it already carries the later painting and theme
    /// change.
    /// </summary>
    static int[,] DesignAMap(string folder)
    {
        using var editor = Driver.AtProjectChooser(new DriverOptions { DataFolder = folder });
        editor.EnterEditor("new project");
        Clicks(editor, "new map", "ok", "Options 1", "generate");

        // The early stages take every door to face down, and the generator lays it so there.
        editor.Press(Key.G);
        Assert.Equal(GridDirection.Down, new MapData(Document.GetMap(1).data, enableRotateTownhall: true).GetFirstTownhall().direction[0]);

        var grid = Document.GetMap(1).data;
        // Cells are given as x and y, but the array is indexed row first, hence grid[y, x] below.
        // Taking a ground cell leaves generated buildings and paths alone.
        var (x, y) = MapData.CellsOf(grid).First(cell => grid.At(cell) == CellCode.Ground);
        Clicks(editor, "Close", "AllowEdit");
        editor.Paint(401, (x, y), (x, y));
        Clicks(editor, "check paths", "Path 1", "Options 1", "theme", "Themes", "desert", "change theme");
        // The cell was painted 401 and reads 410 after the change to desert, in the array fetched
        // earlier. The file learns of the theme only with the save that follows.
        Assert.Equal(410, grid[y, x]);
        Assert.DoesNotContain("desert", SavedText);
        editor.Press(Key.Control, Key.S);
        Assert.Contains("desert", SavedText);
        return grid;
    }
}
