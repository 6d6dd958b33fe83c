/*
 * Gives the fixed tuning keys typed properties. The helper called in each body receives the
 * property's name through CallerMemberName, finds the row with that key and converts its text on
 * each access. Renaming a property therefore changes the key it reads, and the table must be
 * renamed with it. A missing key throws TuningKeyException, as does a number that cannot be
 * converted.
 */
namespace Townwatch.Data;

// Each of these reads the key of its own name.
public sealed partial class GeneralConfig
{
    public int main_base_hp => Int();
    /// <summary>
    /// GetSpeedGameplay returns this for speedX2 and the X3 key for speedX3; other speeds give 1
    /// there.
    /// </summary>
    public int click_increase_game_speed => Int();
    public int click_increase_game_speed_X3 => Int();
    public int click_increase_game_speed_X4 => Int();
    public int max_level_red_barrel => Int();
    public float cool_down_descrease_red_barrel => Float();
    public int change_name_cost => Int();
    public int min_length_character_name => Int();
    public int max_length_character_name => Int();
    public int available_gold_from_start_game => Int();
    public string unlock_requirement_for_infinite_mode => Text();
    public string unlock_requirement_for_random_mode => Text();

    /// <summary>
    /// GetResurrectHealthAfterUseGold returns this for all modes but special stages, which have
    /// their own key further down.
    /// </summary>
    public float resurrect_health_after_use_gold => Float();
    public int number_time_to_resurrect_in_a_stage => Int();
    public int resource_cost_to_resurrect_init => Int();
    public int resource_cost_to_resurrect_add => Int();
    public int max_resource_cost_to_resurrect => Int();
    public int receive_extra_money_after_resurrect => Int();
    public int max_stage_applied_for_free_revive => Int();

    public int ad_trigger_time_for_each_action => Int();
    public float ad_resurrect_health_after_watch_ad => Float();
    public int ad_number_time_to_resurrect_in_a_stage => Int();
    public int ad_receive_extra_money_after_watch_ad => Int();
    public int ad_buff_increase_gold_from_kill_object_daily_limit => Int();
    /// <summary>
    /// Long, like the multiplier below, because GetAdBuffAdd returns either of them through one
    /// long result.
    /// </summary>
    public long ad_buff_increase_gold_from_kill_object_add => Long();
    public long ad_unlock_in_game_double_speed_stage_multiplier => Long();
    public int ad_buff_increase_gold_from_kill_object_number_of_use => Int();
    public int ad_unlock_in_game_double_speed_stage_number_of_use => Int();
    public int ad_buff_receive_gold => Int();
    public int ad_buff_receive_gold_limit_view_ad_per_stage => Int();
    public int ad_shop_watch_ad_waiting_time => Int();
    public int ad_shop_watch_ad_waiting_time_for_gold_item => Int();
    public float ad_victory_receive_extra_gold_after_watch_ad => Float();

    /// <summary>
    /// The critical damage getters return these multipliers unless a developer override replaces
    /// them.
    /// </summary>
    public double mine_critical_damage_min => Double();
    public double mine_critical_damage_max => Double();
    public double machine_gun_critical_damage => Double();
    public double cannon_critical_damage => Double();
    public double sniper_critical_damage => Double();
    /// <summary>
    /// These four hold one factor per level, separated by commas, and stay text because ChanceAt
    /// picks out a single piece. Their names also serve as the key in its error messages.
    /// </summary>
    public string mine_critical_chance_upgrade => Text();
    public string machine_gun_critical_chance => Text();
    public string cannon_critical_chance => Text();
    public string sniper_critical_chance => Text();

    /// <summary>
    /// GetReceiveExtraMoneyAfterResurrect takes this in random mode instead of
    /// receive_extra_money_after_resurrect.
    /// </summary>
    public int random_mode_receive_extra_coin_after_revive => Int();
    public long random_mode_ad_buff_increase_gold_from_kill_object_add => Long();
    public int random_mode_ad_buff_receive_gold => Int();
    public int random_mode_ad_buff_receive_gold_limit_view_ad_per_stage => Int();
    public int random_mode_energy_cost_play_stage => Int();
    public int random_mode_max_energy_storage => Int();
    public int random_mode_time_to_recharge_energy => Int();
    public int random_mode_change_card_cooldown_time => Int();
    /// <summary>
    /// The starting interval of GetTimeSpawnCard, in force until the wave named by the next key.
    /// </summary>
    public int random_mode_time_to_add_card_for_deck_list => Int();
    /// <summary>
    /// The first slower wave. With interval 10, first slower wave 6, cycle 5 and increase 2, wave 5
    /// takes 10 seconds, waves 6 to 10 take 12 and wave 11 takes 14.
    /// </summary>
    public int random_mode_time_to_add_card_change_from_wave => Int();
    /// <summary>
    /// Used as an integer divisor, so it must not be 0. The notice in IsNotifyIncreaseTimeSpawnItem
    /// matches the steps only if the first slower wave is one past a multiple of this, such as 6
    /// with a cycle of 5.
    /// </summary>
    public int random_mode_time_to_add_card_apply_for_each_wave_cycle => Int();
    public int random_mode_time_to_add_card_increase_time => Int();
    public int random_mode_display_card_popup_after_clear_wave_number => Int();
    public int random_mode_max_card_spawn_in_deck_list => Int();
    public int random_mode_item_spawn_wave_used_for_loop => Int();
    public string random_mode_item_spawn_item_ref_used_for_loop => Text();
    public int random_mode_change_item_wave_used_for_loop => Int();
    public string random_mode_change_item_change_ref_used_for_loop => Text();
    public int random_mode_unlock_mode_after_clearing_stage => Int();
    public int random_mode_max_number_for_use_add_dmg_card => Int();
    public int random_mode_purchase_item_max_number_item_applied => Int();

    /// <summary>
    /// Getters that test IsSpecial choose the keys of this group for special stages and the
    /// unprefixed ones for other modes.
    /// </summary>
    public float special_stage_resurrect_health_after_use_gold => Float();
    public int special_stage_number_time_to_resurrect_in_a_stage => Int();
    public int special_stage_resource_cost_to_resurrect_init => Int();
    public int special_stage_resource_cost_to_resurrect_add => Int();
    public int special_stage_max_resource_cost_to_resurrect => Int();
    public int special_stage_max_stage_applied_for_free_revive => Int();
    public int special_stage_receive_extra_money_after_resurrect => Int();
}
