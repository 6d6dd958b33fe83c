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
        Scenes.Register(SceneNames.Normal, scene => Build(scene, new GamePlayNormalManager()));
        Scenes.Register(SceneNames.Infinite, scene => Build(scene, new GamePlayInfinityManager()));
        Scenes.Register(SceneNames.Random, scene => Build(scene, new GamePlayModeRandomManager()));
        Scenes.Register(SceneNames.Special, scene => Build(scene, new GameplayModeSpecialManager()));
    }

    // The mode manager comes first, so that all others find it when they are created and a started stage when they start.
    static void Build(SceneObject scene, GamePlayManager mode)
    {
        scene.Spawn(mode);
        scene.Spawn(new CameraController());
        scene.Spawn(new MapController { starClickMap = MouseTapTolerance });
        scene.Spawn(new ObstacleManager());
        CombatScene.AddManagers(scene);
        MatchInterface.Build(scene, mode.gameModeType);
    }
}
