using EnemySpawnObject = Townwatch.Data.EndlessSpawnOrderConfigItem.EnemySpawnObject;

namespace Townwatch.Data;

/// <summary>A wave of the infinite or the random mode.</summary>
public abstract class EndlessWave(int groupCount) : IFileStreamObject
{
    public int wave;
    public readonly EnemySpawnObject[] enemySpawnObjects = new EnemySpawnObject[groupCount];

    /// <summary>Groups of no units count too: once the waves grow by themselves, the init table gives their size.</summary>
    public readonly List<EnemySpawnObject> lGroupHaveEnemy = [];

    public int ModelVersion => 1;

    public void ReadOrWrite(IFileStream stream, int version)
    {
        stream.ReadOrWriteInt(ref wave);
        stream.ReadOrWriteSlots(enemySpawnObjects, lGroupHaveEnemy, group => group.unit_type != ObjectIndex.none);
    }

    public List<EnemySpawnObject> GetAllGroupEnemy() => lGroupHaveEnemy;

    public List<ObjectIndex> GetObjectIndexs() => [.. lGroupHaveEnemy.Select(group => group.unit_type).Distinct()];

    /// <summary>How many enemies this wave sends when it is played as the given displayed wave.</summary>
    /// <param name="generalCfg">The scaling rules of the map's weekly slot.</param>
    /// <param name="stage">The map's number.</param>
    /// <param name="dictAmountSpawn">How many increases each kind has had.</param>
    /// <param name="displayedWave">The wave number that the player sees.</param>
    /// <param name="amountLoopWave">How many loops have been played.</param>
    /// <param name="dictAmountStartSpawn">Each kind's amount when the automatic growth took over from the table.</param>
    public int GetAmountAllEnemy(EndlessGeneralConfigItem generalCfg, int stage,
        IReadOnlyDictionary<ObjectIndex, int> dictAmountSpawn, int displayedWave, int amountLoopWave,
        IReadOnlyDictionary<ObjectIndex, int> dictAmountStartSpawn)
    {
        if (CheatToolValidatePresenter.isAutoPlay) return lGroupHaveEnemy.Count;
        if (generalCfg.IsApplyAmountFromCfg(displayedWave)) return lGroupHaveEnemy.Sum(group => group.unit_num);

        var loopAmount = Formula.GetAdjustAmountUnit_2(generalCfg, displayedWave, amountLoopWave);
        return lGroupHaveEnemy.Sum(group => AmountOf(group.unit_type));

        int AmountOf(ObjectIndex kind)
        {
            if (loopAmount != Formula.NoAdjustment && Formula.IsAdjustAmountUnit_2(generalCfg, kind)) return loopAmount;
            var init = (GetInitRow(stage)?.GetInitObject(kind)).Required($"{kind} on map {stage}");
            var start = generalCfg.IsUsedAmountFromCfg() ? dictAmountStartSpawn[kind] : init.unit_num_init;
            return Formula.GetAdjustAmountUnit_1(dictAmountSpawn[kind], init, start);
        }
    }

    protected abstract EndlessSpawnInitConfigItem? GetInitRow(int stage);
}
