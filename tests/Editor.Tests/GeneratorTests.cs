/*
 * Tests the map generator over many seeds, together with the path codes and the turned copies it
 * relates to. TryGenerate runs one seed on a grid made by Filled and turns a reported failure into
 * null; AssertPlayable then checks the grid and paths by the code that a match uses. The seed
 * fixes both the settings and the generator's choices, so a failing case can be run again. The two
 * largest tests run on four threads and take a lock for their shared totals.
 */
using Xunit.Abstractions;
using Settings = Townwatch.Editor.BaseMapGenerator.GenerateMapConfig;

namespace Townwatch.Editor.Tests;

public sealed class GeneratorTests(ITestOutputHelper output)
{
    /// <summary>
    /// Fills a grid before a run, so a failed run can be shown to have written nothing.
    /// </summary>
    const int Untouched = 401;

    [Fact]
    public void A_thousand_seeds_each_end_in_a_playable_map_or_a_failure_that_changes_nothing()
    {
        var (failures, slowest) = (0, TimeSpan.Zero);
        Parallel.For(0, 1000, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            var pick = new Random(seed);
            // Every tenth seed gets sizes from 1 to 40, up to 12 entries and targets up to 399, to
            // provoke failures. The others stay at 9 to 18 rows, 12 to 30 columns and 1 to 3
            // entries.
            var awkward = seed % 10 == 0;
            var grid = awkward ? Filled(pick.Next(1, 41), pick.Next(1, 41)) : Filled(pick.Next(9, 19), pick.Next(12, 31));
            var entries = awkward ? pick.Next(0, 13) : pick.Next(1, 4);
            // The order of the calls on pick decides the case that a seed stands for. A call added
            // in between changes the cases and may move the number of failures out of its range.
            var settings = new Settings
            {
                straightRate = pick.Next(0, 101),
                symmetric = pick.Next(3) == 0,
                entryCount = entries,
                pathTilesCount = pick.Next(3) > 0 ? null : [.. Enumerable.Range(0, entries).Select(_ => pick.Next(awkward ? 400 : 40))],
            };

            var started = TimeProvider.System.GetTimestamp();
            var paths = TryGenerate(grid, settings, seed);
            var took = TimeProvider.System.GetElapsedTime(started);
            // The seeds run in parallel, so both totals are updated under one lock.
            lock (output) (failures, slowest) = (failures + (paths == null ? 1 : 0), took > slowest ? took : slowest);

            if (paths == null) Assert.All(grid.Cast<int>(), code => Assert.Equal(Untouched, code));
            else AssertPlayable(grid, paths, settings);
        });

        output.WriteLine($"{failures} reported failures; the slowest run took {slowest.TotalMilliseconds:0} ms");
        // Too few failures would mean that the awkward cases no longer test the refusal, too many
        // that the generator gives up on ordinary maps.
        Assert.InRange(failures, 10, 120);
    }

    // Normal maps 5 and 6 keep their townhall's door facing down in a match, and map 121 turns it to where the door is. In the
    // shipped tables stage 5's waves come in by one spawn line and stage 6's by two, and map 121 has no waves yet.
    [Fact]
    public void Maps_generated_over_seeds_and_sizes_pass_the_rules_of_the_build_for_their_stage_and_its_waves()
    {
        var tables = new ConfigReadWriteManager();
        var waves = tables.GetConfig<EnemySpawnConfig>();
        tables.ReadConfig_editor(waves, Path.Combine(StaticUtils.GetProjectPath(), "content", ConfigPaths.Folder));
        int[] maps = [5, 6, 121];
        var doors = new HashSet<(int MapId, Vector2Int Side)>();
        var mirrored = new HashSet<(int MapId, bool Mirrored, bool Departed)>();
        Parallel.For(0, 900, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            var pick = new Random(seed);
            var mapId = maps[seed % 3];
            var grid = Filled(pick.Next(6, 19), pick.Next(6, 31));
            var entries = pick.Next(1, 4);
            var settings = new Settings
            {
                straightRate = pick.Next(0, 101),
                symmetric = pick.Next(3) == 0,
                entryCount = entries,
                pathTilesCount = pick.Next(3) > 0 ? null : [.. Enumerable.Range(0, entries).Select(_ => pick.Next(60))],
            };
            // Null for a map without waves, such as 121, which then sets no number of entrances.
            var lines = WaveLines.Of(GameModeType.normal, waves, mapId);
            var generator = BaseMapGenerator.Create(settings, new Random(seed), lines);
            // Must be set before GenerateMap, since it decides whether the door may face a side
            // other than down.
            generator.EnableRotateTownhall = MapData.IsRotateTownhallEnabled(mapId, GameModeType.normal);
            List<List<Vector2Int>> paths;
            try
            {
                paths = generator.GenerateMap(grid, MapTileTheme.forest, settings);
            }
            catch (MapGenerationException)
            {
                // A reported failure is allowed here and ends this seed only.
                return;
            }

            // Paths are stored with the map only when lengths were asked for, and otherwise the
            // rules have to find them in the grid.
            var map = new MapLayoutConfigItem { data = grid, preBakedPaths = settings.pathTilesCount != null ? paths : [] };
            var report = LayoutRules.Check(GameModeType.normal, mapId, map);
            Assert.Empty(report.Faults.Select(fault => $"seed {seed}: {fault.Message}"));
            Assert.Null(lines?.Fault(report.Lines.Count));
            // Rotation is on for all three maps here, so the direction read is where the door
            // really stands and not the one a match would force.
            var townhall = new MapData(grid, enableRotateTownhall: true).GetFirstTownhall();
            lock (doors)
            {
                doors.Add((mapId, townhall.direction.Single()));
                if (settings.symmetric) mirrored.Add((mapId, generator is SymmetricMapGenerator, generator.Departure != null));
            }
        });

        Assert.Equal([(5, GridDirection.Down), (6, GridDirection.Down)], doors.Where(door => door.MapId != 121).Order());
        Assert.Equal(4, doors.Count(door => door.MapId == 121));
        // Map 5 has one spawn line, so a mirror is always given up and the departure noted. Map 6
        // is always mirrored, with a departure for some settings, and map 121 has no waves to
        // depart for.
        Assert.Equal([(5, false, true), (6, true, false), (6, true, true), (121, true, false)], mirrored.Order());
    }

    [Fact]
    public void Walks_are_as_long_as_the_diagonal_and_never_touch_themselves()
    {
        for (var seed = 0; seed < 30; seed++)
        {
            var path = Assert.Single(TryGenerate(Filled(12, 20), new Settings { straightRate = seed * 3 }, seed)!);
            // The diagonal of 12 by 20 is about 23.3, the square root of 144 + 400.
            Assert.True(path.Count >= 23);
            // The next cell on the path is one step away by nature, so the comparison begins two
            // cells on. Anything there within one step would be a shortcut.
            Assert.All(path.Index(), cell => Assert.DoesNotContain(path.Skip(cell.Index + 2), later => later.StepsTo(cell.Item) <= 1));
        }
    }

    [Fact]
    public void Each_path_of_a_symmetric_map_is_followed_by_its_mirror()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var paths = TryGenerate(Filled(12, 20), new Settings { symmetric = true, entryCount = 2 }, seed)!;
            Assert.Equal(4, paths.Count);
            foreach (var pair in paths.Chunk(2))
            {
                // The mirror axis runs through column 9 or row 5, so column 0 lands on 18 and row
                // 0 on 10, one short of the borders at 19 and 11. The mirrored path may therefore
                // need extra cells to get out, and these are not compared.
                var mirror = pair[1].Take(pair[0].Count).ToList();
                Assert.True(mirror.SequenceEqual(pair[0].Select(cell => cell with { X = 18 - cell.X }))
                    || mirror.SequenceEqual(pair[0].Select(cell => cell with { Y = 10 - cell.Y })));
            }
        }
    }

    [Theory]
    [InlineData(4, 12), InlineData(12, 4)]
    public void Mirrored_detours_stay_on_a_narrow_map(int rows, int columns)
    {
        var settings = new Settings { symmetric = true, pathTilesCount = [1] };
        for (var seed = 0; seed < 200; seed++)
        {
            var grid = Filled(rows, columns);
            // No seed may fail here: a null from TryGenerate would throw inside AssertPlayable.
            AssertPlayable(grid, TryGenerate(grid, settings, seed)!, settings);
        }
    }

    // The bits of a mask are up 8, down 4, left 2 and right 1.
    [Fact]
    public void Only_one_or_two_directions_have_a_code_so_a_cell_with_more_is_left_alone()
    {
        // The place in this array is the bit's number, so mask 5 means right and down, for which
        // AllowOnly gives 216 and Ban 210.
        Vector2Int[] bits = [GridDirection.Right, GridDirection.Left, GridDirection.Down, GridDirection.Up];
        var masks = Enumerable.Range(0, 16)
            .Select(mask => (Func<Vector2Int, bool>)(side => (mask >> Array.IndexOf(bits, side) & 1) == 1));

        Assert.Equal([null, 208, 207, 217, 206, 216, 215, null, 205, 220, 219, null, 218, null, null, null],
            masks.Select(PathCodes.AllowOnly));
        Assert.Equal([null, 204, 203, 211, 202, 210, 209, null, 201, 214, 213, null, 212, null, null, null],
            masks.Select(PathCodes.Ban));
    }

    [Fact]
    public void A_target_length_counts_the_door_and_is_rounded_up_to_what_a_meander_can_add()
    {
        var lengths = Enumerable.Range(0, 40).Select(seed => TryGenerate(Filled(12, 20), new() { pathTilesCount = [50] }, seed)![0].Count);
        // The path leaves out the door, so 49 cells meet the target of 50. A detour adds cells in
        // pairs, so a walk of the other parity ends at 50 cells, one over.
        Assert.Equal([49, 50], lengths.Distinct().Order());
    }

    [Fact]
    public void A_seed_or_a_replay_gives_the_same_repaired_map_and_a_record_too_large_is_refused()
    {
        var settings = new Settings { entryCount = 3 };
        var codes = new HashSet<int>();
        for (var seed = 0; seed < 20; seed++)
        {
            var (first, again, replayed, small) = (Filled(12, 20), Filled(12, 20), Filled(12, 20), Filled(5, 5));
            LastRandomModel record = null!;
            // The recorder has to be in place before the run whose record is replayed below.
            var generator = new MapGenerator(new Random(seed)) { Recorder = run => record = run };
            generator.GenerateMap(first, MapTileTheme.forest, settings);
            TryGenerate(again, settings, seed);
            // The generator's Random has moved on by now, so an equal map shows that the replay
            // follows the record.
            generator.GenerateMap_debug(replayed, MapTileTheme.forest, record);

            Assert.Equal(first, again);
            Assert.Equal(first, replayed);
            Assert.Throws<MapGenerationException>(() => generator.GenerateMap_debug(small, MapTileTheme.forest, record));
            Assert.Equal(Filled(5, 5), small);
            codes.UnionWith(first.Cast<int>());
        }
        // Makes sure that these seeds did produce path codes of both kinds; without them the
        // comparisons above would say little about repairs.
        Assert.Contains(codes, code => code is >= 201 and <= 204);
        Assert.Contains(codes, code => code is >= 205 and <= 208);
    }

    [Fact]
    public void Turned_copies_redirect_every_path_code()
    {
        // Turning a copy must turn the codes too: 208 allows only right, which becomes down, 206,
        // after a right turn. 200 and 301 have no direction and stay. Where the expected list runs
        // backwards, the turn has also reversed the order of the cells.
        int[,] row = { { 201, 208, 209, 211, 216, 219, 200, 301 } };

        Assert.Equal([204, 206, 213, 212, 215, 220, 200, 301], MapTurns.RotateRight(row).Cast<int>());
        Assert.Equal([301, 200, 215, 220, 212, 210, 205, 203], MapTurns.RotateLeft(row).Cast<int>());
        Assert.Equal([301, 200, 216, 219, 211, 214, 207, 202], MapTurns.Rotate180(row).Cast<int>());
        Assert.Equal([202, 208, 213, 211, 220, 215, 200, 301], MapTurns.FlipVertical(row).Cast<int>());
        Assert.Equal([301, 200, 220, 215, 211, 210, 207, 201], MapTurns.FlipHorizontal(row).Cast<int>());
    }

    /// <summary>
    /// Checks that a match could use the map: the right number of paths, one townhall of nine
    /// cells, and unbroken roads from its door to the border.
    /// </summary>
    static void AssertPlayable(int[,] grid, List<List<Vector2Int>> paths, Settings settings)
    {
        var map = new MapData(grid, enableRotateTownhall: true);
        Assert.Equal(settings.entryCount * (settings.symmetric ? 2 : 1), paths.Count);
        Assert.Equal(9, map.Cells.Count(grid.IsTownhall));
        foreach (var path in paths)
        {
            // With the door put in front, the pairs also cover the step from the door to the first
            // cell.
            Assert.All(path.Prepend(map.GetTownhallDoors().Single()).Zip(path), step => Assert.Equal(1, step.First.StepsTo(step.Second)));
            Assert.All(path, cell => Assert.Equal(CellKind.PATH, map.GetKind(cell)));
            Assert.True(grid.IsOnBorder(path[^1]));
        }

        var stored = settings.pathTilesCount == null ? null : paths;
        // The result is not used, so this check can fail the test only by throwing.
        MapController.CalculatePath(map, stored, validatePath: true);
        // A run with no entries is valid but has no lines to build.
        if (paths.Count > 0) Assert.NotEmpty(MapController.BuildLines(map, stored, out _));
    }

    /// <summary>
    /// Only MapGenerationException counts as a reported failure; another exception still fails the
    /// test.
    /// </summary>
    static List<List<Vector2Int>>? TryGenerate(int[,] grid, Settings settings, int seed)
    {
        try
        {
            return BaseMapGenerator.Create(settings, new Random(seed)).GenerateMap(grid, MapTileTheme.forest, settings);
        }
        catch (MapGenerationException)
        {
            return null;
        }
    }

    static int[,] Filled(int rows, int columns)
    {
        var grid = new int[rows, columns];
        foreach (var cell in MapData.CellsOf(grid)) grid.At(cell) = Untouched;
        return grid;
    }
}
