/*
 * Lays out one row of an endless map's scaling rules and moves it in either direction with a
 * single method. Rules that repeat have a fixed number of slots per row, kept in arrays, and each
 * array is paired with a list of the slots in use. ReadOrWrite handles an array and its list in
 * the same call. Combine then walks the lists of unit factors, so it does not meet the unused
 * slots.
 */
namespace Townwatch.Data;

public abstract partial class EndlessGeneralConfigItem
{
    /// <summary>
    /// These counts are part of the stored layout, since a slot takes up its columns whether it is
    /// used or not. Raising this one from 2 to 3 makes each row two values longer, so the CSV
    /// source and the bundle must change with it.
    /// </summary>
    public const int INCREASE_HP_INIT_COUNT = 2;
    public const int INCREASE_HP_INIT_DEPEND_WAVE_COUNT = 3;
    public const int INCREASE_SPEED_INIT_COUNT = 3;
    public const int INCREASE_HP_COUNT = 6;
    public const int INCREASE_SPEED_COUNT = 4;

    public int index_map;
    /// <summary>
    /// The elements start as default structs, so their unit names are null until a row has been
    /// read.
    /// </summary>
    public readonly InscreaseHpInit[] inscreaseHpInit = new InscreaseHpInit[INCREASE_HP_INIT_COUNT];
    public string decrease_hp_init_for_map_two_line_unit_type = "";
    /// <summary>
    /// This is the share taken away, not the factor itself: 0.25 leaves 0.75, as
    /// GetDescreaseHpInitValueHave2Line works out.
    /// </summary>
    public double decrease_hp_init_for_map_two_line_unit_value;
    public int cycle_loop_start_from_wave;
    public int wave_used_to_repeat_for_next_wave_min;
    public int wave_used_to_repeat_for_next_wave_max;
    public readonly InscreaseHp[] inscreaseHp = new InscreaseHp[INCREASE_HP_COUNT];
    /// <summary>
    /// One unit filter serves the speed steps that follow, as InscreaseSpeed has no filter of its
    /// own.
    /// </summary>
    public string increase_move_speed_for_unit_type = "";
    public readonly InscreaseSpeed[] inscreaseSpeed = new InscreaseSpeed[INCREASE_SPEED_COUNT];
    public double limit_max_move_speed_for_unit_value;
    public int increase_hp_init_for_unit_from_wave;
    public readonly InscreaseHpInit[] inscreaseHpInitDependWave = new InscreaseHpInit[INCREASE_HP_INIT_DEPEND_WAVE_COUNT];
    public int increase_move_speed_init_for_unit_from_wave;
    public readonly InscreaseSpeedInit[] inscreaseSpeedInit = new InscreaseSpeedInit[INCREASE_SPEED_INIT_COUNT];
    public int wave_used_to_adjust_number_for_cycle_loop;
    public string unit_used_to_adjust_number_for_cycle_loop = "";
    public int unit_number_init_for_cycle_loop;
    public int increase_number_for_each_cycle_loop_normal_wave;
    public int increase_number_for_each_cycle_loop_last_wave;
    /// <summary>
    /// Names the first wave whose amounts no longer come from the order table: with 31, wave 30 is
    /// the last that uses it.
    /// </summary>
    public int wave_auto_increase_unit_number_and_delay_time_for_rest_wave; // 0 for never
    public int wave_used_to_repeat_previous_wave; // 0 for never

    // The entries of the arrays above that are in use.
    public readonly List<InscreaseHpInit> inscreaseHpInits = [];
    /// <summary>
    /// The entries are structs, so the list holds copies, and a later change to a slot of the array
    /// does not show here.
    /// </summary>
    public readonly List<InscreaseHp> inscreaseHps = [];
    public readonly List<InscreaseSpeed> inscreaseSpeeds = [];
    public readonly List<InscreaseHpInit> inscreaseHpInitDependWaves = [];
    public readonly List<InscreaseSpeedInit> inscreaseSpeedInits = [];

    /// <summary>
    /// The order of these calls is the stored order of the columns. After a call is moved, added or
    /// dropped, the sources must be changed to match and the bundle written again.
    /// </summary>
    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref index_map);
        // Only the exact word "none" marks a slot of this kind as unused, whatever its value is.
        stream.ReadOrWriteSlots(inscreaseHpInit, inscreaseHpInits, entry => entry.Units != NoUnits);
        stream.ReadOrWriteString(ref decrease_hp_init_for_map_two_line_unit_type);
        stream.ReadOrWriteDouble(ref decrease_hp_init_for_map_two_line_unit_value);
        stream.ReadOrWriteInt(ref cycle_loop_start_from_wave);
        stream.ReadOrWriteInt(ref wave_used_to_repeat_for_next_wave_min);
        stream.ReadOrWriteInt(ref wave_used_to_repeat_for_next_wave_max);
        // The steps have no unit filter to test, so the wave decides: 0 or less means an unused
        // slot.
        stream.ReadOrWriteSlots(inscreaseHp, inscreaseHps, entry => entry.increase_hp_wave_applied > 0);
        stream.ReadOrWriteString(ref increase_move_speed_for_unit_type);
        stream.ReadOrWriteSlots(inscreaseSpeed, inscreaseSpeeds, entry => entry.increase_move_speed_wave_applied > 0);
        stream.ReadOrWriteDouble(ref limit_max_move_speed_for_unit_value);
        stream.ReadOrWriteInt(ref increase_hp_init_for_unit_from_wave);
        stream.ReadOrWriteSlots(inscreaseHpInitDependWave, inscreaseHpInitDependWaves, entry => entry.Units != NoUnits);
        stream.ReadOrWriteInt(ref increase_move_speed_init_for_unit_from_wave);
        stream.ReadOrWriteSlots(inscreaseSpeedInit, inscreaseSpeedInits, entry => entry.Units != NoUnits);
        stream.ReadOrWriteInt(ref wave_used_to_adjust_number_for_cycle_loop);
        stream.ReadOrWriteString(ref unit_used_to_adjust_number_for_cycle_loop);
        stream.ReadOrWriteInt(ref unit_number_init_for_cycle_loop);
        stream.ReadOrWriteInt(ref increase_number_for_each_cycle_loop_normal_wave);
        stream.ReadOrWriteInt(ref increase_number_for_each_cycle_loop_last_wave);
        stream.ReadOrWriteInt(ref wave_auto_increase_unit_number_and_delay_time_for_rest_wave);
        stream.ReadOrWriteInt(ref wave_used_to_repeat_previous_wave);
    }

    /// <summary>
    /// Has the same shape as InscreaseSpeedInit under other column names. Units and Value give
    /// Combine one view of both.
    /// </summary>
    public struct InscreaseHpInit : IRowSlot, IUnitFactor
    {
        public string increase_hp_init_for_unit_type;
        public double increase_hp_init_for_unit_value;

        public readonly string Units => increase_hp_init_for_unit_type;

        public readonly double Value => increase_hp_init_for_unit_value;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteString(ref increase_hp_init_for_unit_type);
            stream.ReadOrWriteDouble(ref increase_hp_init_for_unit_value);
        }
    }

    public struct InscreaseSpeedInit : IRowSlot, IUnitFactor
    {
        public string increase_move_speed_init_for_unit_type;
        public double increase_move_speed_init_for_unit_value;

        public readonly string Units => increase_move_speed_init_for_unit_type;

        public readonly double Value => increase_move_speed_init_for_unit_value;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteString(ref increase_move_speed_init_for_unit_type);
            stream.ReadOrWriteDouble(ref increase_move_speed_init_for_unit_value);
        }
    }

    public struct InscreaseHp : IRowSlot
    {
        public int increase_hp_wave_applied;
        public double increase_hp_multiply;
        public double increase_hp_add;

        /// <summary>
        /// Tells a multiplying step from an adding one: a multiply of 1.2 gives true, while a
        /// multiply of 0 with an add of 50 gives false.
        /// </summary>
        public readonly bool IsApplyMultipply => increase_hp_multiply > 0;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteInt(ref increase_hp_wave_applied);
            stream.ReadOrWriteDouble(ref increase_hp_multiply);
            stream.ReadOrWriteDouble(ref increase_hp_add);
        }
    }

    public struct InscreaseSpeed : IRowSlot
    {
        public int increase_move_speed_wave_applied;
        public double increase_move_speed_add_value;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteInt(ref increase_move_speed_wave_applied);
            stream.ReadOrWriteDouble(ref increase_move_speed_add_value);
        }
    }
}
