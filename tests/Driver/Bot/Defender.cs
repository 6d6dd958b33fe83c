namespace Townwatch.Testing.Bot;

/// <summary>
/// Plays one match with the mouse, at top speed, pausing to act. It builds, upgrades, clears obstacles
/// and lays mines and teleports. It never sells, revives or takes an item from the bag: those are a person's margin, and a
/// newcomer, who plays as a person does, reaches into the bag.
/// A newcomer plays at normal speed without pausing, and in its own way (Defender.Newcomer.cs).
/// </summary>
public sealed partial class Defender(Driver game, Player player)
{
    /// <summary>Frames between two looks at the battlefield.</summary>
    const int Glance = 8;

    /// <summary>Game minutes after which a match counts as one that cannot end.</summary>
    const int LongestMatch = 240;

    readonly GamePlayManager match = game.Match;
    readonly MapData map = MapController.instance.mapData;
    readonly Roads roads = new();
    readonly Dictionary<ObjectIndex, TowerStats> stats = Tables.Get<ObjectsConfig>().GetAllTower()
        .ToDictionary(index => index, index => new TowerStats(Tables.Row(index)));

    readonly Element pause = game.Find("Pause");
    readonly EnemiesMet met = new();

    /// <summary>The match gold that went into each kind of tower.</summary>
    public Dictionary<ObjectType, long> Spent { get; } = [];

    /// <summary>How long the match would have taken at normal speed.</summary>
    public double Minutes { get; private set; }

    /// <summary>For each wave, a factor on its hit points that the defender overlooks, building as it would without.</summary>
    public double[]? HiddenHpFactors { get; init; }

    /// <summary>Game minutes that a lesson played before the defender took over.</summary>
    public double Taught { get; init; }

    /// <summary>Runs after each frame that the defender merely watches.</summary>
    public Action? Watcher { get; init; }

    static IEnumerable<EnemyObject> Enemies =>
        EnemyManager.instance.enemyObjects.Where(enemy => enemy.IsLive && !enemy.isAffectFromTeleport);

    static List<TowerObject> Towers => TowerManager.instance.lTurret;

    static bool IsInterrupted => PopupManager.instance.OpenPopups.Count > 0;

    GameModeType Mode => match.gameModeType;

    /// <summary>Plays until the popup of a victory or a defeat opens.</summary>
    public void Play()
    {
        Minutes = Taught;
        while (!player.IsNewcomer && match.speedUp.Value != SpeedUpType.speedX3) game.Click("Speed");
        while (!IsInterrupted || TakeGiftCard())
        {
            if (Minutes > LongestMatch) throw new DriverException($"{Mode} stage {GamePlayManager.stage} does not end.");
            Act();
            for (var frame = 0; frame < Glance; frame++) Timed(() => game.Step());
        }
    }

    void Act()
    {
        var wave = match.GetWaveCurrent();
        foreach (var enemy in Enemies) met.Add(wave, enemy, enemy.maxHp / (HiddenHpFactors?[wave - 1] ?? 1));
        // A newcomer builds its opening before the first enemy shows; the bot waits to see what comes.
        if (player.IsNewcomer)
        {
            ActAsNewcomer();
            return;
        }
        if (met.IsEmpty) return;

        if (Mode == GameModeType.random) PlayCards();
        else Spend();
        Teleport();
        LayMine();
        ClearObstacle();
        if (match.isPause.Value && !IsInterrupted) Timed(() => game.Click(pause));
    }

    /// <summary>Stops the clock until the end of this look; false when a popup came first. A newcomer acts while it runs.</summary>
    bool Hold()
    {
        if (player.IsNewcomer) return !IsInterrupted;
        if (!match.isPause.Value && !IsInterrupted) Timed(() => game.Click(pause));
        return match.isPause.Value && !IsInterrupted;
    }

    void Timed(Action frames)
    {
        var (start, speed) = (Time.Now, TimeController.timeScaleGame);
        frames();
        Minutes += (Time.Now - start) * speed / 60;
        Watcher?.Invoke();
    }

    /// <summary>The defence as it stands against each threat.</summary>
    Defence[] Survey()
    {
        var towers = Towers.GroupBy(tower => tower.posArray).ToDictionary(cell => cell.Key, cell => stats[cell.Last().objCfg.index]);
        return [.. met.Threats().Select(threat => new Defence(roads, towers, threat))];
    }

    IEnumerable<Vector2Int> FreeCells() => MapController.instance.posEmptyGround.Where(CanTap).Select(map.WorldToArrCoord);

    static bool CanTap(Vector2 world) =>
        Camera.Main!.WorldToScreen(world) is var point && Screen.Bounds.Contains(point) && Ui.HitTest(point) == null;
}
