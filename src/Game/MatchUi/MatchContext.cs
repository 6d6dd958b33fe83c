namespace Townwatch.MatchUi;

/// <summary>Short names for what nearly every control of a match consults.</summary>
public static class MatchContext
{
    public static GamePlayManager Manager => GamePlayManager.instance;

    /// <summary>Only in the random mode.</summary>
    public static GamePlayModeRandomManager RandomManager => (GamePlayModeRandomManager)GamePlayManager.instance;

    public static GameModeType Mode => Manager.gameModeType;
    public static bool IsRandomMode => Mode == GameModeType.random;
    public static TutorialManager Tutor => TutorialManager.instance;
    public static GeneralConfig General => ConfigManager.instance.GetConfig<GeneralConfig>();
    public static ObjectsConfig Objects => ConfigManager.instance.GetConfig<ObjectsConfig>();
}
