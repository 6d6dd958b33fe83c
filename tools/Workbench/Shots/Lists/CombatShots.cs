/*
 * Fills matches with towers, enemies and abilities and stops at a moment worth a picture. Fight
 * draws the Parade map, lines its road with towers and sends enemies along it; CastAll and CastGas
 * begin with Fight and add abilities. The remaining shots use real stages or the scene from
 * HeavyScene.
 */
namespace Townwatch.Workbench;

/// <summary>Every unit, ability and effect at work on one map, and the scene that the bench measures.</summary>
internal sealed class CombatShots : IShotList
{
    /// <summary>
    /// One road of # runs from the left edge along row 3, down column 18, back along row 6 and
    /// round to column 2 of row 10, below the D. Coordinates in Fight and CastAll are column and
    /// row in this drawing, so moving the road means moving them too.
    /// </summary>
    static readonly string[] Parade =
    [
        "....................",
        "....................",
        "....................",
        "###################.",
        "..................#.",
        "..................#.",
        "......#############.",
        ".HHH..#.............",
        ".HHH..#.............",
        ".HDH..#.............",
        "..#####.............",
        "....................",
    ];

    public IEnumerable<Shot> Shots =>
    [
        new("combat-units", Fight) { Settles = false },
        new("combat-abilities", CastAll) { Settles = false },
        new("combat-gas", CastGas) { Settles = false },
        new("combat-busy", BusyWave)
        {
            Start = options => Driver.InMatch(1, GameModeType.infinite, gold: 640, game => game.GiveItems(3), options),
            Settles = false,
        },
        new("combat-heavy", RunHeavyScene) { Settles = false },
        new("combat-sniper-scenery", SnipeThroughScenery) { Start = options => Driver.InMatch(8, gold: 2000, options: options) },
    ];

    /// <summary>Snipers whose shots pass through the scenery of a desert stage, of which nothing is chosen.</summary>
    static void SnipeThroughScenery(Driver game)
    {
        var cells = game.GoodCells();
        foreach (var cell in cells.Take(4)) game.Build(ObjectType.sniper_tower, (cell.X, cell.Y));
        // Gives the snipers time to fire before the pause. This is the one shot here that is left
        // to settle, so the match must stand still.
        game.Wait(35);
        game.Click("Pause");
    }

    static void Fight(Driver game)
    {
        game.DrawMap(GameModeType.normal, 1, Parade);
        game.EnterMatch(1);
        game.HoldWave();

        var objects = ConfigManager.instance.GetConfig<ObjectsConfig>();
        // Fills rows 2, 4 and 5 on both sides of the road, three towers to a step of two columns:
        // i = 0, 1, 2 give (8, 2), (7, 4), (8, 5). There is room for 16 towers; i = 16 would land
        // on (18, 4), which is road.
        foreach (var (i, tower) in objects.GetAllTower().Index())
            game.AddTower(objects.GetObj(tower)!.type, (8 + i / 3 * 2 - i % 2, i % 3 == 0 ? 2 : 3 + i % 3), tower.GetLevelTower());

        foreach (var stars in (int[])[0, 1, 3])
        {
            foreach (var kind in objects.GetAllEnemy())
            {
                // The extra 1500 hit points keep weak kinds alive under fire, and the wait below
                // spaces them along the road.
                game.AddEnemy(kind, hp: objects.GetObj(kind)!.hp_init + 1500, speed: 1.3, stars);
                game.Wait(0.9);
            }
        }
    }

    static void CastAll(Driver game)
    {
        Fight(game);
        // Indexes 2 and 4 need at least five towers from Fight.
        TowerManager.instance.lTurret[2].EnableHero();
        TowerManager.instance.lTurret[4].AddBuffDmg(1.25f);
        Cast(AbilityType.emp_bomb, 4, 3);
        Cast(AbilityType.mine, 18, 4);
        Cast(AbilityType.barricade, 12, 6);
        game.Wait(1);
        Cast(AbilityType.teleport, 6, 8);
        Cast(AbilityType.mine, 6, 6);
        game.Wait(1.2);
    }

    static void CastGas(Driver game)
    {
        Fight(game);
        GamePlayManager.instance.EnableFreeze();
        // Placed at the world's origin, not on a cell as Cast would do.
        AbilityManager.instance.SpawnAbility(AbilityType.gas, Vector2.Zero);
        game.Wait(0.75);
    }

    /// <summary>Every kind of enemy under fire on a real map, as the README shows it.</summary>
    static void BusyWave(Driver game)
    {
        while (game.Match.GetWaveCurrent() < 7) game.ClearWave();
        var objects = ConfigManager.instance.GetConfig<ObjectsConfig>();
        var towers = objects.GetAllTower().Where(tower => tower.GetLevelTower() > 1);
        // Taking cells whose coordinates add up to an even number keeps towers from standing side
        // by side. Zip stops at the shorter list, so towers beyond the number of cells are left
        // out.
        var cells = game.GoodCells().Where(cell => cell.Y > 2 && (cell.X + cell.Y) % 2 == 0);
        foreach (var (tower, cell) in towers.Zip(cells))
            game.AddTower(objects.GetObj(tower)!.type, (cell.X, cell.Y), tower.GetLevelTower());

        for (var round = 0; round < 3; round++)
        {
            foreach (var kind in objects.GetAllEnemy())
            {
                game.AddEnemy(kind, hp: 4000, speed: 1.6);
                game.Wait(1.1);
            }
        }
    }

    static void RunHeavyScene(Driver game)
    {
        var scene = HeavyScene.OnStage(game, GameModeType.normal, 1);
        // A fixed number of steps, so that the shot shows the same stage of the scene each time.
        for (var frame = 0; frame < 300; frame++) scene.Step();
    }

    static void Cast(AbilityType ability, int x, int y) =>
        AbilityManager.instance.SpawnAbility(ability, MapController.instance.mapData.ArrCoordToWorld(new Vector2Int(x, y)));
}
