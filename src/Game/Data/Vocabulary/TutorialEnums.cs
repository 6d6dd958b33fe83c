// Tables spell these names, and bundles and saves store these numbers: never rename or renumber one.

namespace Townwatch.Data;

/// <summary>The event that starts a tutorial step.</summary>
public enum TriggerTutorial
{
    none = 0,
    before_start_wave = 1,
    complete_previous_tut = 2,
    play_wave = 3,
    clear_stage = 4,
    go_to_select_stage_first_time = 5,
    after_select_stage = 6,
    complete_cooldown_change_card = 7,
    login_to_game_for_the_first_time_when_event_is_open = 8,
    after_select_special_event_stage = 9,
}

/// <summary>The condition that advances a tutorial step.</summary>
public enum ActiveTriggerTutorial
{
    none = 0,
    kill_enemy = 1,
    static_object_remain_hp_per = 2,
    menu_tutorial_select_stage_btn = 3,
    tap_play_button = 4,
    tap_stage_button = 5,
    ability_cooldown = 6,
    distance_card_move_on_rail = 7,
    tap_special_event_button = 8,
}

/// <summary>What a tutorial step highlights.</summary>
public enum LocationTutorial
{
    none = 0,
    empty_ground = 1,
    ui_list_tower = 2,
    ground_with_tower = 3,
    ui_tower_detail = 4,
    ui_list_ability = 5,
    ground_with_static_object = 6,
    ui_tutorial = 7,
    ui_select_stage = 8,
    ui_item_box = 9,
    ui_list_item_box = 10,
    ui_list_tower_change = 11,
    deck_list = 12,
    ui_change_card = 13,
    ui_item_box_popup = 14,
    ui_item_confirm_popup = 15,
    ui_special_stage_event = 16,
}

/// <summary>The control that a tutorial step wants pressed.</summary>
public enum TabTutorial
{
    none = 0,
    tap_empty_ground = 1,
    tap_machine_gun_on_ui = 2,
    tap_machine_gun_on_ground = 3,
    tap_upgrade_btn = 4,
    tap_teleport_on_ui = 5,
    tap_static_object = 6,
    tap_complete_tut_btn = 7,
    tap_menu_stage_upgrade_btn = 8,
    tap_menu_stage_stage_01_btn = 9,
    tap_menu_stage_play_btn = 10,
    tap_item_box = 11,
    tap_item_hammer = 12,
    tap_item_move_turret = 13,
    tap_item_emp_bomb = 14,
    tap_item_gas = 15,
    tap_item_change_turret = 16,
    tap_cannon_on_ui = 17,
    tap_item_hero = 18,
    tap_sniper_on_ui = 19,
    tap_mine_on_ui = 20,
    tap_card_order_01 = 21,
    tap_card_order_02 = 22,
    tap_to_continue = 23,
    tap_change_card_btn = 24,
    tap_random_box_icon = 25,
    tap_buy_button = 26,
    tap_confirm_button = 27,
    tap_menu_special_stage_btn = 28,
    tap_menu_special_stage_event_play_btn = 29,
}

/// <summary>What a tutorial step's arrow points at.</summary>
public enum TutorialArrow
{
    none = 0,
    spawn_card_timer = 1,
    ground_with_tower = 2,
    spawn_card_order_02 = 3,
    item_from_random_box = 4,
    base_entry = 5,
    ground = 6,
}

/// <summary>The side on which a tutorial message, hand or arrow sits.</summary>
public enum DirectionType
{
    none = 0,
    right = 1,
    left = 2,
    up = 3,
    down = 4,
}
