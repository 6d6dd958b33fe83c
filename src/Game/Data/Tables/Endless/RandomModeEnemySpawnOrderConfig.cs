namespace Townwatch.Data;

/// <summary>The waves of each map of the random mode.</summary>
public sealed class RandomModeEnemySpawnOrderConfig : BaseConfig<RandomModeEnemySpawnOrderConfigItem>
{
    public RandomModeEnemySpawnOrderConfigItem? GetStage(int stage) => FindRow(row => row.stage, stage);

    public EndlessWave? GetEnemySpawnObjects(int stage, int wave) => GetStage(stage).Required($"map {stage}").GetWave(wave);

    /// <summary>Always a group of zeros: the mode does not look groups up by lane.</summary>
    public EndlessSpawnOrderConfigItem.EnemySpawnObject GetEnemySpawnObjectsWithLine(int stage, int wave, int line) => default;

    /// <summary>Always 1: the mode has no last wave to count towards.</summary>
    public int GetAmountWave(int stage) => 1;
}

public sealed class RandomModeEnemySpawnOrderConfigItem : EndlessSpawnOrderConfigItem
{
    public const int GROUP_ENEMY_COUNT = 4;

    public List<WaveObject> waveObjects = [];

    public override IReadOnlyList<EndlessWave> Waves => waveObjects;

    protected override void ReadOrWriteWaves(IFileStream stream) => stream.ReadOrWriteListObj(ref waveObjects);

    public sealed class WaveObject() : EndlessWave(GROUP_ENEMY_COUNT)
    {
        private static RandomModeEnemySpawnInitConfig randomModeEnemySpawnInitConfig =>
            ConfigManager.instance.GetConfig<RandomModeEnemySpawnInitConfig>();

        protected override EndlessSpawnInitConfigItem? GetInitRow(int stage) => randomModeEnemySpawnInitConfig.GetStage(stage);
    }
}
