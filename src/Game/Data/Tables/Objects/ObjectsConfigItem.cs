/*
 * Holds one object's row and picks the right figure for the current game mode. ReadOrWrite moves
 * the columns between the fields and a stream; afterwards the mode getters choose between a base
 * column and its infinite or random variant, so callers pass the mode rather than pick a field
 * themselves. Buffs and debuffs sit in fixed arrays of structs that are searched by type, and a
 * missing type comes back as a zeroed struct instead of an error.
 */
namespace Townwatch.Data;

/// <summary>The prices and stats of one object. Times are game seconds, distances cells.</summary>
public sealed class ObjectsConfigItem : BaseConfigItem
{
    /// <summary>
    /// Part of the column layout: each added slot makes ReadOrWrite expect three more columns, so
    /// the table must change with it. The same holds for DEBUFF_COUNT.
    /// </summary>
    public const int BUFF_COUNT = 3;
    public const int DEBUFF_COUNT = 3;

    public ObjectIndex index;
    public ObjectType type;
    public int cost_in_buy_store; // meta gold, whereas the other costs are match gold
    public int cost_build_in_combat;
    public int cost_upgrade_in_combat;
    public int cost_sell_in_combat;
    public int cost_build_in_combat_infinite_mode;
    public int cost_upgrade_in_combat_infinite_mode;
    public int cost_sell_in_combat_infinite_mode;
    public int reward_in_combat;
    public int reward_in_combat_random_mode;
    public double hp_init;
    public double damage_init;
    public double damage_init_infinite_mode;
    public double decrease_damage_init; // the fraction of the damage that obstacles ignore
    public float attack_range_init_X_axis; // a diameter
    public float attack_range_init_Y_axis;
    public double move_speed;
    public float bullet_move_speed;
    public double fire_rate_Init; // seconds between shots
    public readonly Buff[] buffs = new Buff[BUFF_COUNT];
    public readonly Debuff[] debuffs = new Debuff[DEBUFF_COUNT];
    public float activity_time_init;
    public float activity_time_init_random_mode;
    public float activation_time;
    public float spawn_delay_time;
    public float cooldown_time;
    public float cooldown_time_infinite_mode;
    public float cooldown_time_random_mode;

    /// <summary>The range bonus in percent.</summary>
    public double valueIncreaseAttack => (GetBuff(BuffType.increase_attack_range_percent) - 1) * 100;

    /// <summary>The slow in percent.</summary>
    public float valueDecreaseSpeed => GetDebuff(DebuffType.decrease_enemy_move_speed_percent) * 100;

    /// <summary>
    /// The call order is the column order in both directions, so a new field needs its call at the
    /// matching position. Swapping two calls of the same type still compiles but mixes up their
    /// values.
    /// </summary>
    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref index);
        stream.ReadOrWriteEnum(ref type);
        stream.ReadOrWriteInt(ref cost_in_buy_store);
        stream.ReadOrWriteInt(ref cost_build_in_combat);
        stream.ReadOrWriteInt(ref cost_upgrade_in_combat);
        stream.ReadOrWriteInt(ref cost_sell_in_combat);
        stream.ReadOrWriteInt(ref cost_build_in_combat_infinite_mode);
        stream.ReadOrWriteInt(ref cost_upgrade_in_combat_infinite_mode);
        stream.ReadOrWriteInt(ref cost_sell_in_combat_infinite_mode);
        stream.ReadOrWriteInt(ref reward_in_combat);
        stream.ReadOrWriteInt(ref reward_in_combat_random_mode);
        stream.ReadOrWriteDouble(ref hp_init);
        stream.ReadOrWriteDouble(ref damage_init);
        stream.ReadOrWriteDouble(ref damage_init_infinite_mode);
        stream.ReadOrWriteDouble(ref decrease_damage_init);
        stream.ReadOrWriteFloat(ref attack_range_init_X_axis);
        stream.ReadOrWriteFloat(ref attack_range_init_Y_axis);
        stream.ReadOrWriteDouble(ref move_speed);
        stream.ReadOrWriteFloat(ref bullet_move_speed);
        stream.ReadOrWriteDouble(ref fire_rate_Init);
        stream.ReadOrWriteSlots(buffs);
        stream.ReadOrWriteSlots(debuffs);
        stream.ReadOrWriteFloat(ref activity_time_init);
        stream.ReadOrWriteFloat(ref activity_time_init_random_mode);
        stream.ReadOrWriteFloat(ref activation_time);
        stream.ReadOrWriteFloat(ref spawn_delay_time);
        stream.ReadOrWriteFloat(ref cooldown_time);
        stream.ReadOrWriteFloat(ref cooldown_time_infinite_mode);
        stream.ReadOrWriteFloat(ref cooldown_time_random_mode);
    }

    public int GetCost() => cost_in_buy_store;

    /// <summary>
    /// Only infinite mode has its own build cost; random mode takes the base column, as it does in
    /// the upgrade, sell and damage getters below.
    /// </summary>
    public int GetCostBuildInCombat(GameModeType gameMode) =>
        gameMode == GameModeType.infinite ? cost_build_in_combat_infinite_mode : cost_build_in_combat;

    public int GetCostUpgradeInCombat(GameModeType gameMode) =>
        gameMode == GameModeType.infinite ? cost_upgrade_in_combat_infinite_mode : cost_upgrade_in_combat;

    public int GetCostSellInCombat(GameModeType gameMode) =>
        gameMode == GameModeType.infinite ? cost_sell_in_combat_infinite_mode : cost_sell_in_combat;

    public double GetDamageInit(GameModeType gameMode) =>
        gameMode == GameModeType.infinite ? damage_init_infinite_mode : damage_init;

    /// <summary>
    /// Here random mode is the exception and infinite mode takes the base value, the reverse of the
    /// cost getters. GetActivityTimeInit splits the same way.
    /// </summary>
    public int GetRewardInCombat(GameModeType gameMode) =>
        gameMode == GameModeType.random ? reward_in_combat_random_mode : reward_in_combat;

    public float GetActivityTimeInit(GameModeType gameModeType) =>
        gameModeType == GameModeType.random ? activity_time_init_random_mode : activity_time_init;

    /// <summary>
    /// Random and infinite each have their own column here, so only other modes reach
    /// cooldown_time. A zero in a variant column is returned as it is, without falling back.
    /// </summary>
    public float GetCooldownTime(GameModeType gameMode) => gameMode switch
    {
        GameModeType.random => cooldown_time_random_mode,
        GameModeType.infinite => cooldown_time_infinite_mode,
        _ => cooldown_time,
    };

    /// <summary>A factor (1.2 is a fifth more), or 0 when the object has no such buff.</summary>
    public double GetBuff(BuffType buffType) => buffs.FindByKey(slot => slot.buffType, buffType).value;

    /// <summary>A fraction (0.3 is 30 %), or 0 when the object has no such debuff.</summary>
    public float GetDebuff(DebuffType debuffType) => FindDebuff(debuffType).value;

    public float GetDurationDebuff(DebuffType debuffType) => FindDebuff(debuffType).debuff_type_duration_time;

    /// <summary>
    /// Adds the bonus up linearly rather than compounding it: a factor of 1.5 with amount 3 gives
    /// (1.5 - 1) * 3 * 100 = 150.
    /// </summary>
    public int GetStatPrecentBuffWithAmount(BuffType buffType, int amount) => (int)((GetBuff(buffType) - 1) * amount * 100);

    /// <summary>
    /// Turns a zero-based index into a one-based number: 0 gives 1.
    /// </summary>
    public int GetIndexToCondition(int indexTime) => indexTime + 1;

    /// <summary>
    /// FindByKey returns default when nothing matches, which for a struct is all zeros and not
    /// null; GetDebuff and GetDurationDebuff rely on that to answer 0. The first slot wins if a
    /// type is listed twice.
    /// </summary>
    private Debuff FindDebuff(DebuffType debuffType) => debuffs.FindByKey(slot => slot.debuffType, debuffType);

    /// <summary>
    /// It has to stay a struct: ReadOrWriteSlots calls ReadOrWrite on the array element itself, so
    /// the values land directly in buffs, and GetBuff can read 0 from a zeroed copy.
    /// </summary>
    public struct Buff : IRowSlot
    {
        public BuffType buffType;
        public double value;
        public float buff_type_duration_time;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteEnum(ref buffType);
            stream.ReadOrWriteDouble(ref value);
            stream.ReadOrWriteFloat(ref buff_type_duration_time);
        }
    }

    public struct Debuff : IRowSlot
    {
        public DebuffType debuffType;
        public float value;
        public float debuff_type_duration_time;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteEnum(ref debuffType);
            stream.ReadOrWriteFloat(ref value);
            stream.ReadOrWriteFloat(ref debuff_type_duration_time);
        }
    }
}
