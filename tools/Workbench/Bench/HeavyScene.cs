namespace Townwatch.Workbench;

/// <summary>
/// A real match at triple speed, kept at a steady load: enemies of every kind die and are replaced, and the townhall is mended.
/// Replacing them is the game's own spawning, and counts as part of the frame.
/// </summary>
internal sealed class HeavyScene
{
    const int EnemiesPerBlock = 200;
    const int GunsPerBlock = 60;
    const int SupportsPerBlock = 6;
    const int VerifyFrames = 60;

    /// <summary>
    /// Keeps each block out of range of the next one's towers, which a single block has none of.
    /// </summary>
    const int RowsBetweenBlocks = 6;

    /// <summary>A stretch of battlefield that can be repeated downwards to make a match of any size at equal density.</summary>
    static readonly string[] Block =
    [
        "....................",
        "###################.",
        "..................#.",
        "..................#.",
        ".....##############.",
        ".....#..............",
        ".HHH.#..............",
        ".HHH.##############.",
        ".HDH..............#.",
        "..#...............#.",
        "..#################.",
        "....................",
    ];

    static readonly ObjectType[] AllGuns = [ObjectType.machine_gun_tower, ObjectType.cannon_tower, ObjectType.sniper_tower];

    /// <summary>
    /// The same, with machine guns on the snipers' cells. A sniper's shot runs on to the edge of the map, so on a map ten times
    /// as long each shot crosses more of it and meets more enemies: a block's snipers would do more work the more blocks there
    /// are, and the match would no longer be ten times one block. A machine gun's reach ends at its range.
    /// </summary>
    static readonly ObjectType[] RangedGuns = [ObjectType.machine_gun_tower, ObjectType.cannon_tower, ObjectType.machine_gun_tower];
    static readonly ObjectType[] Supports = [ObjectType.time_warping_tower, ObjectType.radar_tower];

    readonly Driver game;
    readonly int enemies;
    readonly int blocks;
    readonly ObjectType[] guns;
    readonly Random random = new(1);
    readonly List<ObjectIndex> kinds = ConfigManager.instance.GetConfig<ObjectsConfig>().GetAllEnemy();
    int spawned;

    /// <summary>The game's count of enemies that stopped being live, as it stood when the scene took over the match.</summary>
    int goneBefore;

    HeavyScene(Driver game, GameModeType mode, int stage, int blocks, ObjectType[] guns)
    {
        (this.game, enemies, this.blocks, this.guns) = (game, EnemiesPerBlock * blocks, blocks, guns);
        game.EnterMatch(stage, mode);
        game.HoldWave();
        goneBefore = Gone;
        BuildTowers(blocks);
        Match.speedUp.Value = SpeedUpType.speedX3;
        Step();
    }

    /// <summary>Enemies killed or arrived so far.</summary>
    public int Replaced => spawned - enemies;

    /// <summary>The live enemies the scene keeps.</summary>
    public int Enemies => enemies;

    static GamePlayManager Match => GamePlayManager.instance;

    /// <summary>Killed, arrived or removed alive: the game counts each enemy once, as it stops being live.</summary>
    static int Gone => EnemyManager.instance.amountDieEnemy.Value;

    /// <summary>
    /// The live enemies, from the game's own count rather than a visit to each one, which would be the driver's work and
    /// not the game's, and at 2,000 enemies a visit to memory for each.
    /// </summary>
    int Alive => spawned - (Gone - goneBefore);

    /// <summary>On one of the game's own maps.</summary>
    public static HeavyScene OnStage(Driver game, GameModeType mode, int stage)
    {
        return new HeavyScene(game, mode, stage, blocks: 1, AllGuns);
    }

    /// <summary>With that many times the road, the enemies and the towers, and no snipers (<see cref="RangedGuns"/>).</summary>
    public static HeavyScene Scaled(Driver game, int blocks)
    {
        string[] block = [.. Block, .. Enumerable.Repeat(Block[0], RowsBetweenBlocks)];
        game.DrawMap(GameModeType.normal, 1, [.. Enumerable.Repeat(block, blocks).SelectMany(rows => rows)]);
        return new HeavyScene(game, GameModeType.normal, 1, blocks, RangedGuns);
    }

    /// <summary>One frame, without drawing.</summary>
    public void Step()
    {
        for (var alive = Alive; alive < enemies; alive++) AddEnemy();
        // More than every live enemy could strike off in one frame: a burst of arrivals at triple speed would otherwise end
        // the match with a defeat, and the frames after it would measure a paused game.
        var bulwark = Match.maxHpMainBase + enemies;
        if (Match.hpMainBase.Value != bulwark) Match.hpMainBase.Value = bulwark;
        game.Step();
    }

    /// <summary>
    /// Fails unless the scene is still what it claims to be, so that a stalled match cannot pass for a fast one. A gun
    /// between two targets is idle for a moment, so the guns are counted at the busiest of a second's frames after the run.
    /// </summary>
    public void Verify()
    {
        var live = EnemyManager.instance.enemyObjects.Count(enemy => enemy.IsLive);
        if (live != Alive) throw new DriverException($"The scene counts {Alive} live enemies, and there are {live}.");

        var guns = TowerManager.instance.lTurret.OfType<TowerGunObject>().ToList();
        var firing = guns.Count(gun => gun.isAttackEnemy);
        for (var frame = 0; frame < VerifyFrames && firing < guns.Count * 0.9; frame++)
        {
            Step();
            firing = Math.Max(firing, guns.Count(gun => gun.isAttackEnemy));
        }
        if (TimeController.timeScaleGame != 3 || guns.Count != GunsPerBlock * blocks || firing < guns.Count * 0.9 || Replaced == 0)
        {
            throw new DriverException(
                $"The scene is not heavy: speed {TimeController.timeScaleGame}, {firing} of {guns.Count} guns firing, {Replaced} gone.");
        }
    }

    void AddEnemy()
    {
        // Every entrance of the map has its towers, so every one has its enemies.
        var line = spawned % MapController.instance.lPaths.Count + 1;
        var enemy = game.AddEnemy(kinds[random.Next(kinds.Count)], stars: spawned++ % 4, line: line);
        var path = MapController.instance.GetPath(line, 1);
        var next = random.Next(1, path.Count);
        enemy.Position = Vector2.Lerp(path[next - 1], path[next], random.NextSingle());
        enemy.UpdateTarget(next);
    }

    /// <summary>
    /// Takes the cells nearest the first block's road, and builds the same towers on the same cells of every block, so that
    /// the road of ten blocks is guarded exactly as that of one. Picked from the whole map, a block could get far more
    /// towers, and snipers, than the next.
    /// </summary>
    void BuildTowers(int blocks)
    {
        var map = MapController.instance.mapData;
        var rows = map.mapSize.Y / blocks;
        var road = MapController.instance.posPaths.Where(point => map.WorldToArrCoord(point).Y < rows).ToList();
        var cells = map.Cells.Where(cell => cell.Y < rows && map.GetKind(cell) == CellKind.GROUND)
            .Select(cell => (Cell: cell, Centre: map.ArrCoordToWorld(cell)))
            .OrderBy(free => road.Min(point => Vector2.DistanceSquared(point, free.Centre))).ThenBy(_ => random.Next())
            .Take(GunsPerBlock + SupportsPerBlock).Select(free => free.Cell).ToList();
        var orders = Enumerable.Range(0, blocks).SelectMany(block => cells.Select((first, i) =>
        {
            var cell = first + new Vector2Int(0, block * rows);
            var kind = i < GunsPerBlock ? guns[i % guns.Length] : Supports[i % Supports.Length];
            return TowerManager.instance.SpawnTurret(kind, map.ArrCoordToWorld(cell), cell, LevelOf(i));
        }));
        game.Await(Task.WhenAll(orders));
    }

    // In the random mode only the top level lasts.
    int LevelOf(int tower) => Match.gameModeType == GameModeType.random ? 3 : tower / guns.Length % 3 + 1;
}
