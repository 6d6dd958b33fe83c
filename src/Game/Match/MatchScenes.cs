namespace Townwatch.Match;

/// <summary>The recipes of the four match scenes, which differ only in their mode manager and head-up view.</summary>
public static class MatchScenes
{
    /// <summary>Logical pixels that a mouse may slip between press and release of a tap.</summary>
    const float MouseTapTolerance = 12;

    public static string NameOf(GameModeType mode) => mode switch
    {
        GameModeType.infinite => SceneNames.Infinite,
        GameModeType.random => SceneNames.Random,
        GameModeType.special_stage => SceneNames.Special,
        _ => SceneNames.Normal,
    };

    public static void Register()
    {
        Register<GamePlayNormalManager, UIGameplayNormalView>(SceneNames.Normal);
        Register<GamePlayInfinityManager, UIGameplayInfiniteView>(SceneNames.Infinite);
        Register<GamePlayModeRandomManager, UIGameplayRandomView>(SceneNames.Random);
        Register<GameplayModeSpecialManager, UIGameplayNormalView>(SceneNames.Special);
    }

    static void Register<TMode, TView>(string name) where TMode : GamePlayManager, new() where TView : UIGameplayView, new() =>
        Scenes.Register(name, scene => Build(scene, new TMode(), new TView()));

    // The mode manager comes first, so that all others find it when they are created and a started stage when they start.
    static void Build(SceneObject scene, GamePlayManager mode, UIGameplayView view)
    {
        scene.Spawn(mode);
        scene.Spawn(new CameraController());
        scene.Spawn(new MapController { starClickMap = MouseTapTolerance });
        scene.Spawn(new ObstacleManager());

        scene.Spawn(new TowerManager());
        scene.Spawn(new EnemyManager());
        scene.Spawn(new AbilityManager());
        scene.Spawn(new BulletManager());
        scene.Spawn(new BulletShellManager());
        scene.Spawn(new ExplosionManager());
        scene.Spawn(new ImpactManager());
        scene.Spawn(new TraceManager());

        scene.Spawn(new InfoObjectPresenter());
        scene.Spawn(new OtherObjectManager());
        scene.Spawn(new ClickTilePopupManager());
        scene.Spawn(view);
    }
}
