/*
 * Takes the configuration tables and map layouts through their text and binary forms, and checks
 * what comes back from whole, faulty and damaged input. Tables are compared as JSON made by Dump,
 * and layouts by their text or bytes. Tests of the standalone readers point the shared
 * Assets.Folder at a temporary folder and put it back in a finally block, or later tests would
 * read from the wrong place. A faulty source must end in a ConfigSourceException whose line and
 * column count from 1.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Townwatch.Game.Tests;

public class ConfigFileTests
{
    /// <summary>
    /// The characters that garbling puts in are ones the layout format itself uses, so a damaged
    /// text often stays close to valid and gets further into the reader.
    /// </summary>
    private const string Slips = "0123456789-,() =\nmapth_";

    /// <summary>
    /// Map 1 is 2 by 2 with one path of two points, and map 2 is a single cell without paths. The
    /// text must be exactly what SaveToTextFile writes, down to the space after the last point,
    /// because a test compares the two as strings.
    /// </summary>
    private const string TwoMaps =
        "map 1 width=2 height=2 theme=desert pre_baked_paths=1\n-1, 200\n300, 401\npath_count 2 (0, 1) (-1, 1) \n" +
        "map 2 width=1 height=1 theme=forest\n100\n";

    [Fact]
    public void The_bundle_gives_the_tables_of_the_sources_and_writing_changes_none()
    {
        var sources = ConfigSources.Tables();
        // Taken before the bundle is written, so the comparison with a second dump of the same
        // tables shows whether writing altered them.
        var before = Dump(sources);
        var bundle = new ConfigReadWriteManager();

        bundle.ReadBundle(ConfigSources.Reader(ConfigSources.Bytes(sources.WriteBundle)));

        Assert.Equal(before, Dump(sources));
        Assert.Equal(before, Dump(bundle));
    }

    [Fact]
    public void A_cut_bundle_names_the_table_that_it_cut_and_keeps_the_tables_before()
    {
        var sources = ConfigSources.Tables();
        var general = sources.listConfigs.FindIndex(table => table is GeneralConfig);
        // The cut falls halfway through GeneralConfig: if the tables before it took 1000 bytes and
        // it took 200 itself, the bundle would end after 1100.
        var cut = Length(sources.listConfigs[..general]) + Length(sources.listConfigs[general..(general + 1)]) / 2;
        var (bundle, errors) = (new ConfigReadWriteManager(), new List<string>());
        void Collect(LogLevel level, string message) => errors.Add(message);

        // Log.Written outlives the test, so the handler has to come off again even if the
        // assertion fails.
        Log.Written += Collect;
        try
        {
            Assert.Throws<EndOfStreamException>(
                () => bundle.ReadBundle(ConfigSources.Reader(ConfigSources.Bytes(sources.WriteBundle)[..cut])));
        }
        finally
        {
            Log.Written -= Collect;
        }

        Assert.Equal(["[Config] read config GeneralConfig failed"], errors);
        Assert.Equal(Dump(sources.listConfigs[..general]), Dump(bundle.listConfigs[..general]));
        // Reading stops at the failed table, so this later one keeps its empty list.
        Assert.Empty(bundle.GetConfig<TutorialConfig>().listConfigItems);
        // Asking for a row type instead of a table type fails with a message that names the type.
        Assert.Equal("there's no ObjectsConfigItem in listConfigs",
            Assert.Throws<InvalidOperationException>(bundle.GetConfig<ObjectsConfigItem>).Message);

        static int Length(List<IBaseConfig> tables) => ConfigSources.Bytes(writer =>
        {
            var stream = new FileStream_binaryWriter(writer);
            tables.ForEach(table => table.Write(stream));
        }).Length;
    }

    [Fact]
    public async Task Sources_shipped_as_they_are_load_with_the_archived_layouts_that_exist()
    {
        var (usual, shipped) = (Assets.Folder, Directory.CreateTempSubdirectory().FullName);
        var (tables, layouts) = (new ConfigReadWriteManager(), new MapLayoutReadWriteManager());
        ConfigManager.PrepareConfigForBuild(true, ConfigSources.Folder, shipped);
        // Only the random mode's archive is put in place. The other one stays absent and must load
        // as an empty list, hence the counts 0 and 2 below.
        File.WriteAllText(Path.Combine(shipped, "GameConfig/old_tilemap_layout_random_mode.txt"), TwoMaps);
        try
        {
            Assets.Folder = shipped;
            await tables.ReadConfig_standalone();
            await layouts.ReadMapLayout_standalone(isLoadOldData: true);
        }
        finally
        {
            Assets.Folder = usual;
            Directory.Delete(shipped, recursive: true);
        }

        Assert.Equal(Dump(ConfigSources.Tables()), Dump(tables));
        Assert.NotEmpty(layouts.mapLayoutConfigSpecial.lItems);
        Assert.Equal((0, 2), (layouts.mapOldLayoutConfig.lItems.Count, layouts.mapOldLayoutConfigRandom.lItems.Count));
    }

    [Fact]
    public async Task A_faulty_source_shipped_as_it_is_is_named_with_its_place()
    {
        var (usual, shipped) = (Assets.Folder, Directory.CreateTempSubdirectory().FullName);
        ConfigManager.PrepareConfigForBuild(true, ConfigSources.Folder, shipped);
        // In a table the column is the number of the field, so 3x, the third field of the second
        // line, is at (2,3).
        File.WriteAllText(Path.Combine(shipped, "GameConfig/ItemUnlockConfig.csv"), "index,condition,stage\ngas,clear_stage,3x");
        File.WriteAllText(Path.Combine(shipped, "GameConfig/tilemap_layout.txt"), "map 1 width=1 height=1 theme=Forest\n100");
        try
        {
            Assets.Folder = shipped;
            var table = await Assert.ThrowsAsync<ConfigSourceException>(new ConfigReadWriteManager().ReadConfig_standalone);
            var layout = await Assert.ThrowsAsync<ConfigSourceException>(
                () => new MapLayoutReadWriteManager().ReadMapLayout_standalone(isLoadOldData: false));
            Assert.Equal("GameConfig/ItemUnlockConfig.csv(2,3): stage: '3x' is not a whole number", table.Message);
            Assert.StartsWith("GameConfig/tilemap_layout.txt(1,1): 'Forest' is no MapTileTheme", layout.Message);
        }
        finally
        {
            Assets.Folder = usual;
            Directory.Delete(shipped, recursive: true);
        }
    }

    /// <summary>
    /// The rows cover a wrong number, a name in the wrong case, too few and too many fields, a
    /// wrong header, a repeated index, an empty index and an open quotation mark. A short row is
    /// reported at the field that it lacks, and a long one at the first field too many.
    /// </summary>
    [Theory]
    [InlineData("a,b,c\ngas,none,1\nhero,none,x", 3, 3)]
    [InlineData("a,b,c\ngas,none,1\nhero,None,1", 3, 2)]
    [InlineData("a,b,c\ngas,none,1\nhero,1", 3, 3)]
    [InlineData("a,b,c\ngas,none,1,2", 2, 4)]
    [InlineData("a,b,c,d\ngas,none,1,2", 1, 4)]
    [InlineData("a,b\ngas,none", 2, 2)]
    [InlineData("a,b,c\ngas,none,1\ngas,none,2", 3, 1)]
    [InlineData("a,b,c\n,none,1", 2, 1)]
    [InlineData("a,b,c\ngas,none,1\n\"hero,none,1", 3, 1)]
    public void A_faulty_source_stops_the_build_with_its_place_and_keeps_what_was_shipped(string csv, int line, int column)
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        var (sources, shipped) = (Path.Combine(root, "sources"), Path.Combine(root, "shipped"));
        // The sources are copied first because the test overwrites one of them.
        StaticUtils.CopyFolder(ConfigSources.Folder, sources, isAbsolutePath: true);
        // This good build ships the five .bin files that the failed build below must leave in
        // place.
        ConfigManager.PrepareConfigForBuild(false, sources, shipped);
        var file = Path.Combine(sources, "ItemUnlockConfig.csv");
        File.WriteAllText(file, csv);

        var error = Assert.Throws<ConfigSourceException>(() => ConfigManager.PrepareConfigForBuild(false, sources, shipped));

        Assert.StartsWith($"{file}({line},{column}): ", error.Message);
        Assert.Equal(5, Directory.GetFiles(Path.Combine(shipped, "GameConfig"), "*.bin").Length);
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Layouts_survive_both_forms_even_with_a_row_that_starts_unset()
    {
        var (fromText, fromBinary, text) = (new MapLayoutConfig(), new MapLayoutConfig(), new StringWriter());
        // Windows line ends must read like plain ones. The blank line after the last map ends the
        // reading, so the words behind it cause no error.
        MapLayoutReadWriteManager.LoadFromTextFile(new StringReader(TwoMaps.Replace("\n", "\r\n") + "\nnever read"), fromText);
        var bytes = ConfigSources.Bytes(writer => MapLayoutReadWriteManager.SaveToBinaryFile(writer, fromText));
        MapLayoutReadWriteManager.LoadFromBinaryFile(ConfigSources.Reader(bytes), fromBinary);
        // Writing into the clone must not reach the stored map, or 999 would turn up in the text
        // saved next.
        fromBinary.CloneMapData(1)[0, 0] = 999;
        MapLayoutReadWriteManager.SaveToTextFile(text, fromBinary);

        Assert.Equal(TwoMaps, text.ToString());
        // As four-byte numbers, the file holds the map count 2 and then, for each map, its width,
        // height, theme and number of paths, its cells row by row, and for each path the number of
        // points and their coordinates. The map's own number is not stored.
        Assert.Equal([2, 2, 2, 1, 1, -1, 200, 300, 401, 2, 0, 1, -1, 1, 1, 1, 0, 0, 100],
            bytes.Chunk(4).Select(word => BitConverter.ToInt32(word)));
    }

    /// <summary>
    /// Here the column counts characters, not fields: the x in "100, x" is the sixth. A fault in
    /// the header, a surplus row or an unannounced path is reported at the start of its line. The
    /// 99999 by 99999 map has to be refused at its header, before some ten billion cells are
    /// reserved.
    /// </summary>
    [Theory]
    [InlineData("100", 1, 1)]
    [InlineData("map 1 width=2 height=1 theme=moon", 1, 1)]
    [InlineData("map 1 width=99999 height=99999 theme=forest", 1, 1)]
    [InlineData("map 1 width=2 height=1 theme=forest\n100, x", 2, 6)]
    [InlineData("map 1 width=2 height=1 theme=forest\n1, 2, 3", 2, 7)]
    [InlineData("map 1 width=1 height=1 theme=forest\n1\n2", 3, 1)]
    [InlineData("map 1 width=1 height=1 theme=forest\n1\npath_count 2 (0, 0)", 3, 1)]
    public void A_faulty_text_layout_names_its_place(string text, int line, int column)
    {
        var error = Assert.Throws<ConfigSourceException>(
            () => MapLayoutReadWriteManager.LoadFromTextFile(new StringReader(text), new()));

        Assert.Equal((line, column), (error.Line, error.Column));
    }

    [Fact]
    public void Damaged_bundles_and_layouts_load_or_fail_cleanly_in_little_memory()
    {
        // Adding TwoMaps makes sure that the text holds a map with a path.
        var text = File.ReadAllText(Path.Combine(ConfigSources.Folder, "tilemap_layout_random_mode.txt")) + TwoMaps;
        var maps = new MapLayoutConfig();
        MapLayoutReadWriteManager.LoadFromTextFile(new StringReader(text), maps);

        Garble(ConfigSources.Bytes(ConfigSources.Tables().WriteBundle), reader => new ConfigReadWriteManager().ReadBundle(reader));
        Garble(ConfigSources.Bytes(writer => MapLayoutReadWriteManager.SaveToBinaryFile(writer, maps)),
            reader => MapLayoutReadWriteManager.LoadFromBinaryFile(reader, new()));

        // The map editor reads the text form, so a slip of the keyboard must come back as a place in the file.
        var random = new Random(2);
        for (var round = 0; round < 300; round++)
        {
            // Keeps a random beginning of the text and then replaces up to three characters. The
            // length check is needed because an empty beginning has no position to overwrite.
            var garbled = text.ToCharArray(0, random.Next(text.Length));
            for (var hits = random.Next(4); hits > 0 && garbled.Length > 0; hits--)
                garbled[random.Next(garbled.Length)] = Slips[random.Next(Slips.Length)];
            var allocated = GC.GetAllocatedBytesForCurrentThread();

            var error = Record.Exception(() => MapLayoutReadWriteManager.LoadFromTextFile(new StringReader(new(garbled)), new()));

            Assert.True(error is null or ConfigSourceException, error?.ToString());
            // The allowance is 1 MiB plus 100 bytes per character of the whole text, so a garbled
            // size must not lead to an array of that size.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, (1 << 20) + 100L * text.Length);
        }

        static void Garble(byte[] whole, Action<BinaryReader> load)
        {
            // A fixed seed gives the same damage on each run, so a failure can be repeated.
            var random = new Random(1);
            for (var round = 0; round < 300; round++)
            {
                // Every third round only shortens the data. Next never returns the full length, so
                // at least one byte is missing and the load must end in EndOfStreamException. The
                // other rounds keep the length and overwrite bytes, six of them for 10,000 bytes.
                var truncated = round % 3 == 0;
                // Slicing an array copies it, so damage from one round does not carry over to the
                // next.
                var bytes = whole[..(truncated ? random.Next(whole.Length) : whole.Length)];
                for (var hits = truncated ? 0 : 1 + bytes.Length / 2000; hits > 0; hits--)
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                var allocated = GC.GetAllocatedBytesForCurrentThread();

                var error = Record.Exception(() => load(ConfigSources.Reader(bytes)));

                if (truncated) Assert.IsType<EndOfStreamException>(error);
                // Overwritten bytes may still load or may fail in some other way. These three
                // errors would mean that a damaged size or index was used unchecked.
                Assert.False(error is OutOfMemoryException or NullReferenceException or IndexOutOfRangeException,
                    error?.ToString());
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, (1 << 20) + 100L * whole.Length);
            }
        }
    }

    // Dates go by their face value, since the bundle marks them as UTC and a source does not.
    private static string Dump(ConfigReadWriteManager tables) => Dump(tables.listConfigs);

    /// <summary>
    /// The date format "s" writes no time zone, so two dates with the same face value give the same
    /// text.
    /// </summary>
    private static string Dump(List<IBaseConfig> tables) => JsonConvert.SerializeObject(tables,
        new JsonSerializerSettings
        {
            ContractResolver = new FieldsOnly(),
            DateFormatString = "s",
            Formatting = Formatting.Indented
        });

    /// <summary>
    /// Limits the JSON to public instance fields. Properties are left out, and so are static
    /// fields, which belong to no single table.
    /// </summary>
    private sealed class FieldsOnly : DefaultContractResolver
    {
        protected override List<System.Reflection.MemberInfo> GetSerializableMembers(Type objectType) =>
            [.. objectType.GetFields().Where(field => !field.IsStatic)];
    }
}
