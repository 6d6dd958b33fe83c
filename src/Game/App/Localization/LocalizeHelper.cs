/*
 * Maps enum values and config items to text keys, without looking the texts up. Some keys are
 * written out by case, others are built from the enum member's name, so renaming such a member
 * changes the key it asks for. Unmatched values give either an empty key, which a localized label
 * skips, or a key made from the value's name, which makes the lookup throw if the key file lacks
 * it.
 */
namespace Townwatch.App;

/// <summary>The text keys of the game's things. An empty key means that the thing has no such text.</summary>
public static class LocalizeHelper
{
    public const string TEXT_INSUFFICIENT_GOLD = "uitext_common_insufficient_gold";
    public const string TEXT_INSUFFICIENT_GOLD_EAGLE = "uitext_common_insufficient_eagle_coin";
    public const string BUY_TEXT = "menu_upgrade_buy";
    public const string GET_TEXT = "uitext_get_common";
    public const string FREE_TEXT = "uitext_common_free";
    public const string TAB_AD_TEXT = "uitext_shop_tab_ad";

    public static string GetNameObjectType(ObjectType type) => ClassKey(type, "title");

    public static string GetDesObjectType(ObjectType type) => ClassKey(type, "desc");

    /// <summary>
    /// Only these two towers have a special description; the test comes first because ClassKey
    /// would build a key for the other towers as well.
    /// </summary>
    public static string GetKeySpecDesObjectType(ObjectType objectType) =>
        objectType is ObjectType.time_warping_tower or ObjectType.radar_tower ? ClassKey(objectType, "spec_desc") : "";

    public static string GetNameWithIndex(ObjectIndex objectIndex) => $"menu_upgrade_{objectIndex}_title";

    public static string GetDesWithIndex(ObjectIndex objectIndex) => $"menu_upgrade_{objectIndex}_desc";

    /// <summary>
    /// The first matching arm wins: teleport has one name whatever the upgrade, and mine has its
    /// own names for damage and range only. A mine with any other upgrade falls through to the
    /// general key, such as menu_upgrade_activity_time_title.
    /// </summary>
    public static string GetNameUpgrade(UpgradeType upgradeType, ObjectIndex objectIndex) => (objectIndex, upgradeType) switch
    {
        (ObjectIndex.teleport, _) => "menu_upgrade_support_ability_teleport_time",
        (ObjectIndex.mine, UpgradeType.damage) => "menu_upgrade_support_ability_mine_damage",
        (ObjectIndex.mine, UpgradeType.attack_range) => "menu_upgrade_support_ability_mine_range",
        _ => $"menu_upgrade_{upgradeType}_title",
    };

    /// <summary>
    /// The mine flag matters for damage alone; a duration reads the same for everything.
    /// </summary>
    public static string GetDesUpgrade(UpgradeType upgradeType, bool isMine) => upgradeType switch
    {
        UpgradeType.activity_time => "menu_upgrade_duration",
        UpgradeType.damage when isMine => "menu_mine_upgrade_stat",
        _ => $"menu_upgrade_{upgradeType}",
    };

    public static string GetNameAbilitySpec(ObjectIndex index) => IsCounted(index) ? $"uitext_spec_support_ability_{index}" : "";

    /// <summary>
    /// Tests the index again because the name is empty for an uncounted one, and appending to it
    /// would give the key "_desc" instead of an empty one.
    /// </summary>
    public static string GetDesAbilitySpec(ObjectIndex index) => IsCounted(index) ? $"{GetNameAbilitySpec(index)}_desc" : "";

    /// <summary>
    /// A mission type without an arm gives its bare member name as the key.
    /// </summary>
    public static string GetKeyMission(MissionType type) => type switch
    {
        MissionType.login_daily => "uitext_mission_login_daily",
        MissionType.stay_connected => "uitext_mission_stay_connected",
        MissionType.defeat_tree => "uitext_mission_defeat_tree",
        MissionType.defeat_stone => "uitext_mission_defeat_stone",
        MissionType.defeat_house => "uitext_mission_defeat_house",
        MissionType.clear_all_daily_missions => "uitext_mission_clear_all_daily_missions",
        MissionType.defeat_enemy => "uitext_mission_defeat_enemy",
        MissionType.clear_stage => "uitext_mission_clear_stage",
        _ => $"{type}",
    };

    public static string GetKeyNameAdBuff(AdBuffType type) => type switch
    {
        AdBuffType.buff_combat_speed => "uitext_ad_unlock_in_game_double_speed",
        AdBuffType.buff_gold_kill_object => "uitext_ad_buff_increase_gold_from_kill_object_add",
        _ => $"{type}",
    };

    public static string GetKeyTitleNotication(NotificationType type) => NotificationKey(type, "title");

    public static string GetKeyDesNotication(NotificationType type) => NotificationKey(type, "des");

    /// <summary>
    /// Pads to two digits: 7 gives tip_07 and 12 gives tip_12.
    /// </summary>
    public static string GetKeyDesGameTip(int index) => $"uitext_game_tip_detail_tip_{(index > 9 ? "" : "0")}{index}";

    /// <summary>
    /// The type is tested before the index, so an ability card takes its key from its index and
    /// never reaches the arms below. Anything unmatched has an empty key.
    /// </summary>
    public static string GetNameCard(ObjectsConfigItem objCfg) => objCfg switch
    {
        { type: ObjectType.support_ability or ObjectType.spec_support_ability } => $"uitext_random_mode_{objCfg.index}_card",
        { index: ObjectIndex.card_recover_life_time } => "uitext_random_mode_add_life_card",
        { index: ObjectIndex.card_mirror } => "uitext_random_mode_mirror_card",
        { index: ObjectIndex.card_upgrade_turret } => "uitext_random_mode_upgrade_card",
        { index: ObjectIndex.card_increase_damage } => "uitext_random_mode_add_dmg_card",
        _ => "",
    };

    public static string GetNameCardForInfo(ObjectIndex objectIndex) => $"uitext_random_mode_random_box_item_{objectIndex}";

    /// <summary>
    /// Compares enum numbers, so the result depends on the order in which ObjectIndex declares its
    /// members. One inserted between these two counts as well, and then needs texts for its name
    /// and description.
    /// </summary>
    static bool IsCounted(ObjectIndex index) => index is >= ObjectIndex.emp_bomb and <= ObjectIndex.barricade;

    /// <summary>
    /// The suffix picks the kind of text: cannon_tower with "desc" gives menu_upgrade_cannon_desc.
    /// </summary>
    static string ClassKey(ObjectType type, string suffix) => type switch
    {
        ObjectType.support_ability => $"menu_upgrade_support_ability_{suffix}",
        ObjectType.machine_gun_tower => $"menu_upgrade_machine_gun_{suffix}",
        ObjectType.cannon_tower => $"menu_upgrade_cannon_{suffix}",
        ObjectType.sniper_tower => $"menu_upgrade_sniper_{suffix}",
        ObjectType.time_warping_tower => $"menu_upgrade_time_warping_{suffix}",
        ObjectType.radar_tower => $"menu_upgrade_radar_{suffix}",
        _ => "",
    };

    /// <summary>
    /// The fallback leaves out the suffix, so title and description would share one key; each
    /// declared notification type has an arm of its own.
    /// </summary>
    static string NotificationKey(NotificationType type, string suffix) => type switch
    {
        NotificationType.SelectStage => $"uitext_push_notification_select_stage_{suffix}",
        NotificationType.TurretUnlocked => $"uitext_push_notification_unlock_turret_{suffix}",
        NotificationType.UpgradeTurrets => $"uitext_push_notification_upgrade_turret_{suffix}",
        NotificationType.MissionReset => $"uitext_push_notification_mission_reset_{suffix}",
        NotificationType.WeeklyLeaderboardReset => $"uitext_push_notification_learderboard_reset_{suffix}",
        NotificationType.LoginGame => $"uitext_push_notification_login_game_{suffix}",
        _ => $"{type}",
    };
}
