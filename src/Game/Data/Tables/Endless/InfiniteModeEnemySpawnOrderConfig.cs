/*
 * Finds an infinite-mode map's waves by its stage number and searches them for the first tank. The
 * row class hands its typed wave list to the shared base through Waves and streams it in
 * ReadOrWriteWaves. Each wave asks ConfigManager for the spawn-init table whenever GetInitRow
 * runs.
 */
namespace Townwatch.Data;

/// <summary>The waves of each map of the infinite mode.</summary>
public sealed class InfiniteModeEnemySpawnOrderConfig : BaseConfig<InfiniteModeEnemySpawnOrderConfigItem>
{
    public List<InfiniteModeEnemySpawnOrderConfigItem> GetStages() => listConfigItems.FindAll(row => row.IsEnable);

    public InfiniteModeEnemySpawnOrderConfigItem? GetStage(int stage) => FindRow(row => row.stage, stage);

    /// <summary>The first wave with a tank, or -1.</summary>
    public int GetMinWaveHaveTank(int stage)
    {
        var plan = GetStage(stage).Required($"map {stage}");
        // Waves count from 1 and the search is lazy: with tanks in waves 4 and 9 it returns 4 and
        // does not examine wave 5 onwards.
        return Enumerable.Range(1, plan.GetMaxWave())
            .FirstOrDefault(wave => plan.GetWave(wave).Required().GetObjectIndexs().Exists(kind => kind.IsTank()), -1);
    }
}

public sealed class InfiniteModeEnemySpawnOrderConfigItem : EndlessSpawnOrderConfigItem
{
    public const int GROUP_ENEMY_COUNT = 6;

    public List<WaveObject> waveObjects = [];

    public override IReadOnlyList<EndlessWave> Waves => waveObjects;

    protected override void ReadOrWriteWaves(IFileStream stream) => stream.ReadOrWriteListObj(ref waveObjects);

    public sealed class WaveObject() : EndlessWave(GROUP_ENEMY_COUNT)
    {
        private static InfiniteModeEnemySpawnInitConfig infiniteModeEnemySpawnInitConfig =>
            ConfigManager.instance.GetConfig<InfiniteModeEnemySpawnInitConfig>();

        protected override EndlessSpawnInitConfigItem? GetInitRow(int stage) => infiniteModeEnemySpawnInitConfig.GetStage(stage);
    }
}
