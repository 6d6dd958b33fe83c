namespace Townwatch.Testing;

// Matches. A cell is (column from the left, row from the top), as in the layout files.
partial class Driver
{
    public GamePlayManager Match => GamePlayManager.HasInstance ? GamePlayManager.instance : throw Stuck("No match is running.");

    public long MatchGold => Match.currency.Value;

    /// <summary>A player who owns every tower, at the start of a match.</summary>
    /// <param name="stage">The stage, or the map of an endless mode.</param>
    /// <param name="mode">The mode of the match.</param>
    /// <param name="gold">Match gold in place of the stage's own.</param>
    /// <param name="prepare">Runs in the menu: the time to change a table or a map.</param>
    /// <param name="options">The machine to play on.</param>
    public static Driver InMatch(
        int stage = 1, GameModeType mode = GameModeType.normal, long? gold = null, Action<Driver>? prepare = null,
        DriverOptions? options = null) =>
        IntoMatch(gold, prepare, options, game => game.EnterMatch(stage, mode));

    /// <summary>
    /// As <see cref="InMatch"/>, but hands the match over in the frame in which its first wave begins, when
    /// <see cref="WaveTime"/> is 0, rather than once the fade into it has lifted, some frames later. Wait for the scene before a click.
    /// </summary>
    public static Driver AtFirstWave(
        int stage = 1, GameModeType mode = GameModeType.normal, long? gold = null, Action<Driver>? prepare = null,
        DriverOptions? options = null) =>
        IntoMatch(gold, prepare, options, game =>
        {
            GamePlayManager.stage = stage;
            Scenes.Load(MatchScenes.NameOf(mode));
            game.WaitForWave(1);
        });

    /// <summary>A player who owns every tower goes from the menu into a match by <paramref name="enter"/>.</summary>
    static Driver IntoMatch(long? gold, Action<Driver>? prepare, DriverOptions? options, Action<Driver> enter) =>
        Open(options ?? new(), game =>
        {
            game.ArriveInMenu();
            game.GiveAllTowers();
            prepare?.Invoke(game);
            enter(game);
            if (gold is { } amount) game.Match.SetCurrency(amount);
        });

    /// <summary>Goes straight into a match, whether or not the player has unlocked it.</summary>
    public void EnterMatch(int stage, GameModeType mode = GameModeType.normal)
    {
        GamePlayManager.stage = stage;
        Scenes.Load(MatchScenes.NameOf(mode));
        WaitForScene(MatchScenes.NameOf(mode));
    }

    /// <summary>
    /// Game seconds since the match began, by its own clock: they stand still while it is paused and run at its speed. A restart
    /// or a new stage begins them again.
    /// </summary>
    public double MatchTime => Match.gameTime;

    /// <summary>
    /// Game seconds since the current wave's enemies were set going, the moment from which the delays of its groups count; 0
    /// while the next wave is still to begin.
    /// </summary>
    public double WaveTime => Match.isDoneSetWave ? Match.gameTime - Match.waveStartTime : 0;

    /// <summary>
    /// Runs frames until the wave with this number, as the player sees it, has begun, and stops in the frame that it does. Fails at
    /// once if the townhall falls first.
    /// </summary>
    public void WaitForWave(int wave, double seconds = 600) => WaitUntil(() =>
    {
        if (!GamePlayManager.HasInstance) return false;
        if (Match.hpMainBase.Value <= 0) throw Stuck($"The townhall fell in wave {Match.GetWaveCurrent()}, before wave {wave}.");
        return Match.GetWaveCurrent() == wave && Match.isDoneSetWave;
    }, seconds, $"wave {wave}");

    public void TapCell(int column, int row) => TapCell(new Vector2Int(column, row));

    public void TapCell(Vector2Int cell) => ClickWorld(MapController.instance.mapData.ArrCoordToWorld(cell));

    /// <summary>Buys a tower through the popup of its cell, and waits for the popup to go.</summary>
    public TowerObject Build(ObjectType type, (int X, int Y) at)
    {
        var cell = new Vector2Int(at.X, at.Y);
        TapCell(cell);
        Click($"Build {type}");
        WaitUntil(() => TowerManager.instance.IsHasTurret(cell) && Scenes.Find<PopupClick>() == null, what: $"a {type} at {cell}");
        return TowerManager.instance.GetTurrets(cell)[^1];
    }

    /// <summary>The free ground that the player can tap, with the cells that have the most road around them first.</summary>
    public List<Vector2Int> GoodCells()
    {
        var map = MapController.instance;
        return
        [
            .. map.posEmptyGround
                .Where(centre => Camera.Main!.WorldToScreen(centre) is var point && Screen.Bounds.Contains(point)
                    && Ui.HitTest(point) == null)
                .OrderByDescending(centre => map.posPaths.Count(road => Vector2.Distance(road, centre) < 2.1f))
                .Select(map.mapData.WorldToArrCoord),
        ];
    }

    /// <summary>Hurries the current wave's spawners until they are spent, and gives the enemies that then are on the road.</summary>
    public List<EnemyObject> SpawnWholeWave()
    {
        WaitUntil(() => Match.isCanSetWave, what: "the wave to start");
        List<EnemyObject> before, live = [];
        do
        {
            foreach (var cursor in EnemyManager.instance.dictSpawnEnemy.Values) cursor.cooldown.CompleteCooldown();
            Step();
            (before, live) = (live, EnemyManager.instance.enemyObjects.FindAll(enemy => enemy.IsLive));
        }
        while (live.Except(before).Any());
        return live;
    }

    /// <summary>Kills the whole current wave, and gives how many enemies it had.</summary>
    /// <param name="atLastKill">What the player does as the last enemy falls, before the game has had a frame to answer.</param>
    public int ClearWave(Action? atLastKill = null)
    {
        var enemies = SpawnWholeWave();
        foreach (var enemy in enemies) enemy.BeAttack(double.MaxValue, false);
        atLastKill?.Invoke();
        WaitUntil(() => !Match.isCanSetWave, what: "the wave to end");
        return enemies.Count;
    }

    /// <summary>Wins a normal or special stage with so many hit points left.</summary>
    /// <inheritdoc cref="ClearWave" path="/param"/>
    public void WinStage(int hpLeft = 10, Action? atLastKill = null)
    {
        DamageTownhall(hpLeft);
        for (var waves = Match.maxWave - Match.waveCurrent.Value; waves >= 0; waves--) ClearWave(waves == 0 ? atLastKill : null);
    }

    /// <summary>
    /// Lets the match run on until it has its result, the popup of a victory or a defeat, and closes whatever opens before it:
    /// the prompt for a review that comes ahead of a victory, a notice, the pause menu. Gives the result once it has come to rest.
    /// </summary>
    /// <param name="seconds">How long the match may take, at the speed that it runs.</param>
    public BasePopup PlayToResult(double seconds = 600)
    {
        for (var framesLeft = FramesIn(seconds); ; framesLeft--)
        {
            if (PopupManager.instance.OpenPopups is [.., var top])
            {
                if (top is BasePopupVictory or PopupDefeat) break;
                Settle();
                if (PopupManager.instance.OpenPopups is not [.., var prompt] || prompt != top) continue;
                Back();
                Settle();
                if (PopupManager.instance.OpenPopups.Contains(top)) throw Stuck($"The way to the result is blocked by a {top.GetType().Name}.");
                continue;
            }
            if (framesLeft <= 0) throw Stuck($"The match has no result after {seconds} s.");
            Step();
        }
        Settle();
        return PopupManager.instance.OpenPopups[^1];
    }

    /// <summary>Knocks the townhall down to so many hit points; at 0 the match is lost.</summary>
    public void DamageTownhall(int hpLeft = 0)
    {
        TakeBackExtraHitPoints();
        while (Match.hpMainBase.Value > hpLeft) Match.BeAttackMainBase();
        Step();
    }

    /// <summary>
    /// Takes back what the developer menu gave the townhall above its most: billions of hit points, which enemies would take
    /// hours to strike off one by one.
    /// </summary>
    public void TakeBackExtraHitPoints()
    {
        if (Match.hpMainBase.Value > Match.maxHpMainBase) Match.hpMainBase.Value = Match.maxHpMainBase;
    }
}
