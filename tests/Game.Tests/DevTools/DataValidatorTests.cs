/*
 * Tests DataValidator on maps drawn as text and on wave tables built in code, and once on the
 * shipped content. AddMaps turns pictures into layouts, while Stage and Wave build the rows of a
 * table. The validator gets its maps through the GetSet function of the layouts field, so a test
 * adds its maps first and then calls a check. Findings gather in the validator's lists, and
 * Messages flattens them and strips the colour tags for comparison. xUnit makes a new instance of
 * the class for each case, so neither maps nor findings carry over.
 */
using System.Text.RegularExpressions;

namespace Townwatch.Game.Tests;

public class DataValidatorTests
{
    // One road, from the bottom edge up to the townhall's door.
    const string Sound = """
        HHH......
        HHH......
        HDH......
        .r.......
        .r.......
        .r.......
        """;

    /// <summary>
    /// A map's place in its set is its stage number: the first one added for a mode is stage 1.
    /// </summary>
    readonly MapLayoutReadWriteManager layouts = new();
    readonly DataValidator validator;

    /// <summary>
    /// The validator is handed the function, not a set of maps, so it also sees the maps that a
    /// test adds after this constructor has run.
    /// </summary>
    public DataValidatorTests() => validator = new DataValidator(layouts.GetSet);

    [Fact]
    public void ShippedContent_has_no_findings()
    {
        var tables = ConfigSources.Tables();
        layouts.ReadMapLayout_editor(isLoadOldData: false, ConfigSources.Folder);

        validator.CheckEveryWaveAndMap(tables);
        // Distinct keeps a finding that was reported several times from filling the failure text.
        Assert.True(validator.errors.Count == 0, string.Join('\n', Messages(validator.errors).Distinct()));
    }

    [Fact]
    public void Each_fault_of_a_wave_table_is_named_and_filed_under_its_stage()
    {
        AddMaps(GameModeType.normal, isOld: false, Sound, Sound, Sound, Sound);

        Assert.True(validator.IsErrorDataEnemySpawn(GameModeType.normal,
        [
            Stage(1, Wave(1, (1, 1, 0), (1, 2, 0)), Wave(2, (0, 1, 0), (1, 0, 1)), Wave(4, (2, 1, 0)), Wave(5, (1, 1, 0))),
            Stage(2, Wave(1)),
            Stage(4, Wave(1, (1, 5, 1))),
            Stage(5, Wave(1, (1, 1, 0))),
        ]));

        // The findings of a stage share one entry, and the missing stage 3 gets an entry under its
        // own number. The sound stage 4 has none.
        Assert.Equal([1, 2, 3, 5], validator.errors.Select(entry => entry.stage));
        Assert.Equal(
        [
            "[ERROR CONFIG] mode: normal - stage: 1 - wave: 1 - group: 2 missing 'spawn_enemy_delay_time' column",
            "[ERROR CONFIG] mode: normal - stage: 1 - wave: 2 - group: 1 missing spawn_line column",
            "[ERROR CONFIG] mode: normal - stage: 1 - wave: 2 - group: 2 missing unit_num column",
            "[ERROR CONFIG] mode: normal - stage: 1 - wave: 4 have 1 lines\n=>error at group: 1 input is line 2",
            "[ERROR CONFIG] mode: normal - stage: 1 missing wave 3",
            "[VALIDATE MAP] error at stage 1 mode normal - error line on tilemap is 1 many more on enemy config is 2: every entrance"
                + " of the map needs waves and every spawn line an entrance, so give the map 2 entrances or the waves spawn lines up to 1",
            "[ERROR CONFIG] mode: normal - stage: 2 - wave: 1 haven't enemy",
            "[ERROR CONFIG] mode: normal missing stage 3",
            "[VALIDATE MAP] error at stage 5 mode normal - error there is no layout 5",
            "[ERROR CONFIG] mode: normal - stage: 5 - wave: 1 have 0 lines\n=>error at group: 1 input is line 1",
            "[VALIDATE MAP] error at stage 5 mode normal - error line on tilemap is 0 many more on enemy config is 1: a fault of the"
                + " map leaves it no spawn lines",
        ], Messages(validator.errors));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void An_endless_map_needs_neither_amounts_nor_predecessors_but_must_use_every_line(int stage, bool isError)
    {
        const string TwoLines = "HHH./HHH./HDH./.r../.rrr/.r..";
        AddMaps(GameModeType.infinite, isOld: false, TwoLines, TwoLines, TwoLines, TwoLines);
        var wave = new InfiniteModeEnemySpawnOrderConfigItem.WaveObject { wave = 1, lGroupHaveEnemy = { new() { spawn_line = 1 } } };

        Assert.Equal(isError, validator.IsErrorDataEnemySpawn(
            GameModeType.infinite, [new InfiniteModeEnemySpawnOrderConfigItem { stage = stage, waveObjects = [wave] }]));
    }

    /// <summary>
    /// Each case gives a map, the number of roads found and the faults expected. Coordinates are
    /// column and row, counted from 0 at the top left. The first two maps are sound: a decoration
    /// needs a 2 x 2 block, and obstacle cells may complete it. In the third, the cell at (4, 1)
    /// touches only a column one cell wide, so it is in no such block. A fault need not cost the
    /// road: without a door the count is still 1, while a road that ends inside the map gives 0.
    /// </summary>
    [Theory]
    [InlineData("HHH...../HHH.dd../HDH.dd../.r......", 1)]
    [InlineData("HHH...../HHH.do../HDH.oo../.r......", 1)]
    [InlineData("HHH..o../HHH.do../HDH..o../.r......", 1, "decorator missing tile with location (4, 1): a decoration must be part of a block at least two cells thick, so widen it"
        + " with cells of its code, or take it away")]
    [InlineData("HH....../HHH...../.DH...../.r......", 1,
        "Townhall missing tile with Center (1, 1): a townhall fills the 3 x 3 cells around its centre with 300 and its door 301,"
        + " and (2, 0) is neither",
        "Townhall missing tile with Center (1, 1): a townhall fills the 3 x 3 cells around its centre with 300 and its door 301,"
        + " and (0, 2) is neither")]
    [InlineData("HHH...../HHH.BB../HDH.BC../.r......", 1,
        "obstacle missing tile with upperLeftCoord (4, 1) - size obstacle (2, 2) - code correct 500 - code incorrect 505: every"
        + " cell of a big obstacle's square holds its code, so (5, 2) must be 500 too")]
    [InlineData("HHH./HHH./HDH./.r../....", 0,
        "the road from the door ends at (1, 3), inside the map: lead it on to the map's edge, where the enemies come in, or take it away")]
    [InlineData("..../..../.r..", 0,
        "map layout dont have a townhall: a map needs a townhall, a 3 x 3 block of 300 with a door, 301, in the middle of one side")]
    [InlineData("HHH./HHH./HDH./.r.X/.r..", 1, "999 is no cell code: a cell is ground (100, 101), road (200-220), townhall"
        + " (300, 301), an obstacle of a theme (4xx, 5xx) or decoration (6xx)")]
    [InlineData("HHH./HHD./HHH./.r../.r..", 0, "on this map the match takes the townhall's door to face down: the 301 at (2, 1)"
        + " must stand at (1, 2), the middle of the bottom side, with the road leading away below it")]
    [InlineData("HHH./HHH./HHH./.r../.r..", 1, "the townhall has no door: on this map it faces down, so (1, 2) must be 301")]
    [InlineData("HHD./HHH./HDH./.r../.r..", 1, "a door (301) at (2, 0), in a corner or the centre of the townhall: a door stands in"
        + " the middle of one of its sides, and the other cells are 300")]
    // A grid that is not whole is judged no further: its later cells have moved, and the roads with them.
    [InlineData("HHH./HHH./HDH./.r../.r??", 0, "the row has 2 cells, but the map is 4 wide")]
    [InlineData("HHH./HHH./HDH./.r../.r../????", 0, "row 5 is missing: the map is 6 rows high")]
    public void Each_fault_of_a_map_is_named(string map, int lines, params string[] faults)
    {
        AddMaps(GameModeType.normal, isOld: false, map);

        // This call also fills the list of errors, so it has to come before they are compared.
        Assert.Equal(lines, validator.GetTotalPath(GameModeType.normal, 1));
        // Only the part after " - error " is compared, as the text before it names just the stage
        // and mode.
        Assert.Equal(faults, Messages(validator.errors).Select(message => message.Split(" - error ")[1]));
    }

    [Fact]
    public void A_baked_path_must_start_on_the_border()
    {
        AddMaps(GameModeType.normal, isOld: false, Sound);
        // The path is stored from the townhall outwards, so its last point, (1, 4), is where
        // enemies would start. The map's bottom row is 5, so the path stops one short of the edge.
        // The drawn road is sound, yet the count is 0.
        layouts.mapLayoutConfig.lItems[0].preBakedPaths.Add([new(1, 3), new(1, 4)]);

        Assert.Equal(0, validator.GetTotalPath(GameModeType.normal, 1));
        Assert.EndsWith("path with first point (1, 4), inside the map: enemies come in from the map's edge, so the path must begin"
            + " on its outermost row or column", Assert.Single(Messages(validator.errors)));
    }

    [Fact]
    public void Changes_are_listed_only_against_an_old_set_and_a_shrunken_map_by_its_common_cells()
    {
        // The old map is 3 x 3 and the new one 2 x 2, so only the four cells they share are
        // compared, and of those only (1, 0) differs. The obstacles at the right and along the
        // bottom lie outside. The infinite mode has no old maps at all, so its new map is not
        // listed, whereas normal stage 2 is.
        AddMaps(GameModeType.normal, isOld: true, "..o/.../ooo");
        AddMaps(GameModeType.normal, isOld: false, ".r/..", "..");
        AddMaps(GameModeType.infinite, isOld: false, "..");
        AddMaps(GameModeType.random, isOld: true, "..");

        validator.DataChange();

        Assert.Equal(
        [
            "[DATA CHANGE] gameMode normal stage 1 location (1,0) - oldData 100 - oldName GROUND - newData 200 - newName PATH",
            "[NEW DATA] gameMode normal stage 2 added",
            "[OLD DATA] gameMode random stage 1 removed",
        ], Messages(validator.changeDatas));
    }

    /// <summary>
    /// Keeps the order of entries and of the messages within them, because the tests compare whole
    /// lists.
    /// </summary>
    static IEnumerable<string> Messages(List<LogValidateObj> findings) =>
        findings.SelectMany(entry => entry.strs).Select(message => Regex.Replace(message, "</?color.*?>", ""));

    static EnemySpawnConfigItem Stage(int stage, params List<EnemySpawnConfigItem.WaveObject> waves) =>
        new() { stage = stage, waveObjects = waves };

    static EnemySpawnConfigItem.WaveObject Wave(int number, params (int Line, int Units, float Delay)[] groups)
    {
        var wave = new EnemySpawnConfigItem.WaveObject { wave = number };
        foreach (var (line, units, delay) in groups)
            wave.lGroupHaveEnemy.Add(new() { spawn_line = line, unit_num = units, spawn_enemy_delay_time = delay });
        return wave;
    }

    /// <summary>
    /// Rows may be divided by line breaks or by slashes. The order of the pictures gives the stage
    /// numbers, so all maps of a mode must be added from stage 1 upwards.
    /// </summary>
    void AddMaps(GameModeType mode, bool isOld, params string[] pictures)
    {
        foreach (var rows in pictures.Select(picture => picture.ReplaceLineEndings("/").Split('/')))
        {
            // The grid is indexed row first, and the first row sets its width. A shorter row would
            // run out of range below, so a cell that is to be missing is drawn as a question mark,
            // which becomes -1.
            var data = new int[rows.Length, rows[0].Length];
            foreach (var (x, y) in MapData.CellsOf(data))
                data[y, x] = rows[y][x] switch { 'r' => 200, 'H' => 300, 'o' => 400, 'B' => 500, 'C' => 505, 'd' => 600, 'X' => 999, '?' => -1, 'D' => 301, _ => 100 };
            layouts.GetSet(mode, isOld).lItems.Add(new MapLayoutConfigItem { data = data });
        }
    }
}
