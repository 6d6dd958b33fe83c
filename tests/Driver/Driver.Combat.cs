namespace Townwatch.Testing;

// Setting up a fight directly, for stories that are about the fight and not about the controls.
partial class Driver
{
    /// <summary>Replaces a map for this run. The rows use . for ground, # road, H townhall, D its door and T a tree.</summary>
    public void DrawMap(GameModeType mode, int map, params string[] rows)
    {
        const int Tree = 401;
        var cells = new int[rows.Length, rows[0].Length];
        foreach (var (x, y) in MapData.CellsOf(cells))
        {
            cells[y, x] = rows[y][x] switch
            {
                '#' => CellCode.Path,
                'H' => CellCode.Townhall,
                'D' => CellCode.Door,
                'T' => Tree,
                _ => CellCode.Ground,
            };
        }
        ConfigManager.instance.GetMapLayoutConfig(mode).lItems[map - 1] = new MapLayoutConfigItem { data = cells };
    }

    /// <summary>Clears the road and keeps the wave open for good, so that only enemies that are added take part.</summary>
    public void HoldWave()
    {
        WaitUntil(() => GamePlayManager.instance.isDoneSetWave);
        GamePlayManager.instance.totalEnemyOnWave.Value = 99_999;
        EnemyManager.instance.DespawnAllEnemy();
    }

    /// <summary>Builds a tower free of charge, and waits until it stands.</summary>
    public TowerObject AddTower(ObjectType type, (int X, int Y) at, int level = 1, TowerObject? inPlaceOf = null)
    {
        var cell = new Vector2Int(at.X, at.Y);
        var centre = MapController.instance.mapData.ArrCoordToWorld(cell);
        return Await(TowerManager.instance.SpawnTurret(type, centre, cell, level, towerBefore: inPlaceOf));
    }

    /// <summary>Spawns an enemy at the start of a line, with the hit points and speed of its row unless others are given.</summary>
    public EnemyObject AddEnemy(ObjectIndex kind, double? hp = null, double? speed = null, int stars = 0, int line = 1)
    {
        var row = ConfigManager.instance.GetConfig<ObjectsConfig>().GetObj(kind).Required();
        var layer = EnemyManager.TakeLayer(kind);
        return EnemyManager.instance.SpawnEnemy(line, 1, row, layer, hp ?? row.hp_init, speed ?? row.move_speed, stars).Result;
    }
}
