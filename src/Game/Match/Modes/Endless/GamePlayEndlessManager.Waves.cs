/*
 * Decides how many enemies of each kind an endless wave sends, how far apart and how strong. Two
 * counters run side by side: waveCurrent picks the table row and goes back when the rows run out,
 * while waveDisplayed counts on. SetInitWave settles the growth steps and the total, SpawnEnemy
 * reads the steps and then takes one more, and NextWave or EndAllWave moves the counters.
 * ResetGrowth prepares a match and needs generalCfg and, for amounts from the table, enemyCfg. All
 * of them share dictAmountSpawn, so their order decides the amounts.
 */
using static Townwatch.Match.MatchContext;
using EnemySpawnObject = Townwatch.Data.EndlessSpawnOrderConfigItem.EnemySpawnObject;
using InitObject = Townwatch.Data.EndlessSpawnInitConfigItem.InitObject;

namespace Townwatch.Match;

// The displayed waves fall into three zones. The first takes its amounts from the table. In the second each kind grows by a
// step whenever it appears. The third repeats the amounts of the last loop of the second.
partial class GamePlayEndlessManager
{
    /// <summary>For each enemy kind, its unit count and spawn delay in the last row of the table that holds it.</summary>
    readonly Dictionary<ObjectIndex, int> dictAmountLastSpawn = [];
    readonly Dictionary<ObjectIndex, float> dictDelayTimeLastSpawn = [];

    bool isHave2Line;

    public EndlessGeneralConfigItem generalCfg { get; private set; } = null!;
    public EndlessSpawnOrderConfigItem enemyCfg { get; private set; } = null!;

    /// <summary>How many growth steps each enemy kind has taken.</summary>
    public Dictionary<ObjectIndex, int> dictAmountSpawn { get; private set; } = [];

    /// <summary>The growth steps as they stood at each displayed wave of the loop that is repeated.</summary>
    public Dictionary<int, Dictionary<ObjectIndex, int>> dictAmountSpawnSave { get; private set; } = [];

    /// <summary>How many loops have started.</summary>
    public int amountLoopWave { get; private set; }

    EndlessWave CurrentRow => WaveRow(waveCurrent.Value);

    bool IsAmountFromTable => generalCfg.IsApplyAmountFromCfg(waveDisplayed.Value);

    public override void NextWave(int nextWave)
    {
        // Comes before the base call, so that code there sees the new displayed number and loop
        // count.
        NextLoopWave();
        base.NextWave(nextWave);
    }

    public override void SetWaveModeFromCheat(int wave)
    {
        // Moves only the displayed number and the row limit; growth and loop count come through
        // SetAmountEnemyFromCheat.
        waveDisplayed.Value = wave;
        SetMaxWave();
    }

    /// <summary>
    /// Takes over the dictionaries themselves, so later growth can change the caller's
    /// dictAmountSpawn.
    /// </summary>
    public override void SetAmountEnemyFromCheat(
        Dictionary<int, Dictionary<ObjectIndex, int>> dictAmountSpawnSave, Dictionary<ObjectIndex, int> dictAmountSpawn,
        int amountLoop) =>
        (this.dictAmountSpawnSave, this.dictAmountSpawn, amountLoopWave) = (dictAmountSpawnSave, dictAmountSpawn, amountLoop);

    protected abstract EndlessGeneralConfigItem? FindGeneralRow();

    protected abstract EndlessSpawnOrderConfigItem? FindOrderRow();

    protected abstract EndlessSpawnInitConfigItem? FindInitRow();

    /// <summary>What the mode's diagnostic lines start with.</summary>
    protected virtual string LogPrefix => "";

    protected override void SetEnemyCfg()
    {
        enemyCfg = FindOrderRow().Required($"map {stage}");
        isHave2Line = enemyCfg.AmountLine() == 2;
    }

    /// <summary>
    /// Within the table its own last row is the limit; beyond it, the last row of the repeated
    /// range.
    /// </summary>
    protected override void SetMaxWave() => maxWave =
        waveDisplayed.Value <= enemyCfg.GetMaxWave() ? enemyCfg.GetMaxWave() : generalCfg.wave_used_to_repeat_for_next_wave_max;

    protected override void CheckWaves()
    {
        var lastRow = Math.Max(enemyCfg.GetMaxWave(), generalCfg.wave_used_to_repeat_for_next_wave_max);
        foreach (var group in Enumerable.Range(1, lastRow).SelectMany(wave => WaveRow(wave).lGroupHaveEnemy))
        {
            MapController.instance.CheckSpawnLine(group.spawn_line);
            // Called only for its check that the kind has initial values, before a wave depends on
            // them.
            _ = InitOf(group.unit_type);
        }
    }

    protected override void SetInitWave()
    {
        var wave = waveDisplayed.Value;
        // Each kind of the row needs an entry, since Grow and the amount methods read by index and
        // fail on a missing key.
        foreach (var kind in CurrentRow.GetObjectIndexs()) dictAmountSpawn.TryAdd(kind, 0);
        // Copies in both directions: Grow changes dictAmountSpawn in place and must not reach the
        // saved steps, which serve later repeats too. The repeat lookup fails if its wave was
        // never saved.
        if (generalCfg.IsWaveSaveToRepeat(wave)) dictAmountSpawnSave[wave] = new(dictAmountSpawn);
        if (generalCfg.IsWaveRepeat(wave)) dictAmountSpawn = new(dictAmountSpawnSave[Formula.GetWaveRepeat(generalCfg, wave)]);
        totalEnemyOnWave.Value = CurrentRow.GetAmountAllEnemy(
            generalCfg, stage, dictAmountSpawn, wave, amountLoopWave, dictAmountLastSpawn);
    }

    protected override async Task SpawnEnemy()
    {
        var scaling = new EndlessScaling(generalCfg, waveDisplayed.Value, amountLoopWave, isHave2Line);
        var num_unit_normal = Formula.GetAdjustAmountUnit_2(generalCfg, waveDisplayed.Value, amountLoopWave);
        foreach (var (index, group) in CurrentRow.lGroupHaveEnemy.Index())
        {
            var (kind, objectCfg, initObject) = (group.unit_type, ObjectRow(group.unit_type), InitOf(group.unit_type));
            var (hp, speed) = (scaling.GetValHp(objectCfg), scaling.GetValSpeed(objectCfg));
            var (count, delay) = (GetUnitNum(initObject, num_unit_normal, group), GetSpawnEnemyDelayTime(initObject, group));
            await EnemyManager.instance.SpawnEnemy(
                kind, group.spawn_time_first_enemy, group.spawn_line, delay, count, index, hp, speed, scaling.GetAmountStar());
            LogSpawnEnemy(
                $"{LogPrefix}waveCfg: {waveCurrent.Value} - waveUI: {waveDisplayed.Value} - cycle: {amountLoopWave} - "
                + $"unit: {kind} ({dictAmountSpawn[kind]}) - ",
                count, hp, speed, delay);
        }
        // Follows the loop, so that all groups of the wave use the same steps. It leaves the steps
        // one ahead, which StatResurrect takes back for a replay.
        Grow(1);
        EnemyManager.instance.CompleteSpawnEnemy();
    }

    /// <summary>
    /// The displayed number goes on while the table row returns to the start of the repeated range:
    /// with rows 21 to 30 repeated, displayed wave 31 uses row 21. SetMaxWave must follow
    /// NextLoopWave, whose new number it reads.
    /// </summary>
    protected override void EndAllWave()
    {
        NextLoopWave();
        SetWave(generalCfg.wave_used_to_repeat_for_next_wave_min);
        SetMaxWave();
    }

    /// <summary>Counts the displayed wave on, and with it the loops.</summary>
    protected virtual void NextLoopWave()
    {
        var wave = ++waveDisplayed.Value;
        if (Formula.IsStartOfNextLoop(generalCfg, wave, amountLoopWave)) amountLoopWave++;
    }

    /// <summary>The replayed wave must not be bigger than the one that was lost.</summary>
    protected override void StatResurrect() => Grow(-1);

    void ResetGrowth()
    {
        amountLoopWave = 0;
        dictAmountSpawn.Clear();
        dictAmountSpawnSave.Clear();
        if (generalCfg.IsUsedAmountFromCfg()) SetDictAmount();
    }

    /// <summary>A kind that the table holds enters the growing zone one step beyond its last amount there.</summary>
    void SetDictAmount()
    {
        foreach (var kind in objectsConfig.GetAllEnemy())
        {
            dictAmountLastSpawn[kind] = enemyCfg.GetAmountUnitLast(kind);
            dictDelayTimeLastSpawn[kind] = enemyCfg.GetDelayTimeLast(kind);
            dictAmountSpawn[kind] = dictAmountLastSpawn[kind] != 0 ? 1 : 0;
        }
    }

    void Grow(int steps)
    {
        // Table amounts need no steps, and repeated ones must stay put. The same test guards +1
        // and -1, so a wave that took no step gives none back.
        if (IsAmountFromTable || generalCfg.IsWaveRepeat(waveDisplayed.Value)) return;
        foreach (var kind in CurrentRow.GetObjectIndexs()) dictAmountSpawn[kind] += steps;
    }

    int GetUnitNum(InitObject initObject, int num_unit_normal, EnemySpawnObject waveCfg)
    {
        var kind = waveCfg.unit_type;
        // Three sources in order: the table's own number, the adjusted number for the kinds it
        // applies to, and else the growth formula.
        if (IsAmountFromTable) return waveCfg.unit_num;
        if (num_unit_normal != Formula.NoAdjustment && Formula.IsAdjustAmountUnit_2(generalCfg, kind)) return num_unit_normal;
        var start = generalCfg.IsUsedAmountFromCfg() ? dictAmountLastSpawn[kind] : initObject.unit_num_init;
        return Formula.GetAdjustAmountUnit_1(dictAmountSpawn[kind], initObject, start);
    }

    float GetSpawnEnemyDelayTime(InitObject initObject, EnemySpawnObject waveCfg)
    {
        var kind = waveCfg.unit_type;
        if (IsAmountFromTable) return waveCfg.spawn_enemy_delay_time;
        var start = generalCfg.IsUsedAmountFromCfg() ? dictDelayTimeLastSpawn[kind] : initObject.spawn_enemy_delay_time_init;
        // The delay shrinks by a fixed amount per step down to a floor: start 2, decrease 0.1 and
        // 3 steps give 1.7, or 1.8 if that is the minimum.
        return Math.Max(
            start - initObject.spawn_enemy_delay_time_decrease * dictAmountSpawn[kind], initObject.spawn_enemy_delay_time_min);
    }

    InitObject InitOf(ObjectIndex kind) => (FindInitRow()?.GetInitObject(kind)).Required($"{kind} on map {stage}");

    EndlessWave WaveRow(int wave) => enemyCfg.GetWave(wave).Required($"wave {wave} of map {stage}");
}
