/*
 * Holds the starting size, growth and spawn delays of each enemy kind's groups, with one row per
 * map. EndlessWave.GetAmountAllEnemy takes the map's row, finds the kind in it, and passes that
 * entry to Formula with a starting amount. The infinite and random modes have a table each in this
 * same row format.
 */
namespace Townwatch.Data;

/// <summary>How each enemy kind's groups grow on each map, once the waves grow by themselves.</summary>
public abstract class EndlessSpawnInitConfig<T> : BaseConfig<T> where T : EndlessSpawnInitConfigItem, new()
{
    public T? GetStage(int stage) => FindRow(row => row.stage, stage);
}

public sealed class InfiniteModeEnemySpawnInitConfig : EndlessSpawnInitConfig<InfiniteModeEnemySpawnInitConfigItem>;

public sealed class InfiniteModeEnemySpawnInitConfigItem : EndlessSpawnInitConfigItem;

public sealed class RandomModeEnemySpawnInitConfig : EndlessSpawnInitConfig<RandomModeEnemySpawnInitConfigItem>;

public sealed class RandomModeEnemySpawnInitConfigItem : EndlessSpawnInitConfigItem;

public abstract class EndlessSpawnInitConfigItem : BaseConfigItem
{
    public int stage; // the map's number
    public List<InitObject> init_objects = [];

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref stage);
        stream.ReadOrWriteListObj(ref init_objects);
    }

    /// <summary>
    /// Null when the map has no entry for the kind. GetAmountAllEnemy requires an entry for each
    /// kind it has to scale, even when the starting amount is taken from its dictionary.
    /// </summary>
    public InitObject? GetInitObject(ObjectIndex objectIndex) => init_objects.FindByKey(init => init.unit_type, objectIndex);

    public sealed class InitObject : IFileStreamObject
    {
        public ObjectIndex unit_type;
        /// <summary>
        /// Serves as the starting amount only if the map never used the order table's amounts;
        /// otherwise growth starts from the amount at the takeover.
        /// </summary>
        public int unit_num_init;
        public int unit_num_add;
        public float spawn_enemy_delay_time_init;
        public float spawn_enemy_delay_time_decrease;
        public float spawn_enemy_delay_time_min;

        public int ModelVersion => 1;

        public void ReadOrWrite(IFileStream stream, int version)
        {
            stream.ReadOrWriteEnum(ref unit_type);
            stream.ReadOrWriteInt(ref unit_num_init);
            stream.ReadOrWriteInt(ref unit_num_add);
            stream.ReadOrWriteFloat(ref spawn_enemy_delay_time_init);
            stream.ReadOrWriteFloat(ref spawn_enemy_delay_time_decrease);
            stream.ReadOrWriteFloat(ref spawn_enemy_delay_time_min);
        }
    }
}
