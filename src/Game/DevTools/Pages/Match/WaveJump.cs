using Counters = System.Collections.Generic.Dictionary<Townwatch.Data.ObjectIndex, int>;

namespace Townwatch.DevTools;

/// <summary>Estimates, to within a loop, the growth that an endless match has reached by a displayed wave.</summary>
/// <param name="rules">How the waves loop and grow.</param>
/// <param name="table">The waves of the map.</param>
/// <param name="enemies">Every kind of enemy.</param>
public sealed class WaveJump(EndlessGeneralConfigItem rules, EndlessSpawnOrderConfigItem table, List<ObjectIndex> enemies)
{
    readonly int loopStart = rules.cycle_loop_start_from_wave;
    readonly int firstRow = rules.wave_used_to_repeat_for_next_wave_min;
    readonly int lastRow = rules.wave_used_to_repeat_for_next_wave_max;
    readonly int loopLength = rules.GetAmountWaveInLoop();

    public State To(int wave)
    {
        var position = PositionOf(wave);
        var firstSaved = rules.wave_used_to_repeat_previous_wave - loopLength;
        var saved = new Dictionary<int, Counters>();
        if (rules.IsWaveSaveToRepeat(wave) || rules.IsWaveRepeat(wave))
        {
            for (var each = firstSaved; each < firstSaved + loopLength; each++)
                saved[each] = GetDictAmountSpawn(each, isTarget: false);
        }
        if (rules.IsWaveRepeat(wave)) return new State(position.Row, saved, [], Formula.GetAmountLoopFromWave(rules, firstSaved));

        var loops = position.Loop + (position.IsLooping ? 1 : 0);
        if (wave >= loopStart && !(rules.IsUsedAmountFromCfg() && Formula.GetWaveEndOfLoop(rules, loops) == wave)) loops++;
        return new State(position.Row, saved, GetDictAmountSpawn(wave, isTarget: true), loops);
    }

    /// <summary>The random mode counts loops along the rows; the infinite mode from its loop start, and shifts back.</summary>
    Position PositionOf(int wave)
    {
        var origin = rules is RandomModeGeneralConfigItem ? firstRow : loopStart;
        var past = wave - (origin + loopLength - 1);
        var (row, loop) = (wave, 0);
        if (past >= 1)
        {
            (row, loop) = (rules.IsApplyAmountFromCfg(wave) ? wave : origin - 1 + past % loopLength, past / loopLength);
            if (row == origin - 1) (row, loop) = (row + loopLength, loop - 1);
        }
        var isShifted = wave > lastRow && origin != firstRow;
        return new Position(isShifted ? row + firstRow - origin : row, loop, IsLooping: past >= 1, Adjustment: isShifted ? -1 : 0);
    }

    /// <summary>How many growth steps each kind of enemy has taken before a wave.</summary>
    Counters GetDictAmountSpawn(int wave, bool isTarget)
    {
        var at = PositionOf(wave);
        var counters = new Counters();
        if (rules.IsUsedAmountFromCfg())
        {
            // Nothing grows during the loops that the table itself covers.
            var loopsInTable = Formula.GetAmountLoopFromWave(rules, table.GetMaxWave());
            if (Formula.GetWaveEndOfLoop(rules, loopsInTable) > table.GetMaxWave()) loopsInTable--;
            foreach (var kind in enemies) counters[kind] = 1;
            for (var row = firstRow; row <= lastRow; row++) Count(row, at.Loop + 1 - loopsInTable + at.Adjustment);
        }
        else
        {
            for (var row = 1; row <= Math.Min(table.GetMaxWave(), wave - 1); row++)
                Count(row, (row < firstRow || row > lastRow ? 1 : at.Loop + 1) + (isTarget ? at.Adjustment : 0));
        }
        return counters;

        void Count(int row, int steps)
        {
            if (at.IsLooping && row >= firstRow && row < at.Row) steps++;
            foreach (var kind in table.GetWave(row).Required($"wave {row}").GetObjectIndexs())
                counters[kind] = counters.GetValueOrDefault(kind) + steps;
        }
    }

    /// <param name="Row">The row of the table that plays as the wave.</param>
    /// <param name="SavedCounters">The counters of each wave of the loop that is repeated, once that loop is reached.</param>
    /// <param name="Counters">The growth steps of each kind of enemy.</param>
    /// <param name="Loops">How many loops have started.</param>
    public sealed record State(int Row, Dictionary<int, Counters> SavedCounters, Counters Counters, int Loops);

    readonly record struct Position(int Row, int Loop, bool IsLooping, int Adjustment);
}
