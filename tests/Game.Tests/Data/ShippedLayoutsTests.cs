/*
 * Checks the authored map layouts against the stage, wave and week tables, and against the screen
 * they are played on. ReadLayouts numbers the maps of each mode from 1 and wraps them in Layout
 * records, which compute their map and the enemies' ways when first asked. Tables and layouts are
 * static, so the tests share one loaded copy and pick a mode's maps through Of. The facts compare
 * plain data, while the theory opens a running match and moves its camera over the maps in turn.
 */
namespace Townwatch.Game.Tests;

/// <summary>What the authored maps must offer beyond being well formed.</summary>
public class ShippedLayoutsTests
{
    // Built on first use, so that a faulty layout fails under its own name.
    private sealed record Layout(GameModeType Mode, int Id, MapLayoutConfig Set)
    {
        public MapData Map => field ??= new MapData(Set.CloneMapData(Id), MapData.IsRotateTownhallEnabled(Id, Mode));

        public List<List<Vector2Int>> Ways => field ??= MapController.CalculatePath(Map, Set.GetPreBakedPaths(Id), validatePath: true)
            .ConvertAll(path => path.ConvertAll(Map.WorldToArrCoord));

        public IEnumerable<Vector2Int> Road => Map.Cells.Where(cell => Map.GetKind(cell) == CellKind.PATH);

        /// <summary>
        /// Replaces the text a record would generate, which prints the public properties and so
        /// would build Map and Ways, and could throw for the very layout it should name.
        /// </summary>
        public override string ToString() => $"{Mode} map {Id}";
    }

    private static readonly ConfigReadWriteManager Tables = ConfigSources.Tables();
    private static readonly List<Layout> Layouts = ReadLayouts();

    // Nothing else looks at pre-baked paths, which go stale when their road is redrawn.
    [Fact]
    public void Enemies_walk_all_of_the_road_and_never_leave_it() => Assert.All(Layouts, layout =>
    {
        // Set equality fails both for a road cell that no way uses and for a way that leaves the
        // road. The last cell of a way is left out, so a way may end on a cell that is not PATH.
        Assert.True(layout.Ways.SelectMany(way => way.SkipLast(1)).ToHashSet().SetEquals(layout.Road));
        Assert.All(layout.Ways, way => Assert.All(way.Zip(way.Skip(1), (from, to) => to - from),
            step => Assert.Contains(step, GridDirection.All)));
    });

    [Fact]
    public void The_waves_use_every_entrance_of_their_map_and_no_other() => Assert.All(Layouts, layout =>
    {
        // Ways that fork after a shared first cell count as one entrance.
        var entrances = layout.Ways.DistinctBy(way => way[0]).Count();
        Assert.Equal(Enumerable.Range(1, entrances), SpawnLines(layout).Distinct().Order());
    });

    [Fact]
    public void No_two_maps_share_a_road_even_moved_or_mirrored()
    {
        static string Shape(Layout layout, int flip)
        {
            // A flip of -1 mirrors left to right: columns 0, 1, 3 become 0, -1, -3 and, less the
            // minimum of -3, end as 3, 2, 0.
            var road = layout.Road.Select(cell => (X: cell.X * flip, cell.Y)).ToList();
            var (left, top) = (road.Min(cell => cell.X), road.Min(cell => cell.Y));
            return string.Concat(road.Select(cell => (cell.X - left, cell.Y - top)).Order());
        }

        // A map and its mirror image produce the same two strings in opposite roles, so the
        // smaller one is a key they share.
        var twins = Layouts.GroupBy(layout => new[] { Shape(layout, 1), Shape(layout, -1) }.Min()).Where(maps => maps.Count() > 1);

        Assert.Empty(twins.Select(maps => string.Join(" = ", maps)));
    }

    [Fact]
    public void The_weeks_bring_every_endless_map_and_none_twice_at_once()
    {
        var infinite = Tables.GetConfig<InfiniteModeStageWeeklyConfig>().listConfigItems.Select(week => week.maps).ToList();
        var random = Tables.GetConfig<RandomModeStageWeeklyConfig>().listConfigItems.Select(week => week.maps);

        Assert.All(infinite, Assert.Distinct);
        // Ids already ascend within a mode, so only the side from the tables needs sorting. A
        // listed map that does not exist fails here too.
        Assert.Equal(Of(GameModeType.infinite).Select(layout => layout.Id), infinite.SelectMany(maps => maps).Distinct().Order());
        Assert.Equal(Of(GameModeType.random).Select(layout => layout.Id), random.SelectMany(maps => maps).Distinct().Order());
    }

    [Fact]
    public void Each_stage_has_its_map_and_the_modes_their_maps_and_their_openings()
    {
        var normal = Of(GameModeType.normal).ToList();
        var weeks = Tables.GetConfig<InfiniteModeStageWeeklyConfig>().CountAmountWeek();
        var general = Tables.GetConfig<GeneralConfig>();
        var stages = Tables.GetConfig<StageConfig>().GetAllStage(GameModeType.normal);

        // The stages are counted from the tables, so that one more takes a row and a map, and no test.
        Assert.Equal(stages.Select(row => row.stage), normal.Select(layout => layout.Id));
        Assert.Equal(Tables.GetConfig<AdvancedModeStageConfig>().GetAllStage(GameModeType.special_stage).Select(row => row.stage),
            Of(GameModeType.special_stage).Select(layout => layout.Id));
        Assert.Equal(Tables.GetConfig<InfiniteModeEnemySpawnOrderConfig>().listConfigItems.Count, Count(GameModeType.infinite));
        Assert.Equal(Tables.GetConfig<RandomModeEnemySpawnOrderConfig>().listConfigItems.Count, Count(GameModeType.random));

        // Each map names its theme. The campaign walks the themes in their order, each in one run of stages, and leaves none out.
        var themes = normal.Select(layout => layout.Set.GetTheme(layout.Id)).ToList();
        // A sequence equal to its sorted self has each theme in a single run: 1, 1, 2 passes and
        // 1, 2, 1 fails.
        Assert.Equal(themes.Order(), themes);
        Assert.Equal(MapTileAssets.Themes, themes.Distinct());
        Assert.InRange(weeks, 4, int.MaxValue);

        // Together the special stages open their townhalls to all four sides.
        var doors = Of(GameModeType.special_stage).SelectMany(layout => layout.Map.GetTownhalls())
            .SelectMany(townhall => townhall.Direction);
        Assert.Equal(4, doors.Distinct().Count());

        var towers = ObjectIndexExtension.GetAllTurret();
        // Empty slots are dropped and both sides sorted, so from stage 20 on each turret must be
        // listed exactly once, in any column.
        Assert.All(stages.Where(row => row.stage >= 20), row =>
            Assert.Equal(towers.Order(), row.turret_useds.Where(tower => tower != ObjectIndex.none).Order()));
        Assert.InRange(general.random_mode_unlock_mode_after_clearing_stage, 1, 9);
        Assert.Equal("all", general.unlock_requirement_for_infinite_mode);

        static int Count(GameModeType mode) => Of(mode).Count();
    }

    [Theory]
    [InlineData(GameModeType.normal)]
    [InlineData(GameModeType.special_stage)]
    [InlineData(GameModeType.infinite)]
    [InlineData(GameModeType.random)]
    public void Roads_and_townhalls_start_in_view_and_clear_of_the_panels(GameModeType mode)
    {
        // One match serves all maps of the mode: the loop below only moves the camera and takes
        // the cells from each layout, without loading that map.
        using var game = Driver.InMatch(mode: mode, stage: 1, prepare: _ => ListMapOneThisWeek());
        game.Wait(1);
        var pan = CameraController.instance.GetCameraComponent<CameraComponent_pan>()!;

        Assert.All(Of(mode), layout =>
        {
            pan.SetLimit(layout.Map.viewport);
            pan.ResetPanX();

            // A panel may graze a cell, but not the middle half, where an enemy walks.
            var covered = Panels().Select(panel => panel.Around(new Vector2(0.25f))).ToList();
            // The margin has been added to the panels, so testing the centre of a cell is enough.
            // A centre off the screen counts as hidden as well.
            bool IsHidden(Vector2 centre) =>
                !Screen.Bounds.Contains(Camera.Main!.WorldToScreen(centre)) || covered.Exists(area => area.Contains(centre));

            Assert.DoesNotContain(layout.Map.Cells, cell =>
                layout.Map.GetKind(cell) is CellKind.PATH or CellKind.BASE && IsHidden(layout.Map.ArrCoordToWorld(cell)));
        });
    }

    /// <summary>
    /// Puts map 1 in the first slot of the current week for both weekly modes, whichever is played,
    /// since the match is opened with stage 1.
    /// </summary>
    private static void ListMapOneThisWeek()
    {
        ConfigManager.instance.GetConfig<InfiniteModeStageWeeklyConfig>().GetCurrentWeekCfg()!.maps[0] = 1;
        ConfigManager.instance.GetConfig<RandomModeStageWeeklyConfig>().GetCurrentWeekCfg()!.maps[0] = 1;
    }

    private static HudBox[] Panels()
    {
        var view = UIGameplayView.instance;
        var corner = view is UIGameplayRandomView random
            ? random.GetLayoutCardWithWorld()
            : ((UIGameplayNormalView)view).GetLayoutAbilityBottomWithWorld();
        return
        [
            view.GetLayoutInfo(isWorld: true), view.GetLayoutAmountEmenyWithWorld(), view.GetLayoutAbilityWithWorld(),
            view.GetLayoutBtnWithWorld(), corner,
        ];
    }

    private static IEnumerable<Layout> Of(GameModeType mode) => Layouts.Where(layout => layout.Mode == mode);

    /// <summary>
    /// Gives one entry per group, repeats included, and throws if the spawn table of the mode has
    /// no stage for the layout's id.
    /// </summary>
    private static IEnumerable<int> SpawnLines(Layout layout) => layout.Mode switch
    {
        GameModeType.normal => Tables.GetConfig<EnemySpawnConfig>().GetStage(layout.Id)!.waveObjects
            .SelectMany(wave => wave.lGroupHaveEnemy, (_, group) => group.spawn_line),
        GameModeType.special_stage => Tables.GetConfig<AdvancedModeSpawnConfig>().GetStage(layout.Id)!.waveObjects
            .SelectMany(wave => wave.lGroupHaveEnemy, (_, group) => group.spawn_line),
        GameModeType.infinite => Tables.GetConfig<InfiniteModeEnemySpawnOrderConfig>().GetStage(layout.Id)!.waveObjects
            .SelectMany(wave => wave.lGroupHaveEnemy, (_, group) => group.spawn_line),
        _ => Tables.GetConfig<RandomModeEnemySpawnOrderConfig>().GetStage(layout.Id)!.waveObjects
            .SelectMany(wave => wave.lGroupHaveEnemy, (_, group) => group.spawn_line),
    };

    /// <summary>
    /// An id is a position in lItems counted from 1. Ids therefore ascend within a mode, and the
    /// comparisons with sorted table rows rely on that.
    /// </summary>
    private static List<Layout> ReadLayouts()
    {
        var sets = new MapLayoutReadWriteManager();
        sets.ReadMapLayout_editor(isLoadOldData: false, ConfigSources.Folder);
        return
        [
            .. from mode in Enum.GetValues<GameModeType>()
               let set = sets.GetSet(mode)
               from id in Enumerable.Range(1, set.lItems.Count)
               select new Layout(mode, id, set),
        ];
    }
}
