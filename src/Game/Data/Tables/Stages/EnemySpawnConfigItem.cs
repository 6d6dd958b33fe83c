/*
 * Holds one stage's enemy plan in three levels: the stage, its waves, and a fixed number of group
 * slots in each wave. The ReadOrWrite of each level serves reading and writing alike, and passes
 * the level below to the stream. A wave keeps its groups as an array of slots, used for lookups by
 * position or line, and as a list for the groups that have enemies, from which the totals come.
 */
namespace Townwatch.Data;

/// <summary>The waves of one stage.</summary>
public class EnemySpawnConfigItem : BaseConfigItem
{
    public const int GROUP_ENEMY_COUNT = 6;

    public int stage;
    public List<WaveObject> waveObjects = [];

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref stage);
        stream.ReadOrWriteListObj(ref waveObjects);
    }

    public WaveObject? GetWave(int wave) => waveObjects.FindByKey(row => row.wave, wave);

    /// <summary>
    /// Takes the number of the last wave in the list, not the highest, so it relies on ascending
    /// order; an empty list throws.
    /// </summary>
    public int GetMaxWave() => waveObjects[^1].wave;

    public int GetAmountWave() => waveObjects.Count;

    public sealed class WaveObject : IFileStreamObject
    {
        public int wave;
        public readonly EnemySpawnObject[] enemySpawnObjects = new EnemySpawnObject[GROUP_ENEMY_COUNT];
        public readonly List<EnemySpawnObject> lGroupHaveEnemy = [];

        public int ModelVersion => 1;

        public void ReadOrWrite(IFileStream stream, int version)
        {
            stream.ReadOrWriteInt(ref wave);
            // A group passes only with both a unit and a positive number: none with unit_num 5
            // fails, and so does a real unit with unit_num 0.
            stream.ReadOrWriteSlots(enemySpawnObjects, lGroupHaveEnemy,
                group => group is { unit_type: not ObjectIndex.none, unit_num: > 0 });
        }

        /// <summary>
        /// Returns the wave's own list, so a caller that changes it also changes GetAmountEnemy.
        /// </summary>
        public List<EnemySpawnObject> GetAllGroupEnemy() => lGroupHaveEnemy;

        public EnemySpawnObject GetEnemySpawnObject(int index) => enemySpawnObjects[index];

        /// <summary>Empty groups are searched too; a group of zeros when no group uses the line.</summary>
        public EnemySpawnObject GetEnemySpawnObjectWithLine(int line) =>
            enemySpawnObjects.FindByKey(group => group.spawn_line, line);

        /// <summary>The auto-play validation sends one unit of each group.</summary>
        public int GetAmountEnemy() =>
            CheatToolValidatePresenter.isAutoPlay ? lGroupHaveEnemy.Count : lGroupHaveEnemy.Sum(group => group.unit_num);

        public int GetAmountEnemy(int index) => enemySpawnObjects[index].unit_num;
    }

    /// <summary>A run of equal enemies on one lane. Each factor is its increase (0 counts as 1) less its decrease.</summary>
    public struct EnemySpawnObject : IRowSlot
    {
        public ObjectIndex unit_type;
        public int spawn_line; // counted from 1
        public int unit_num;
        public float spawn_time_first_enemy;
        public float spawn_enemy_delay_time;
        public int star_type;
        public float unit_hp_increase;
        public float unit_hp_decrease;
        public double unit_move_speed_increase;
        public double unit_move_speed_decrease;

        /// <summary>
        /// The order of these calls is the stored layout in both directions, so moving one would
        /// misread data already written.
        /// </summary>
        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteEnum(ref unit_type);
            stream.ReadOrWriteInt(ref spawn_line);
            stream.ReadOrWriteInt(ref unit_num);
            stream.ReadOrWriteFloat(ref spawn_time_first_enemy);
            stream.ReadOrWriteFloat(ref spawn_enemy_delay_time);
            stream.ReadOrWriteInt(ref star_type);
            stream.ReadOrWriteFloat(ref unit_hp_increase);
            stream.ReadOrWriteFloat(ref unit_hp_decrease);
            stream.ReadOrWriteDouble(ref unit_move_speed_increase);
            stream.ReadOrWriteDouble(ref unit_move_speed_decrease);
        }
    }
}
