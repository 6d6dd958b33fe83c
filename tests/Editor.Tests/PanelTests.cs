/*
 * Works through the editor's panels for size, copies, swaps, themes, generating, path checks,
 * saving and object counts. Each test clicks controls by name, reads the messages and labels that
 * appear, and compares the document or the saved file. Faults are expected as file, line and
 * column, which follow from the layout texts: a header line comes first, then one line for each
 * row. The waits after a message give it time to go before the next step.
 */
using Townwatch.Testing;

namespace Townwatch.Editor.Tests;

public sealed class PanelTests : EditorStory
{
    [Fact]
    public void Maps_are_resized_cloned_and_swapped_and_the_list_follows()
    {
        using var editor = Editing();
        // Map 2 goes from 2 rows of 3 to 3 rows of 2. The copy turned right becomes map 3, with 2
        // rows of 3 again, while the panel stays on map 2, which is what the swap then moves.
        Clicks(editor, "Options 2", "size");
        editor.Fill("rows", "3");
        editor.Fill("columns", "2");
        Clicks(editor, "resize", "clone", "rotate right", "swap");
        Assert.Equal(6, TileMapEditController.instance.tilemap.Cells.Count);
        Assert.Equal("map 3\narctic_outpost\nrows: 2\ncolumns: 3", editor.TextOf("Map 3"));

        editor.Fill("map id", "4");
        editor.Click("swap maps");
        // A swap with a map that does not exist is refused with a message, and the panel stays
        // open for another number.
        Assert.True(editor.Sees("there is no map 4"));
        editor.Wait(2.5);
        editor.Fill("map id", "1");
        editor.Click("swap maps");
        Assert.Equal("map 1\narctic_outpost\nrows: 3\ncolumns: 2", editor.TextOf("Map 1"));
        Assert.Equal("map 2\nforest\nrows: 5\ncolumns: 7", editor.TextOf("Map 2"));

        // The panel now works on the forest that came in.
        Clicks(editor, "theme", "Themes", "desert", "Replace 401", "change theme");
        // The arguments are map, column and row, so (2, 6, 0) is the right end of the top row,
        // where the forest had a 500.
        Assert.Equal((411, 510), (Document.GetTileMapData(2, 0, 0), Document.GetTileMapData(2, 6, 0)));
    }

    [Fact]
    public void A_theme_without_a_candidate_is_refused()
    {
        using var editor = Editing();
        // A 500 covers two by two cells and needs a candidate of area 4. With those gone from the
        // desert, the change is refused and the document stays as it was.
        TileMapEditorSpriteConfig.Shared.GetEntries(MapTileTheme.desert).RemoveAll(entry => entry.tileArea == 4);
        Clicks(editor, "Options 1", "theme", "Themes", "desert", "change theme");

        Assert.True(editor.Sees("nothing to replace 500"));
        Assert.False(Document.IsDataHaveChanged());
    }

    [Fact]
    public void Generating_saves_at_once_stores_paths_of_a_set_length_and_reports_what_it_cannot_do()
    {
        // Only the header grows to 24 by 14; the text still gives two rows of three cells.
        using var editor = Editing(Village + Outpost.Replace("width=3 height=2 theme=arctic_outpost", "width=24 height=14 theme=harbor"));
        editor.Click("Options 2");
        // The generate panel is not open yet, so the key must do nothing. The 445 checked below
        // would not survive a run, nor may the replay without a record touch it.
        editor.Press(Key.G);
        Clicks(editor, "generate", "UseLastRandom", "generate (G)");
        Assert.True(editor.Sees("LastRandomModel.json"));
        Assert.Equal(445, Document.GetTileMapData(2, 2, 1));
        editor.Wait(2.5);

        editor.Fill("entries", "4");
        Clicks(editor, "UseLastRandom", "Symmetric", "FixPathTiles", "generate (G)");
        // Nothing has pressed save, so the text on disk shows that generating saves by itself.
        // Four entries, mirrored, make eight paths.
        Assert.Contains("theme=harbor pre_baked_paths=8", SavedText);
        Assert.Equal(8, Scenes.FindAll<LineRenderer>().Count());
        var generated = SavedText;

        // The map has 24 × 14 = 336 cells, so a path of 900 cannot fit.
        editor.Fill("path 1 tiles", "900");
        editor.Press(Key.G);
        Assert.True(editor.Sees("found no layout"));
        editor.Wait(2.5);
        // Replays the run for the 24 by 14 map on map 1, which is 7 by 5. The switch is clicked
        // again after the panel opens because it does not stay on.
        Clicks(editor, "UseLastRandom", "Options 1", "generate", "UseLastRandom", "generate (G)");
        Assert.True(editor.Sees("does not fit"));
        Assert.Empty(Scenes.FindAll<LineRenderer>());
        editor.Press(Key.Control, Key.S);
        // Saving after both failures gives the same text, so neither of them changed the document.
        Assert.Equal(generated, SavedText);

        editor.Wait(2.5);
        Clicks(editor, "Options 2", "generate", "UseLastRandom", "generate (G)");
        Assert.Equal(8, Scenes.FindAll<LineRenderer>().Count());
        Clicks(editor, "UseLastRandom", "generate (G)");
        // This run has no set lengths, so the paths stored by the run before must be gone from the
        // header.
        Assert.DoesNotContain("pre_baked_paths", SavedText);
    }

    [Fact]
    public void The_path_check_marks_a_path_on_its_cells_and_warns_of_dead_ends_and_missing_townhalls()
    {
        using var editor = Editing();
        Clicks(editor, "check paths", "path 1 (3 tiles)");
        // The three tiles are two road cells and the door, listed from the border inwards. Column
        // 2 of 7 has its middle at x -0.5, and the bottom row of 5 at y -1.5.
        Assert.Equal([new(-0.5f, -1.5f), new(-0.5f, -0.5f), new(-0.5f, 0.5f)], Markers());

        editor.Click("AllowEdit");
        editor.Paint(100, (2, 4), (2, 4));
        editor.Click("check paths");
        Assert.True(editor.Sees("tilemap_layout.txt(5,11): the road from the door ends at (2, 3), inside the map: lead it on"));
        Assert.Equal(2, Markers().Count);

        editor.Click("Map 2");
        // Selecting another map must clear the message and the markers of the last check.
        Assert.False(editor.Sees("invalid map"));
        Assert.Empty(Markers());
        editor.Click("check paths");
        Assert.True(editor.Sees("dont have a townhall"));
        editor.Press(Key.Control, Key.P);
        editor.WaitToSee("cannot be drawn");

        // The map's own sprites are SpriteRenderers too, so the markers are told apart by their
        // sorting order.
        static List<Vector2> Markers() =>
            Scenes.FindAll<SpriteRenderer>().Where(sprite => sprite.SortingOrder == CanvasOrder.Markers)
                .Select(marker => marker.Position).ToList();
    }

    // Map 1 is a normal stage, on which a match takes the townhall's door to face down.
    [Fact]
    public void A_door_that_a_match_takes_to_face_down_is_named_by_the_path_check_and_the_save_and_generated_doors_face_down()
    {
        // The townhall fills columns 1 to 3 of rows 0 to 2, with its door in the left side and one
        // road cell leading to the border.
        const string SideDoor = """
            map 1 width=7 height=5 theme=forest
            401, 300, 300, 300, 100, 500, 500
            200, 301, 300, 300, 100, 500, 500
            100, 300, 300, 300, 100, 100, 100
            100, 100, 100, 100, 100, 100, 100
            100, 100, 100, 100, 100, 100, 100

            """;
        using var editor = Editing(SideDoor + Outpost.Replace("width=3 height=2 theme=arctic_outpost", "width=20 height=12 theme=forest"));
        const string Fault = "tilemap_layout.txt(3,6): on this map the match takes the townhall's door to face down: the 301 at (1, 1)"
            + " must stand at (2, 2), the middle of the bottom side";
        editor.Click("check paths");
        Assert.True(editor.Sees(Fault));
        // Read with the door where it stands, this would be a path of two tiles, the door and the
        // road cell. It must not be reported as a path.
        Assert.False(editor.Sees("path 1 (2 tiles)"));
        editor.Press(Key.Control, Key.S);
        editor.WaitToSee($"saved, but the game will not build with map 1:\n{Fault}");
        editor.Wait(2.5);

        Clicks(editor, "Map 2", "Options 2", "generate");
        // Eight runs, because a single one might face down by chance.
        for (var run = 0; run < 8; run++)
        {
            editor.Press(Key.G);
            // Rotation is on here, so a door on another side would be seen as such.
            var townhall = new MapData(Document.GetMap(2).data, enableRotateTownhall: true).GetFirstTownhall();
            Assert.Equal(GridDirection.Down, townhall.direction.Single());
            Assert.Empty(Document.Check(2).Faults);
        }
        Clicks(editor, "Close", "check paths");
        Assert.True(editor.Sees("path 1 ("));
        Assert.False(editor.Sees("invalid map"));
        editor.Press(Key.Control, Key.S);
        editor.WaitToSee("saved, but the game will not build with map 1:");
        // Map 1 keeps its fault, and the generated map 2 must not add another.
        Assert.False(editor.Sees("1 more map"));
    }

    // In the shipped tables stage 5's waves come in by one spawn line and stage 6's by two.
    [Fact]
    public void Beside_the_wave_tables_a_map_gets_and_needs_an_entrance_for_each_spawn_line_of_its_waves()
    {
        const string Waves = "EnemySpawnConfig.csv";
        string Shipped(string name) => File.ReadAllText(Path.Combine(StaticUtils.GetProjectPath(), "content", ConfigPaths.Folder, name));
        // Both shipped files go into the project, so the editor can match the maps to their waves.
        using var editor = Driver.AtProjectChooser(null, (LayoutFile, Shipped(LayoutFile)), (Waves, Shipped(Waves)));
        editor.EnterEditor("open");

        Clicks(editor, "Map 5", "Options 5", "generate", "Symmetric", "generate (G)");
        Assert.True(editor.Sees("stage 5's waves come in by 1 spawn line, one for each entrance: not mirrored, for a mirror makes"
            + " entrances in pairs and 1 is odd"));
        editor.Wait(2.5);
        Clicks(editor, "Close", "check paths");
        Assert.True(editor.Sees("path 1 ("));
        Assert.False(editor.Sees("path 2 ("));
        Assert.False(editor.Sees("invalid map"));
        editor.Press(Key.Control, Key.S);
        editor.WaitToSee("saved");
        Assert.False(editor.Sees("will not build"));
        editor.Wait(2.5);

        // A mirrored layout of two entrances, laid again on map 5.
        editor.Fill("go to map", "6");
        editor.Press(Key.Enter);
        Clicks(editor, "Map 6", "Options 6", "generate", "Symmetric", "generate (G)");
        Assert.False(editor.Sees("spawn line"));
        editor.Fill("go to map", "5");
        editor.Press(Key.Enter);
        // The replay repeats map 6's two entrances on map 5, whose waves use one spawn line. That
        // gives the mismatch which a new run on map 5 would avoid.
        Clicks(editor, "Map 5", "Options 5", "generate", "UseLastRandom", "generate (G)", "Close", "check paths");
        // Finds the first line of stage 5 and adds one, since lines in messages count from 1.
        var row = Array.FindIndex(Shipped(Waves).Split('\n'), line => line.StartsWith("5,", StringComparison.Ordinal)) + 1;
        var fault = $"{Waves}({row},1): normal map 5 has 2 entrances, but the waves of its stage use spawn line 1 alone: an entrance"
            + " that no wave uses stays empty, so give the map 1 entrance or let the waves use spawn lines up to 2";
        Assert.True(editor.Sees(fault));
        Assert.True(editor.Sees("path 2 ("));
        editor.Press(Key.Control, Key.S);
        editor.WaitToSee($"saved, but the game will not build with map 5:\n{fault}");
        // No other shipped map may have a fault, or the message would count it.
        Assert.False(editor.Sees("1 more map"));
    }

    [Fact]
    public void A_wave_table_that_cannot_be_read_is_named_as_the_build_names_it_and_read_once()
    {
        var shipped = File.ReadAllText(Path.Combine(StaticUtils.GetProjectPath(), "content", ConfigPaths.Folder, "EnemySpawnConfig.csv"));
        // Puts a letter where the table has a number, in the fourth field of the second line,
        // hence (2,4) in the messages.
        var broken = shipped.Replace("\n1,1,soldier_01,1,", "\n1,1,soldier_01,x,");
        using var editor = Driver.AtProjectChooser(null, (LayoutFile, Village + Village.Replace("map 1 ", "map 2 ")), ("EnemySpawnConfig.csv", broken));
        // Must come before the editor opens, because a logged error that was not allowed ends the
        // story.
        editor.AllowError("read config EnemySpawnConfig failed");
        editor.EnterEditor("open");
        editor.Click("Map 1");

        editor.Click("check paths");
        Assert.True(editor.Sees("EnemySpawnConfig.csv(2,4): spawn_line_1:"));
        editor.Press(Key.Control, Key.S);
        editor.WaitToSee("saved, but the game will not build with map 1:\nEnemySpawnConfig.csv(2,4): spawn_line_1:");
        // The table serves both maps, so the one unreadable field is a fault of the other map as
        // well.
        Assert.True(editor.Sees("1 more map has a fault too"));
        // The check and the save both needed the table, but a single log entry shows that it was
        // read once.
        Assert.Single(editor.Logged, entry => entry.Message.Contains("read config EnemySpawnConfig failed"));
    }

    [Fact]
    public void A_save_keeps_a_faulty_map_but_names_its_fault_the_selected_map_first()
    {
        using var editor = Editing(Village + Village.Replace("map 1 ", "map 2 "));
        editor.Press(Key.Control, Key.S);
        editor.WaitToSee("saved");
        Assert.False(editor.Sees("will not build"));

        editor.Click("AllowEdit");
        // Map 1 loses the end of its road, and below map 2 loses its door, so both have a fault
        // when map 2 is selected.
        editor.Paint(100, (2, 4), (2, 4));
        editor.Click("Map 2");
        editor.Paint(300, (2, 2), (2, 2));
        editor.Press(Key.Control, Key.S);

        editor.WaitToSee(
            "saved, but the game will not build with map 2:\ntilemap_layout.txt(10,11): the townhall has no door: on this map it faces down");
        Assert.True(editor.Sees("1 more map has a fault too"));
        // The two last rows are alike, so the replaced text spans both to change only the lower
        // one.
        Assert.StartsWith(Village.Replace("100, 100, 200, 100, 100, 100, 100\n100, 100, 200", "100, 100, 200, 100, 100, 100, 100\n100, 100, 100"),
            SavedText);
    }

    [Fact]
    public void Counts_take_a_big_obstacle_as_one_and_compare_with_the_old_set_where_it_has_the_map()
    {
        // The block disposes this editor before the one without an old layout is opened.
        using (var editor = Editing(old: Village.Replace("401", "100")))
        {
            var objects = ConfigManager.instance.GetConfig<ObjectsConfig>();
            int Reward(int code) => objects.GetObj(ObjectIndexExtension.GetObstacleFromTileType(code))!.reward_in_combat;
            // The four cells of 500 count as one object and the two 401 as two. The old layout has
            // 100 in place of the 401, so only the 500 gives a reward there.
            var (now, before) = (Reward(500) + 2 * Reward(401), Reward(500));

            Clicks(editor, "Options 1", "objects");
            Assert.Equal(("x1", $"x{now}"), (editor.TextOf("Count 500"), editor.TextOf("Gold")));
            editor.Click("Compare 1");
            // With the comparison on, a label shows the present value first and the old one
            // second.
            Assert.Equal(("x2 x0", $"x{now} x{before}"), (editor.TextOf("Count 401"), editor.TextOf("Gold")));
            editor.Click("Compare 2");
            Assert.True(editor.Sees("the old layout has no map 2"));
        }

        using var alone = Editing();
        alone.Click("Compare 1");
        Assert.True(alone.Sees($"cannot found: {Path.Combine(alone.DataFolder, OldFile)}"));
    }
}
