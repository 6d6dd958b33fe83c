namespace Townwatch.Game.Tests.Combat;

/// <summary>
/// A match on a straight road along row 5, with no wave running, for tests to put their own units on. The player owns every
/// tower, and the stage decides which of them its cells offer to build.
/// </summary>
public abstract class Arena : IDisposable
{
    protected const int Road = 5;

    static readonly string[] Map =
    [
        "....................",
        "....................",
        "................HHH.",
        "................HHH.",
        "..........T.....HDH.",
        "##################..",
        "....................",
        "....................",
    ];

    protected readonly Driver game = Driver.Start();

    readonly int stage;

    /// <param name="stage">Also the map that the road is drawn over.</param>
    protected Arena(int stage = 1)
    {
        this.stage = stage;
        game.GiveAllTowers();
        Enter(GameModeType.normal);
        SetCriticalChance(0);
    }

    protected static GamePlayManager Match => GamePlayManager.instance;
    protected static List<TowerObject> Towers => TowerManager.instance.lTurret;
    protected static int DeadCount => EnemyManager.instance.amountDieEnemy.Value;
    protected static long Gold => Match.currency.Value;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static ObjectsConfigItem Row(ObjectIndex index) => ConfigManager.instance.GetConfig<ObjectsConfig>().GetObj(index)!;

    protected static Vector2 At(int x, int y = Road) => MapController.instance.mapData.ArrCoordToWorld(new Vector2Int(x, y));

    protected static void SetCriticalChance(double percent)
    {
        for (var level = 1; level <= 3; level++)
        {
            CheatToolCriticlePresenter.dictCritRateMachine[level] = percent;
            CheatToolCriticlePresenter.dictCritRateCannon[level] = percent;
            CheatToolCriticlePresenter.dictCritRateSniper[level] = percent;
        }
    }

    protected void Enter(GameModeType mode)
    {
        game.DrawMap(mode, stage, Map);
        game.EnterMatch(stage, mode);
        game.HoldWave();
        Match.speedUp.Value = SpeedUpType.normal;
    }

    /// <summary>An enemy in a column of the road; it stands still unless it is given a speed.</summary>
    protected EnemyObject Enemy(int x, ObjectIndex kind = ObjectIndex.truck, double hp = 10_000, double speed = 0, int stars = 0)
    {
        var enemy = game.AddEnemy(kind, hp, speed, stars);
        enemy.Position = At(x);
        enemy.UpdateTarget(MapController.instance.GetPath(1, 1).FindIndex(point => point.X > At(x).X));
        return enemy;
    }

    protected int Sounds(AudioKey key) =>
        game.Host.SoundsPlayed.Where(sound => sound.Key.Contains($"audio/{key}")).Sum(sound => sound.Value);
}
