namespace Townwatch.Data;

/// <summary>The wave plan of each campaign stage.</summary>
public sealed class EnemySpawnConfig : BaseSpawnConfig<EnemySpawnConfigItem>;

/// <summary>The wave plan of each special-event stage.</summary>
public sealed class AdvancedModeSpawnConfig : BaseSpawnConfig<AdvancedModeSpawnConfigItem>;

public sealed class AdvancedModeSpawnConfigItem : EnemySpawnConfigItem;

/// <summary>The lookups of both fixed wave plans.</summary>
public abstract class BaseSpawnConfig<T> : BaseConfig<T> where T : EnemySpawnConfigItem, new()
{
    public T? GetStage(int stage) => FindRow(row => row.stage, stage);

    public EnemySpawnConfigItem.WaveObject? GetEnemySpawnObjects(int stage, int wave) => RequireStage(stage).GetWave(wave);

    public EnemySpawnConfigItem.EnemySpawnObject GetEnemySpawnObjectsWithLine(int stage, int wave, int line) =>
        GetEnemySpawnObjects(stage, wave).Required($"stage {stage}, wave {wave}").GetEnemySpawnObjectWithLine(line);

    public int GetAmountWave(int stage) => RequireStage(stage).GetAmountWave();

    private T RequireStage(int stage) => GetStage(stage).Required($"stage {stage}");
}
