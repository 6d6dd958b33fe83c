/*
 * Maps a wave number to the name of a card pool, in one table for new cards and one for swapped
 * cards. The name in item_spawn_ref is the index_ref of a pool.
 */
namespace Townwatch.Data;

/// <summary>Which card pool each wave of the random mode uses.</summary>
public abstract class WaveAppliedConfig<T> : BaseConfig<T> where T : WaveAppliedConfigItem, new()
{
    /// <summary>
    /// Matches the exact number: with rows for waves 1 and 5, wave 3 gives null and not the row of
    /// wave 1.
    /// </summary>
    public T? GetConfig(int wave) => FindRow(row => row.wave, wave);
}

public sealed class RandomModeItemSpawnWaveAppliedConfig : WaveAppliedConfig<RandomModeItemSpawnWaveAppliedConfigItem>;

public sealed class RandomModeItemSpawnWaveAppliedConfigItem : WaveAppliedConfigItem;

public sealed class RandomModeChangeItemWaveAppliedConfig : WaveAppliedConfig<RandomModeChangeItemWaveAppliedConfigItem>;

public sealed class RandomModeChangeItemWaveAppliedConfigItem : WaveAppliedConfigItem;

public abstract class WaveAppliedConfigItem : BaseConfigItem
{
    public int wave;
    public string item_spawn_ref = "";

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref wave);
        stream.ReadOrWriteString(ref item_spawn_ref);
    }
}
