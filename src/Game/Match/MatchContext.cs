namespace Townwatch.Match;

/// <summary>Short names for what nearly every piece of a match consults: its map, its units and its controls alike.</summary>
public static class MatchContext
{
    public static GamePlayManager Manager => GamePlayManager.instance;

    /// <summary>Only in the random mode.</summary>
    public static GamePlayModeRandomManager RandomManager => (GamePlayModeRandomManager)GamePlayManager.instance;

    public static GameModeType Mode => Manager.gameModeType;

    public static bool IsRandomMode => Mode == GameModeType.random;

    public static TutorialManager Tutor => TutorialManager.instance;

    public static GeneralConfig General => Config<GeneralConfig>();

    public static ObjectsConfig Objects => Config<ObjectsConfig>();

    /// <summary>The player's choice to see flashes, shells, sparks and traces.</summary>
    public static bool IsVfxEnabled => PlayerModelManager.instance.GetPlayerModel<SettingModel>().isEnableVfxRx.Value;

    public static T Config<T>() where T : class => ConfigManager.instance.GetConfig<T>();

    /// <summary>The row of an object that must have one.</summary>
    public static ObjectsConfigItem ObjectRow(ObjectIndex index) =>
        Objects.GetObj(index) ?? throw new KeyNotFoundException($"{index} has no object row");
}
