/*
 * Supplies critical damage and critical chance for machine guns, cannons, snipers and mines. A
 * getter first offers the developer's value to Override; only when that yields null does the right
 * side of ?? read the tuning key. Damage keys hold one number, while chance keys hold a
 * comma-separated list that ChanceAt searches by level, counted from 1.
 */
using System.Globalization;
using Cheat = Townwatch.DevTools.CheatToolCriticlePresenter;

namespace Townwatch.Data;

// Damage values are multipliers and chances percentages. A developer override wins unless the caller ignores it.
public sealed partial class GeneralConfig
{
    public double GetCriticleDmgMachine(bool isIngoreCheat = false) =>
        Override(Cheat.critDmgMachine, isIngoreCheat) ?? machine_gun_critical_damage;

    public double GetCriticleDmgCannon(bool isIngoreCheat = false) =>
        Override(Cheat.critDmgCannon, isIngoreCheat) ?? cannon_critical_damage;

    public double GetCriticleDmgSniper(bool isIngoreCheat = false) =>
        Override(Cheat.critDmgSniper, isIngoreCheat) ?? sniper_critical_damage;

    public double GetCriticleDmgMineMin(bool isIngoreCheat = false) =>
        Override(Cheat.critDmgMineMin, isIngoreCheat) ?? mine_critical_damage_min;

    public double GetCriticleDmgMineMax(bool isIngoreCheat = false) =>
        Override(Cheat.critDmgMineMax, isIngoreCheat) ?? mine_critical_damage_max;

    public double GetCriticleChanceMachine(int level, bool isIngoreCheat = false) =>
        Override(Cheat.GetCritRateMachine(level), isIngoreCheat) ?? ChanceAt(nameof(machine_gun_critical_chance), machine_gun_critical_chance, level);

    public double GetCriticleChanceCannon(int level, bool isIngoreCheat = false) =>
        Override(Cheat.GetCritRateCannon(level), isIngoreCheat) ?? ChanceAt(nameof(cannon_critical_chance), cannon_critical_chance, level);

    public double GetCriticleChanceSniper(int level, bool isIngoreCheat = false) =>
        Override(Cheat.GetCritRateSnipper(level), isIngoreCheat) ?? ChanceAt(nameof(sniper_critical_chance), sniper_critical_chance, level);

    /// <summary>
    /// Level 0 is a mine without the upgrade: it returns 0 before the developer override is
    /// consulted.
    /// </summary>
    public double GetCriticleChanceMine(int level, bool isIngoreCheat = false) =>
        level == 0 ? 0 : Override(Cheat.GetCritRateMine(level), isIngoreCheat) ?? ChanceAt(nameof(mine_critical_chance_upgrade), mine_critical_chance_upgrade, level);

    /// <summary>
    /// The top level is the number of list entries: "1.05,1.1,1.15" has two commas, so level 3 is
    /// asked for.
    /// </summary>
    public double GetCriticleChanceMineMaxLevel(bool isIngoreCheat = false) =>
        GetCriticleChanceMine(mine_critical_chance_upgrade.AsSpan().Count(',') + 1, isIngoreCheat);

    private static double? Override(double value, bool isIngoreCheat) => isIngoreCheat || value == Cheat.NoOverride ? null : value;

    /// <summary>The list holds one factor a level, 1.15 for 15 %. Every shot asks, so it is walked in place.</summary>
    private static double ChanceAt(string key, ReadOnlySpan<char> factors, int level)
    {
        // Split yields ranges rather than strings, so no text is allocated while the pieces are
        // counted.
        var position = 0;
        foreach (var piece in factors.Split(','))
        {
            // Level 0, a negative level or one past the last entry matches no piece and reaches
            // the throw below the loop.
            if (++position != level) continue;
            // The parser tolerates trailing null characters, hence the separate check that rejects
            // them.
            if (!double.TryParse(factors[piece], NumberStyles.Float, CultureInfo.InvariantCulture, out var factor)
                || factors[piece].Contains('\0'))
                throw new TuningKeyException(key, $"\"{factors[piece]}\" of level {level} is no number");
            // Rounding removes the binary error of the subtraction: 1.15 - 1 is slightly off 0.15,
            // and becomes 0.15, then 15.
            return Math.Round(factor - 1, 3) * 100;
        }
        throw new ArgumentOutOfRangeException(nameof(level), $"{key}: the chances \"{factors}\" have no level {level}");
    }
}
