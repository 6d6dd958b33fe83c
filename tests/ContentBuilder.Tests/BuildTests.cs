/*
 * Builds small or shipped content in a Scratch folder and checks which error a fault brings, where
 * it points and what stays in the output. The fault tables hold functions from the bytes of a file
 * to changed bytes, composed from Replace, Lines and Edit; FailsOnce applies one after a good
 * build and compares the output before and after. A failed build throws an AggregateException,
 * which the fault tests flatten and expect to hold a single cause, so one slip reported twice
 * fails them too. Other tests rebuild after edits, deletions and interrupted builds.
 */
using System.Text.RegularExpressions;
using static Townwatch.ContentBuilder.Tests.Scratch;

namespace Townwatch.ContentBuilder.Tests;

public class BuildTests
{
    const string Box = $"{OpenSvg} width='12' height='12'>";
    const string Twin = "<svg id='b' viewBox='0 0 9 9'/>";

    [Theory]
    [InlineData("art/a.svg", $"{Box}\n<g>\n</svg>", 3, "does not match")]
    [InlineData("art/a.svg", $"{Box}\n<rect fill='url(#nowhere)'/></svg>", 2, "nowhere")]
    [InlineData("art/a.svg", $"{Box}\n\n<rect fill='var(--soil)'/></svg>", 3, "data-palettes")]
    [InlineData("art/a.svg", $"{Box}\n<g id='g'><use href='#g'/></g></svg>", 2, "itself")]
    [InlineData("art/a.svg", $"{OpenSvg} width='9' height='9'\ndata-pivto='0 0'/>", 2, "data-pivto")]
    [InlineData("art/a.svg", $"{OpenSvg} data-sheet='true'>\n{Twin}\n{Twin}</svg>", 3, "also made")]
    [InlineData("text/English.txt", "a = A\na = A\na = B", 3, "line 1")]
    [InlineData("text/English.txt", "# Heading\nno equals sign", 2, "key = text")]
    [InlineData("text/English.txt", "a = {0", 1, "brace")]
    [InlineData("text/French.txt", "hello = Salut\nhelo = Salut", 2, "helo")]
    [InlineData("text/French.txt", "hello = Salut {0}", 1, "placeholder")]
    [InlineData("settings/A.json", "{\n'a': 1,\n'a': 2 }", 3, "already exists")]
    [InlineData("audio/effects/a.sound", "sine\nsine ptich=440", 2, "ptich")]
    [InlineData("audio/effects/a.sound", "sine level=0", 1, "silent")]
    [InlineData("audio/music/a.score", "track t beep\nsection s\nt C4 D4 E4 F4 G4\nplay s", 3, "5 steps")]
    [InlineData("audio/music/a.score", "track t beep\nsection s\nt C4\nt 5\nplay s", 4, "not a note")]
    [InlineData("settings/MapTiles.json", "{ 'themes': { 'forest': { 'obstacles': [\n{ 'code': 401, 'sprite': 'oak' },\n"
        + "{ 'code': 402, 'sprite': 'pine-tree' } ] } } }", 3, "forest obstacle 402 has no picture 'tile/forest/pine-tree'")]
    [InlineData("settings/MapTiles.json", "{ 'themes': { 'forest': { 'bigObstacles': [\n{ 'code': 500, 'size': 2, 'sprite': 'oak' } ] } } }",
        2, "'tile/forest/oak-0', 'tile/forest/oak-1', 'tile/forest/oak-2', 'tile/forest/oak-3', which a map with this code")]
    public void A_bad_source_fails_with_its_file_and_line(string path, string text, int line, string mention)
    {
        // In the cases for text/English.txt the last entry takes the place of the first. The
        // others lean on these files: French is compared with hello, the scores play the beep, and
        // the oak is a picture for the map tiles. It is not sliced, so it serves code 401, but
        // code 500 with size 2 asks for oak-0 to oak-3.
        using var content = new Scratch(("text/English.txt", "hello = Hello"), ("audio/instruments/beep.sound", "sine"),
            ("art/tile/forest/oak.svg", $"{Box}</svg>"), (path, text));

        var causes = Assert.Throws<AggregateException>(content.Build).Flatten().InnerExceptions;

        var error = Assert.IsType<ContentException>(Assert.Single(causes));
        // The error carries a full path, so the expected one is made full as well before they are
        // compared.
        Assert.Equal((Path.GetFullPath(content.Folders.SourceOf(path)), line), (error.Where.File, error.Where.Line));
        Assert.Contains(mention, error.Message);
    }

    [Theory]
    [InlineData("ItemUnlockConfig.csv", "index,condition,stage\ngas,clear_stage,3\nhero,clear_stage,7x", "3,3", "stage:")]
    [InlineData("ItemUnlockConfig.csv", "index,condition,stage\ngas,Clear_Stage,3", "2,2", "condition:")]
    [InlineData("ItemUnlockConfig.csv", "index,condition,stage\ngas,clear_stage,3\nhero,7", "3,3", "the line has 2")]
    [InlineData("ItemUnlockConfig.csv", "index,condition,stage\ngas,clear_stage,3,4", "2,4", "the line has 4")]
    [InlineData("tilemap_layout.txt", "map 1 width=2 height=2 theme=forest\n100, 100\n100, x", "3,6", "'x' is not a whole number")]
    public void A_bad_table_or_layout_fails_with_its_file_line_and_column(string name, string text, string line, string mention)
    {
        using var content = new Scratch();
        var tables = content.Folders.SourceOf(ConfigPaths.Folder);
        var shipped = Path.Combine(StaticUtils.GetProjectPath(), "content", ConfigPaths.Folder);
        // The whole shipped set goes in first, so the file written next is the only difference
        // from tables that build.
        StaticUtils.CopyFolder(shipped, tables, isAbsolutePath: true);
        File.WriteAllText(Path.Combine(tables, name), text);

        var error = Assert.Single(Assert.Throws<AggregateException>(content.Build).Flatten().InnerExceptions);

        // The mention must follow the place directly, so it begins with the column's name where
        // the message has one. FailsOnce is looser and lets other words stand between.
        Assert.StartsWith($"{Path.Combine(tables, name)}({line}): error CONTENT: {mention}", error.Message);
    }

    // Each of these passed a build once, broke the game later, or was reported in many places but its own.
    public static TheoryData<string, Func<byte[], byte[]>, int, string> Faults => new()
    {
        { "GameConfig/tilemap_layout.txt", Lines(text => Edit(text, 3, line => "\n" + line)), 3, "an empty line ends the maps" },
        { "GameConfig/StageConfig.csv", Lines(text => Edit(text, 11, line => "\n" + line)), 11, "an empty line ends the table" },
        { "GameConfig/tilemap_layout.txt", Lines(text => Edit(text, 2, line => line[..line.LastIndexOf(',')])), 2, "the row has 19 cells" },
        { "GameConfig/tilemap_layout.txt", Lines(text => Edit(text, 2, line => "999" + line[3..])), 2, "999 is no cell code" },
        { "GameConfig/tilemap_layout.txt", Replace(1, "height=12", "height=13"), 1, "row 12 is missing" },
        // A row cut from the middle moves every row below it, which the rules after it would each report.
        { "GameConfig/tilemap_layout.txt", Lines(text => Edit(text, 9, _ => "\0").Replace("\0\n", "")), 1,
            "row 11 is missing: the map is 12 rows high" },
        { "GameConfig/EnemySpawnConfig.csv", Lines(text => Edit(text, WavesOf(text, stage: 42), OnSpawnLine(_ => "1"))), 307,
            "normal map 42 has 3 entrances, but the waves of its stage use spawn line 1 alone: an entrance that no wave uses stays"
            + " empty, so give the map 1 entrance or let the waves use spawn lines up to 3" },
        { "GameConfig/tilemap_layout.txt", Lines(text => Edit(text, 1..13, line => Regex.Replace(line, @"\b30[01]\b", "100"))), 1,
            "dont have a townhall" },
        { "GameConfig/tilemap_layout_random_mode.txt", Lines(text => Edit(text, 2, line => "-1" + line[3..])), 2, "-1 is no cell code" },
        { "GameConfig/ItemUnlockConfig.csv", Lines(text => Edit(text, 2, line => line + "\0")), 2, "NUL" },
        { "GameConfig/GeneralConfig.csv", Lines(text => Edit(text, 2, _ => "main_base_hp_typo,10")), 1, "main_base_hp: the key is missing" },
        { "GameConfig/GeneralConfig.csv", Lines(text => text[..(text.IndexOf('\n') + 1)]), 1, "the table has no rows" },
        { "GameConfig/StageConfig.csv", Lines(text => text[..(text.IndexOf('\n') + 1)]), 1, "the table has no rows" },
        { "GameConfig/StageConfig.csv", _ => [], 1, "the file is empty" },
        { "GameConfig/tilemap_layout.txt", Replace(8, "300, 301, 300", "300, 300, 300"), 8, "the townhall has no door" },
        { "GameConfig/tilemap_layout.txt", Replace(14, "map 2 ", "map 1 "), 14, "map 1 again, as on line 1" },
        { "GameConfig/tilemap_layout.txt", Lines(text => Edit(text, 6, line => "200, 200, 100" + line[13..])), 6, "the road from the door ends" },
        { "GameConfig/tilemap_layout.txt", Lines(text => Edit(text, 3, line => "400, 1x0" + line[8..])), 3, "'1x0' is not a whole number" },
        { "GameConfig/tilemap_layout.txt", Lines(text => Edit(text, 3, line => "99999999999" + line[3..])), 3,
            "'99999999999' is out of range for a whole number" },
        { "GameConfig/tilemap_layout.txt", Replace(1, "theme=forest", "theme=Forest"), 1,
            "'Forest' is no MapTileTheme: names are case-sensitive, and this one is written forest" },
        { "GameConfig/StageConfig.csv", Lines(text => string.Join('\n', text.Split('\n').Where((_, line) => line is < 4 or >= 12))), 5,
            "normal stage 12 follows normal stage 3, but they run 1, 2, 3 without gaps: this one would be normal stage 4" },
        { "GameConfig/EnemySpawnConfig.csv", Lines(text => string.Join('\n', text.Split('\n').Where((_, line) => line != 3))), 4,
            "wave 4 of stage 1 follows wave 2, but they run 1, 2, 3 without gaps: this one would be wave 3" },
        { "GameConfig/MissionConfig.csv", bytes => Splice(bytes, Array.IndexOf(bytes, (byte)'\n') + 1, 0xE9), 2,
            "the byte 0xE9 is not UTF-8" },
        // A cell that its column's parser refuses, of every kind that the tables hold.
        { "GameConfig/StageConfig.csv", Replace(3, ",240,", ",7x,"), 3,
            "combat_currency_received_init: '7x' is not a whole number" },
        { "GameConfig/StageConfig.csv", Lines(text => Edit(text, 3, line => " 1x0" + line[1..])), 3,
            "stage: ' 1x0' is not a whole number" },
        { "GameConfig/StageConfig.csv", Replace(3, ",0,240,", ",99999999999,240,"), 3,
            "stage_reused: '99999999999' is out of range for a whole number, which runs from -2147483648" },
        { "GameConfig/StageConfig.csv", Replace(3, ",240,120,", ",240,12o,"), 3, "level_complete_reward: '12o' is not a number" },
        { "GameConfig/StageConfig.csv", Replace(3, ",normal,", ",Normal,"), 3,
            "gameMode: 'Normal' is no GameModeType: names are case-sensitive, and this one is written normal" },
        { "GameConfig/StageConfig.csv", Replace(3, ",hammer,", ",hamer,"), 3,
            "first_clear_reward_1: 'hamer' is no ObjectIndex (the" },
        { "GameConfig/EnemySpawnConfig.csv", Replace(3, ",6,0,2.2,", ",6,0,2.2.,"), 3,
            "spawn_enemy_delay_time_1: '2.2.' is not a number" },
        { "GameConfig/ObjectsUpgradeConfig.csv", Replace(3, ",1.1,", ",1.1x,"), 3, "value_1: '1.1x' is not a number" },
        { "GameConfig/EventGeneralConfig.csv", Replace(2, "2024-01-01", "2024-13-01"), 2,
            "day_open: '2024-13-01 00:00:00' is not a date" },
        { "GameConfig/TutorialConfig.csv", Replace(4, "\"1,4\"", "\"1,4o\""), 4, "in \"1,4o\" '4o' is not a whole number" },
        { "GameConfig/ShopConfig.csv", Replace(3, ",gold,120,", ",gold,12O,"), 3, "purchase_price: '12O' is not a whole number" },
        { "GameConfig/GeneralConfig.csv", Lines(text => Edit(text, 2, _ => "main_base_hp,10x")), 2,
            "main_base_hp: '10x' is not a whole number" },
        { "text/English.txt", Lines(text => Edit(text, 5, _ => "")), 5, "'uitext_common_cancel' is missing, though 15 of the 15" },
        { "text/English.txt", _ => [], 1, "English.txt has no texts" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_that_the_game_would_meet_fails_the_build_once_and_keeps_what_was_shipped(
        string name, Func<byte[], byte[]> plant, int line, string mention) =>
        FailsOnce(name, path => File.WriteAllBytes(path, plant(File.ReadAllBytes(path))), line, mention);

    [Theory]
    [InlineData("GameConfig/StageConfig.csv")]
    [InlineData("GameConfig/tilemap_layout.txt")]
    [InlineData("text/French.txt")]
    public void A_folder_where_a_table_a_layout_or_a_text_should_be_fails_the_build_like_any_other_slip(string name) =>
        FailsOnce(name, path =>
        {
            // The file has to go first, since a folder cannot be made under a name that a file
            // holds.
            File.Delete(path);
            Directory.CreateDirectory(path);
        }, 1, $"this is a folder, but {Path.GetFileName(name)} should be a file");

    [Fact]
    public void What_a_stopped_build_left_beside_its_cache_is_removed_by_the_next()
    {
        using var content = new Scratch(("text/English.txt", "hello = Hello"));
        content.Build();
        var left = Path.Combine(content.Folders.CacheFolder, $"shipped.{Guid.NewGuid():N}.tmp");
        File.WriteAllBytes(left, [1, 2]);
        // The edit gives the second build something to ship; the leftover file is no source and
        // would not count as a change.
        File.AppendAllText(content.Folders.SourceOf("text/English.txt"), "\nbye = Bye");

        content.Build();

        Assert.False(File.Exists(left));
    }

    /// <summary>Builds the shipped tables and texts, plants a fault, and expects one message at its place and no change.</summary>
    static void FailsOnce(string name, Action<string> plant, int line, string mention)
    {
        using var content = new Scratch();
        foreach (var folder in new[] { ConfigPaths.Folder, "text" })
        {
            StaticUtils.CopyFolder(Path.Combine(StaticUtils.GetProjectPath(), "content", folder), content.Folders.SourceOf(folder),
                isAbsolutePath: true);
        }
        // This build must succeed: it shows that the copied content has no fault of its own, and
        // it makes the output that the failed build may not touch.
        content.Build();
        var shipped = Shipped(content);
        var path = content.Folders.SourceOf(name);
        plant(path);

        // A plant that changes nothing is caught here, because the build then succeeds and nothing
        // is thrown.
        var error = Assert.Single(Assert.Throws<AggregateException>(content.Build).Flatten().InnerExceptions).Message;

        Assert.Matches($@"^{Regex.Escape(path)}\({line}(,\d+)?\): error CONTENT: .*{Regex.Escape(mention)}", error);
        // A file added, lost or altered by the failed build makes the two snapshots differ.
        Assert.Equal(shipped, Shipped(content));
    }

    /// <summary>
    /// These cases run ConfigCheck alone on the shipped tables, with no build and no copy, because
    /// the fault lies in the set of sprites and not in a file.
    /// </summary>
    [Theory]
    [InlineData("unit/enemy/jeep-move-0", "ObjectsConfig.csv", "jeep,", 1, "jeep (enemy_vehicle) has no picture 'unit/enemy/jeep-move-0'")]
    // The placed abilities' nodes of the upgrade tree show pictures of their own in place of the stat's.
    [InlineData("ui-sprite/tower-stat/mine", "ObjectsUpgradeConfig.csv", "mine,", 3,
        "the upgrade tree of mine has no picture 'ui-sprite/tower-stat/mine'")]
    [InlineData("ui-sprite/tower-stat/time_1", "ObjectsUpgradeConfig.csv", "teleport,", 3,
        "the upgrade tree of teleport has no picture 'ui-sprite/tower-stat/time_1'")]
    public void A_row_whose_picture_the_art_lacks_fails_the_build_at_its_row_and_column(
        string sprite, string table, string row, int column, string mention)
    {
        var tables = Path.Combine(StaticUtils.GetProjectPath(), "content", ConfigPaths.Folder);
        var sprites = ArtLibrary.AddressesOrNone(Path.Combine(StaticUtils.GetProjectPath(), "content", "art"))!;
        // With all sprites present the check must find nothing, so the single error of the second
        // run can come only from the address removed in between.
        Assert.Empty(new ConfigCheck(tables, null) { Sprites = sprites }.Run());
        sprites.Remove(sprite);

        var error = Assert.Single(new ConfigCheck(tables, null) { Sprites = sprites }.Run());

        // The expected line is looked up, so that rows added to the table do not break the test.
        // FindIndex counts from 0, hence the 1. The comma at the end of "jeep," keeps longer names
        // that begin with jeep from matching.
        var line = File.ReadLines(Path.Combine(tables, table)).ToList().FindIndex(text => text.StartsWith(row)) + 1;
        Assert.Equal((Path.Combine(tables, table), line, column), (error.Where.File, error.Where.Line, error.Where.Column));
        Assert.Contains(mention, error.Message);
    }

    [Fact]
    public void A_build_stopped_between_the_moves_of_its_folders_is_undone_by_the_next()
    {
        using var content = new Scratch(("settings/A.json", "[1]"));
        content.Build();
        var shipped = Shipped(content);

        // Where a system that cannot exchange two folders in one step keeps the old one, and the new one that never arrived.
        Directory.Move(content.Folders.Output, Path.Combine(content.Folders.CacheFolder, "shipped-before"));
        // Together with the move above, this leaves no output folder, the old output under another
        // name and an empty folder for the new one.
        Directory.CreateDirectory(Path.Combine(content.Folders.CacheFolder, "shipping"));

        // The sources have not changed, so putting the old output back is enough: no folder is
        // reported as built, and the snapshot matches the first.
        Assert.Empty(content.Build());
        Assert.Equal(shipped, Shipped(content));
    }

    [Fact]
    public void Where_the_system_can_two_folders_trade_names_in_one_step()
    {
        using var content = new Scratch(("settings/A.json", "[1]"), ("fonts/B.txt", "b"));
        var (first, second) = (content.Folders.SourceOf("settings"), content.Folders.SourceOf("fonts"));

        // TryExchange has to return false on other systems instead of throwing.
        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), FolderSwap.TryExchange(first, second));
        // After the trade each folder's file is found under the other's name.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            Assert.Equal((true, true), (File.Exists(Path.Combine(first, "B.txt")), File.Exists(Path.Combine(second, "A.json"))));
    }

    static byte[] Splice(byte[] bytes, int at, byte value) => [.. bytes[..at], value, .. bytes[at..]];

    /// <summary>Puts <paramref name="replacement"/> for <paramref name="old"/> on one line of a text source.</summary>
    // Map 1 is a normal stage, whose townhall a match does not turn; the column is the character where the cell begins.
    public static TheoryData<Func<byte[], byte[]>, string, string> MapFaults => new()
    {
        {
            Lines(text => Edit(Edit(text, 7, row => row.Replace("300, 300, 300", "300, 300, 301")), 8,
                row => row.Replace("300, 301, 300", "300, 300, 300"))),
            "7,86", "normal map 1: on this map the match takes the townhall's door to face down: the 301 at (17, 5) must stand at"
                + " (16, 6), the middle of the bottom side"
        },
        { Lines(text => Edit(text, 5, row => row[..10] + "999" + row[13..])), "5,11", "normal map 1: 999 is no cell code: a cell is" },
        { Replace(9, "402, 100, 200, 100, 100, 100, 200", "402, 100, 200, 100, 100, 100, 100"), "8,81",
            "normal map 1: path with first point (16, 6), the townhall's door: no road leaves it, and one must run" },
    };

    [Theory]
    [MemberData(nameof(MapFaults))]
    public void A_map_fault_is_named_at_the_line_and_character_of_its_cell_and_says_what_would_be_right(
        Func<byte[], byte[]> plant, string place, string mention)
    {
        using var content = new Scratch();
        foreach (var folder in new[] { ConfigPaths.Folder, "text" })
        {
            StaticUtils.CopyFolder(Path.Combine(StaticUtils.GetProjectPath(), "content", folder), content.Folders.SourceOf(folder),
                isAbsolutePath: true);
        }
        var path = content.Folders.SourceOf("GameConfig/tilemap_layout.txt");
        File.WriteAllBytes(path, plant(File.ReadAllBytes(path)));

        // No good build comes first, unlike in FailsOnce, as only the message is checked here and
        // not the output.
        var errors = Assert.Throws<AggregateException>(content.Build).Flatten().InnerExceptions.Select(error => error.Message);

        Assert.StartsWith($"{path}({place}): error CONTENT: {mention}", Assert.Single(errors));
    }

    /// <summary>
    /// The line counts from 1, and each occurrence of the old text on it is replaced. Where the
    /// text is not found the file stays as it was, and the test fails for want of an error.
    /// </summary>
    static Func<byte[], byte[]> Replace(int line, string old, string replacement) =>
        Lines(text => Edit(text, line, content => content.Replace(old, replacement)));

    /// <summary>The lines of a stage's waves, counted from 0.</summary>
    static Range WavesOf(string table, int stage)
    {
        var lines = table.Split('\n');
        // The comma keeps stage 4 from matching the lines of stage 42.
        var first = Array.FindIndex(lines, line => line.StartsWith($"{stage},", StringComparison.Ordinal));
        // The range ends at the first line that starts with another number; lines with an empty
        // first cell do not end it. A later stage must follow in the table, since next would
        // otherwise be -1, which a Range does not take.
        var next = Array.FindIndex(lines, first + 1, line => line.Split(',')[0] is not "" and var number && number != $"{stage}");
        return first..next;
    }

    /// <summary>Changes the spawn line of each group of a line of waves.</summary>
    static Func<string, string> OnSpawnLine(Func<string, string> edit) => line =>
    {
        var cells = line.Split(',');
        // A line holds six groups of ten cells, the first with its spawn line at index 3, so the
        // cells changed are 3, 13, 23, 33, 43 and 53. The line needs at least 54 cells. An empty
        // cell stays empty, so that an unused group does not come into use.
        for (var group = 0; group < 6; group++)
        {
            if (cells[3 + 10 * group] != "") cells[3 + 10 * group] = edit(cells[3 + 10 * group]);
        }
        return string.Join(',', cells);
    };

    /// <summary>
    /// Lets a fault be written as an edit of text where a function on bytes is wanted. The whole
    /// file is decoded and encoded again, so this suits only sources that are valid UTF-8.
    /// </summary>
    static Func<byte[], byte[]> Lines(Func<string, string> edit) =>
        bytes => System.Text.Encoding.UTF8.GetBytes(edit(System.Text.Encoding.UTF8.GetString(bytes)));

    static string Edit(string text, int line, Func<string, string> edit) => Edit(text, (line - 1)..line, edit);

    /// <summary>Changes a range of lines, counted from 0.</summary>
    static string Edit(string text, Range lines, Func<string, string> edit)
    {
        var all = text.Split('\n');
        // Throws if the range reaches past the last line, so a fault aimed at a line that is not
        // there does not pass unnoticed.
        var (start, count) = lines.GetOffsetAndLength(all.Length);
        for (var i = start; i < start + count; i++) all[i] = edit(all[i]);
        return string.Join('\n', all);
    }

    static Dictionary<string, string> Shipped(Scratch content) => Files.Under(content.Folders.Output)
        .ToDictionary(file => file, file => Fingerprint.Of(File.ReadAllBytes(file)));

    [Fact]
    public void Every_language_has_a_text_for_every_key_even_after_trailing_separators_are_trimmed()
    {
        // The text of sum holds a second equals sign and a #, neither of which may end it, and a
        // written \n that becomes a line break. The repeated play is the same text and so no
        // error. The Russian file has another order and no {0}, and its bar becomes a zero-width
        // space.
        using var content = new Scratch(
            ("text/English.txt", "# Heading\nsum = 1 + {0} = #\\nnext\nplay = Play\nplay = Play\nblank ="),
            ("text/Russian.txt", "blank =\nplay = Играть\nsum = 1|2"));
        content.Build();

        // The key list and the languages keep their entries in one order with NUL between them, so
        // Zip pairs a key with its text by position. Zip stops at the shorter list: were an empty
        // text last, the trim would drop it and its key would be missing from the result.
        static string[] Entries(string name) => Assets.Text($"localization/text/{name}").TrimEnd('\0').Split('\0');
        Assert.Equal("1 + {0} = #\nnext", Entries("_key").Zip(Entries("English")).ToDictionary()["sum"]);
        Assert.Equal(
            new Dictionary<string, string> { ["sum"] = "1\u200b2", ["play"] = "Играть", ["blank"] = "" },
            Entries("_key").Zip(Entries("Russian")).ToDictionary());
    }

    [Fact]
    public void A_key_that_a_translation_lacks_fails_the_build()
    {
        using var content = new Scratch(("text/English.txt", "play = Play\nquit = Quit"), ("text/French.txt", "play = Jouer"));

        var error = Assert.Single(Assert.Throws<AggregateException>(content.Build).Flatten().InnerExceptions);

        // The error points at the English line that holds the key, as the French file has no line
        // for it.
        Assert.EndsWith("English.txt(2): error CONTENT: 'quit' is missing from French.txt.", error.Message);
    }

    [Fact]
    public void A_rebuild_follows_edits_and_deletions_and_leaves_the_rest_alone()
    {
        static string Defs(string color) => $"{OpenSvg}><defs><rect id='r' width='12' height='12' fill='{color}'/></defs></svg>";
        using var content = new Scratch(
            ("art/_defs.svg", Defs("#f00")), ("art/a.svg", $"{Box}<use href='#r'/></svg>"), ("settings/Old.json", "{}"));
        content.Build();
        // The path is taken while the source still exists, because an address that is no longer
        // listed has no path to ask for.
        var old = Assets.FilePath("settings/Old.json");
        var foreign = Path.Combine(content.Folders.Output, "notes.txt");
        File.WriteAllText(foreign, "");
        // With no source changed, nothing is built, and the foreign file in the output does not
        // count as a change.
        Assert.Empty(content.Build());

        // The tables and the themes' settings are checked against the sprites that the art makes, so an edit of the art
        // checks them again.
        content.Write("art/_defs.svg", Defs("#00f"));
        Assert.Equal(["art", "settings", "GameConfig"], content.Build());
        // The picture a.svg was not edited itself; it turns blue because it uses the rectangle of
        // the changed definitions.
        Assert.Equal("0000FFFF", ArtTests.Texel(Assets.Sprite("a"), 8, 8));

        // A built page is deleted here and a source on the next line. The art is built again
        // though its sources are unchanged, because its output is missing; the sprites stay the
        // same, so GameConfig is not listed this time.
        File.Delete(Assets.FilePath(Assets.Sprite("a").Texture.Name));
        File.Delete(content.Folders.SourceOf("settings/Old.json"));
        Assert.Equal(["art", "settings"], content.Build());
        // The output of a deleted source goes with it, while a file that the build did not make
        // stays.
        Assert.Equal((false, true), (File.Exists(old), File.Exists(foreign)));
    }

    [Fact]
    public void Undoing_a_failed_edit_restores_what_it_had_overwritten()
    {
        using var content = new Scratch(("settings/A.json", "[1]"), ("settings/B.json", "[]"));
        content.Build();
        content.Write("settings/A.json", "[2]");
        // A is valid and B is broken, so the build fails after it may already have dealt with A.
        content.Write("settings/B.json", "[}");
        Assert.Throws<AggregateException>(content.Build);

        // The sources now equal those of the first build. A build that compared them with its
        // record of that build alone could skip A and leave [2] in the output.
        content.Write("settings/A.json", "[1]");
        content.Write("settings/B.json", "[]");
        content.Build();

        Assert.Equal([1], Assets.Settings<int[]>("A"));
    }
}
