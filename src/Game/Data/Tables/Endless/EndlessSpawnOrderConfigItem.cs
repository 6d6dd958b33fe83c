/*
 * Reads a map's plan of waves and answers questions about its length, lanes and groups. The base
 * class fixes the stored order of map number, waves and output flag, while a derived class
 * supplies Waves and reads them in ReadOrWriteWaves. Lanes and last groups are taken from
 * lGroupHaveEnemy, so slots without an enemy kind do not count.
 */
namespace Townwatch.Data;

/// <summary>One pass of waves on a map of the infinite or the random mode.</summary>
public abstract class EndlessSpawnOrderConfigItem : BaseConfigItem
{
    public int stage; // the map's number
    public OutputCsvData output_csv_data;

    public bool IsEnable => output_csv_data == OutputCsvData.output;

    public abstract IReadOnlyList<EndlessWave> Waves { get; }

    public sealed override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref stage);
        ReadOrWriteWaves(stream);
        stream.ReadOrWriteEnum(ref output_csv_data);
    }

    public EndlessWave? GetWave(int wave) => Waves.FindByKey(row => row.wave, wave);

    /// <summary>
    /// Counts the waves, so it equals the highest wave number only while they are numbered from 1
    /// without gaps.
    /// </summary>
    public int GetMaxWave() => Waves.Count;

    /// <summary>How many entry lanes the plan uses.</summary>
    public int AmountLine() => Waves.SelectMany(wave => wave.lGroupHaveEnemy).Select(group => group.spawn_line).Append(1).Max();

    public int GetAmountUnitLast(ObjectIndex objectIndex) => LastGroupOf(objectIndex).unit_num;

    public float GetDelayTimeLast(ObjectIndex objectIndex) => LastGroupOf(objectIndex).spawn_enemy_delay_time;

    protected abstract void ReadOrWriteWaves(IFileStream stream);

    /// <summary>
    /// Goes from the last wave back, but through each wave's groups in stored order: if the final
    /// wave has a group of 8 and then one of 4, the group of 8 is found. EnemySpawnObject is a
    /// struct, so a kind that never appears gives zeros and not null.
    /// </summary>
    private EnemySpawnObject LastGroupOf(ObjectIndex objectIndex) =>
        Waves.Reverse().SelectMany(wave => wave.lGroupHaveEnemy).FirstOrDefault(group => group.unit_type == objectIndex);

    public struct EnemySpawnObject : IRowSlot
    {
        public ObjectIndex unit_type;
        public int unit_num;
        public int spawn_line; // counted from 1
        public float spawn_time_first_enemy;
        public float spawn_enemy_delay_time;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteEnum(ref unit_type);
            stream.ReadOrWriteInt(ref unit_num);
            stream.ReadOrWriteInt(ref spawn_line);
            stream.ReadOrWriteFloat(ref spawn_time_first_enemy);
            stream.ReadOrWriteFloat(ref spawn_enemy_delay_time);
        }
    }
}
