namespace Townwatch.Workbench;

/// <summary>
/// Every tower at every level on the ground of each theme, and every enemy on its road, as they look in a match, so that
/// each can be told from the others at a glance. Above the road, on the grass, the vehicles wear one, two and three stars.
/// </summary>
internal sealed class UnitShots : IShotList
{
    // The road runs straight from the left edge and turns up to the townhall's door; the towers stand in a row below it.
    const int Road = 4;

    static readonly string[] Map =
    [
        "..............HHH",
        "..............HHH",
        "..............HDH",
        "...............#.",
        "################.",
        ".................",
        ".................",
        ".................",
        ".................",
    ];


    public IEnumerable<Shot> Shots => MapTileAssets.Themes.Select(theme => new Shot($"units-{theme}", Arrange) { Start = On(theme), Settles = false })
        .Append(new Shot("units-slowed", ArrangeSlowed) { Start = On(MapTileAssets.Themes.First()), Settles = false });

    static Func<DriverOptions, Driver> On(MapTileTheme theme) => options => Driver.InMatch(options: options, prepare: game =>
    {
        game.DrawMap(GameModeType.normal, 1, Map);
        ConfigManager.instance.GetMapLayoutConfig(GameModeType.normal).lItems[0].theme = theme;
    });

    /// <summary>Every enemy on the road as it is, and above it slowed, with no stars and then with two.</summary>
    static void ArrangeSlowed(Driver game)
    {
        game.HoldWave();
        // The kinds of the objects table, so that a new row is shot with the others.
        var enemies = ConfigManager.instance.GetConfig<ObjectsConfig>().GetAllEnemy();
        foreach (var (row, stars, slowed) in new[] { (Road, 0, false), (Road - 1, 0, true), (Road - 2, 2, true) })
        {
            foreach (var (i, enemy) in enemies.Index())
            {
                var unit = game.AddEnemy(enemy, hp: 1e9, speed: 0, stars: stars);
                var at = MapController.instance.mapData.ArrCoordToWorld(new Vector2Int(2, row))
                    + new Vector2(1.45f * i, 0);
                unit.Position = at;
                unit.UpdateTarget(MapController.instance.GetPath(1, 1).FindIndex(point => point.X > at.X));
                if (slowed) unit.AddMoveSpeedModifier(0.5f);
            }
        }
        game.Wait(0.5);
        TimeController.SetTimeFreeze();
        game.Wait(1);
    }

    static void Arrange(Driver game)
    {
        game.HoldWave();
        // The kinds and levels of the objects table, so that a new row is shot with the others.
        var objects = ConfigManager.instance.GetConfig<ObjectsConfig>();
        var towers = objects.listConfigItems.Where(row => row.type.IsTower()).GroupBy(row => row.type).ToList();
        var cell = 1;
        foreach (var kind in towers)
        {
            for (var level = 1; level <= kind.Count(); level++)
            {
                var tower = game.AddTower(kind.Key, at: (cell++, Road + 2), level);
                // A slowed enemy turns orange; here each must show its own colours.
                if (kind.Key == ObjectType.time_warping_tower) tower.affectZone.Object.SetActive(false);
            }
        }

        // Still, and with game time stopped, so that nothing fires and each unit shows its own colours at rest.
        var enemies = objects.GetAllEnemy();
        foreach (var (i, enemy) in enemies.Index())
        {
            var unit = game.AddEnemy(enemy, hp: 1e9, speed: 0);
            var at = MapController.instance.mapData.ArrCoordToWorld(new Vector2Int(2, Road)) + new Vector2(1.45f * i, 0);
            unit.Position = at;
            unit.UpdateTarget(MapController.instance.GetPath(1, 1).FindIndex(point => point.X > at.X));
        }
        var vehicles = enemies.Where(enemy => !UnitArt.IsSoldier(enemy)).ToList();
        for (var stars = 1; stars <= UnitArt.ArmouredStars; stars++)
        {
            foreach (var (i, enemy) in vehicles.Index())
            {
                var unit = game.AddEnemy(enemy, hp: 1e9, speed: 0, stars: stars);
                unit.Position = MapController.instance.mapData.ArrCoordToWorld(new Vector2Int(2, Road - stars)) + new Vector2(1.45f * i, 0);
            }
        }
        TimeController.SetTimeFreeze();
        game.Wait(3.5);
    }
}
