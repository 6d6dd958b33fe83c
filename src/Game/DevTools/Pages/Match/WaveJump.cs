using Counters = System.Collections.Generic.Dictionary<Townwatch.Data.ObjectIndex, int>;

namespace Townwatch.DevTools;

/// <summary>Rebuilds the growth that an endless match has reached by a displayed wave, by counting through those before it.</summary>
/// <param name="rules">How the waves loop and grow.</param>
/// <param name="table">The waves of the map.</param>
/// <param name="enemies">Every kind of enemy.</param>
public sealed class WaveJump(EndlessGeneralConfigItem rules, EndlessSpawnOrderConfigItem table, List<ObjectIndex> enemies)
{
    public State To(int target)
    {
        // Where the table gives the first amounts, growth begins one step beyond them.
        var counters = rules.IsUsedAmountFromCfg() ? enemies.ToDictionary(kind => kind, _ => 1) : [];
        var saved = new Dictionary<int, Counters>();
        var (row, loops) = (1, 0);
        for (var wave = 1; wave < target; wave++)
        {
            if (!rules.IsWaveRepeat(wave)) Grow(wave, row, counters, saved);
            row = RowAfter(wave, row);
            if (Formula.IsStartOfNextLoop(rules, wave + 1, loops)) loops++;
        }

        // A repeated wave takes its counters from the saved ones when it starts.
        return new State(row, saved, rules.IsWaveRepeat(target) ? [] : counters, loops);
    }

    void Grow(int wave, int row, Counters counters, Dictionary<int, Counters> saved)
    {
        var kinds = table.GetWave(row).Required($"wave {row}").GetObjectIndexs();
        foreach (var kind in kinds) counters.TryAdd(kind, 0);
        if (rules.IsWaveSaveToRepeat(wave)) saved[wave] = new(counters);
        if (rules.IsApplyAmountFromCfg(wave)) return;
        foreach (var kind in kinds) counters[kind]++;
    }

    /// <summary>The whole table plays once, and then its band loops.</summary>
    int RowAfter(int wave, int row)
    {
        var lastRow = wave <= table.GetMaxWave() ? table.GetMaxWave() : rules.wave_used_to_repeat_for_next_wave_max;
        return row < lastRow ? row + 1 : rules.wave_used_to_repeat_for_next_wave_min;
    }

    /// <param name="Row">The row of the table that plays as the wave.</param>
    /// <param name="SavedCounters">The counters of each wave of the loop that is repeated, once that loop is reached.</param>
    /// <param name="Counters">The growth steps of each kind of enemy.</param>
    /// <param name="Loops">How many loops have started.</param>
    public sealed record State(int Row, Dictionary<int, Counters> SavedCounters, Counters Counters, int Loops);
}
