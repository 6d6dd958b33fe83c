// Tables spell these names, and bundles and saves store these numbers: never rename or renumber one.

namespace Townwatch.Data;

/// <summary>A stat that meta gold can raise.</summary>
public enum UpgradeType : sbyte
{
    undefined = -1,
    none = 0,
    damage = 1,
    attack_range = 2,
    fire_rate = 3,
    activity_time = 4,
}

/// <summary>What must hold before an object can be bought; <c>buy_x</c> asks for tower x to be unlocked.</summary>
public enum UnlockConditionType : sbyte
{
    undefined = -1,
    none = 0,
    owned = 1,
    unlocked = 2,
    buy_machine_gun_01 = 3,
    buy_machine_gun_02 = 4,
    buy_machine_gun_03 = 5,
    buy_cannon_01 = 6,
    buy_cannon_02 = 7,
    buy_cannon_03 = 8,
    buy_sniper_01 = 9,
    buy_sniper_02 = 10,
    buy_sniper_03 = 11,
    buy_time_warping_01 = 12,
    buy_time_warping_02 = 13,
    buy_time_warping_03 = 14,
    buy_radar_01 = 15,
    buy_radar_02 = 16,
    buy_radar_03 = 17,
    buy_upgrade_01 = 18,
    buy_upgrade_02 = 19,
}

/// <summary>What unlocks a consumable item.</summary>
public enum ItemConditionType
{
    none = 0,
    clear_stage = 1,
}

/// <summary>A reward item.</summary>
public enum NameItem
{
    none = 0,
    gold = 1,
    emp_bomb = 2,
    gas = 3,
    hammer = 4,
    freeze_path = 5,
    change_turret = 6,
    move_turret = 7,
    hero = 8,
    fire = 9,
    barricade = 10,
}

/// <summary>A group of missions.</summary>
public enum MissionCategoryType
{
    daily_mission = 0,
}

/// <summary>The goal of a mission.</summary>
public enum MissionType
{
    login_daily = 0,
    stay_connected = 1,
    defeat_tree = 2,
    defeat_stone = 3,
    defeat_house = 4,
    play_stage = 5,
    clear_all_daily_missions = 6,
    defeat_enemy = 7,
    clear_stage = 8,
    clear_wave_number = 9,
}

/// <summary>When a mission's progress restarts.</summary>
public enum ResetCycleType
{
    daily = 0,
}

/// <summary>A lifetime counter of the player.</summary>
public enum StatisticType
{
    gold_used = 0,
    playtime_stack = 1,
    item_purchased = 2,
    iap_purchased = 3,
    ads_watched = 4,
    item_used = 5,
    iap_paid = 6,
    iap_paid_USD = 7,
}

/// <summary>A leaderboard: the seven weekly endless maps, the random mode and the campaign.</summary>
public enum LeaderboardType
{
    infinity_mode_ranking_1 = 0,
    infinity_mode_ranking_2 = 1,
    infinity_mode_ranking_3 = 2,
    infinity_mode_ranking_4 = 3,
    infinity_mode_ranking_5 = 4,
    infinity_mode_ranking_6 = 5,
    infinity_mode_ranking_7 = 6,
    random_mode_ranking_1 = 1000,
    normal_mode_ranking_overall = 2000,
    normal_mode_ranking_max_stage = 2001,
    normal_mode_ranking_star = 2002,
}
