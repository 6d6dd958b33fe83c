namespace Townwatch.Testing.Bot;

/// <summary>Short ways into the running game's tables.</summary>
public static class Tables
{
    public static T Get<T>() where T : class => ConfigManager.instance.GetConfig<T>();

    public static ObjectsConfigItem Row(ObjectIndex index) => Get<ObjectsConfig>().GetObj(index).Required();

    /// <summary>The number of stages of a mode, or of maps of an endless one.</summary>
    public static int Count(GameModeType mode) =>
        mode == GameModeType.special_stage ? Get<AdvancedModeStageConfig>().GetMaxStage(mode) : Get<StageConfig>().GetMaxStage(mode);

    public static EnemySpawnConfigItem Waves(GameModeType mode, int stage) => (mode == GameModeType.normal
        ? Get<EnemySpawnConfig>().GetStage(stage)
        : Get<AdvancedModeSpawnConfig>().GetStage(stage)).Required();

    public static double HpFactor(this EnemySpawnConfigItem.EnemySpawnObject group) =>
        (group.unit_hp_increase == 0 ? 1 : group.unit_hp_increase) - group.unit_hp_decrease;
}
