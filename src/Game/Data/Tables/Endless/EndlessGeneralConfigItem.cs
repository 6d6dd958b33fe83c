/*
 * Answers which units a scaling rule covers, how strong it is, and where a wave's amounts come
 * from. Questions about initial hit points and speed go through Combine, which tests the filter of
 * each slot with IsApply. Questions about waves compare the number with thresholds in the row.
 * These methods only read the row, so they can be called in any order once it is loaded.
 */
namespace Townwatch.Data;

/// <summary>
/// How the waves of an endless map loop and grow. A unit filter is "none", "all", "all_except_tank_05", "all_tank" or
/// comma-separated enemy names.
/// </summary>
public abstract partial class EndlessGeneralConfigItem : BaseConfigItem
{
    private const string NoUnits = "none";

    /// <summary>
    /// The four fixed words are matched exactly and first; other text is taken as a list of names.
    /// </summary>
    public static bool IsApply(string unitTypeApply, ObjectIndex objectIndex) => unitTypeApply switch
    {
        NoUnits => false,
        "all" => true,
        "all_except_tank_05" => objectIndex != ObjectIndex.tank_05,
        "all_tank" => objectIndex.IsTank(),
        _ => IsApplyUnits(unitTypeApply, objectIndex),
    };

    /// <summary>Asked for every spawned unit, so it walks the names in place.</summary>
    public static bool IsApplyUnits(string unitTypeApply, ObjectIndex objectIndex)
    {
        // Split gives ranges, and names[piece] is a slice of the same text, so no substring is
        // allocated for each name.
        var names = unitTypeApply.AsSpan();
        foreach (var piece in names.Split(','))
        {
            if (ObjectIndexExtension.ParseOrNone(names[piece]) == objectIndex) return true;
        }
        return false;
    }

    public bool IsApplyIncreaseHpInit(ObjectIndex objectIndex) => Combine(inscreaseHpInits, objectIndex).Applies;

    /// <summary>
    /// Gives 1 when no slot covers the unit, so multiplying by the result then changes nothing.
    /// </summary>
    public double GetInscreaseHpInitValue(ObjectIndex objectIndex) => Combine(inscreaseHpInits, objectIndex).Product;

    public bool IsApplyIncreaseHpInitDependWave(ObjectIndex objectIndex) =>
        Combine(inscreaseHpInitDependWaves, objectIndex).Applies;

    public double GetInscreaseHpInitValueDependWave(ObjectIndex objectIndex) =>
        Combine(inscreaseHpInitDependWaves, objectIndex).Product;

    public bool IsApplyIncreaseSpeedInitDependWave(ObjectIndex objectIndex) => Combine(inscreaseSpeedInits, objectIndex).Applies;

    public double GetInscreaseSpeedInitValueDependWave(ObjectIndex objectIndex) =>
        Combine(inscreaseSpeedInits, objectIndex).Product;

    public bool IsApplyDescreaseHpInit(ObjectIndex objectIndex) =>
        IsApply(decrease_hp_init_for_map_two_line_unit_type, objectIndex);

    public double GetDescreaseHpInitValueHave2Line() => 1 - decrease_hp_init_for_map_two_line_unit_value;

    public bool IsApplyIncreaseMoveSpeed(ObjectIndex objectIndex) => IsApply(increase_move_speed_for_unit_type, objectIndex);

    /// <summary>
    /// Both ends belong to the loop, hence the plus 1: waves 21 to 30 make 10.
    /// </summary>
    public int GetAmountWaveInLoop() => wave_used_to_repeat_for_next_wave_max - wave_used_to_repeat_for_next_wave_min + 1;

    public bool IsUsedAmountFromCfg() => wave_auto_increase_unit_number_and_delay_time_for_rest_wave > 0;

    /// <summary>Whether the wave still takes its amounts from the order table.</summary>
    public bool IsApplyAmountFromCfg(int wave) =>
        IsUsedAmountFromCfg() && wave < wave_auto_increase_unit_number_and_delay_time_for_rest_wave;

    public bool IsHaveRepeat() => wave_used_to_repeat_previous_wave > 0;

    /// <summary>
    /// With a threshold of 41 and loops of 10 waves, waves from 41 on are repeats, and
    /// IsWaveSaveToRepeat picks waves 31 to 40.
    /// </summary>
    public bool IsWaveRepeat(int wave) => IsHaveRepeat() && wave >= wave_used_to_repeat_previous_wave;

    /// <summary>Whether the wave belongs to the last loop before the repetition, whose amounts all later loops reuse.</summary>
    public bool IsWaveSaveToRepeat(int wave) =>
        IsHaveRepeat() && !IsWaveRepeat(wave) && wave >= wave_used_to_repeat_previous_wave - GetAmountWaveInLoop();

    /// <summary>
    /// Multiplies the values of the slots that cover the unit: 1.5 for "all" and 2 for "all_tank"
    /// give a tank 3 and other units 1.5. Applies is returned as well because matching slots can
    /// also multiply to 1.
    /// </summary>
    private static (bool Applies, double Product) Combine<T>(List<T> factors, ObjectIndex objectIndex) where T : struct, IUnitFactor
    {
        var result = (Applies: false, Product: 1.0);
        foreach (var factor in factors)
        {
            if (IsApply(factor.Units, objectIndex)) result = (true, result.Product * factor.Value);
        }
        return result;
    }

    /// <summary>
    /// Lets one Combine serve structs whose fields have different names, and its struct constraint
    /// avoids boxing them.
    /// </summary>
    private interface IUnitFactor
    {
        string Units { get; }

        double Value { get; }
    }
}
