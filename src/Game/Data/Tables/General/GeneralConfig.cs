/*
 * Turns a key into a typed number, text or enum value for the whole class. Int, Long, Float,
 * Double and Object go through Value, which fetches the row with Item and converts its text, while
 * Text returns the text as it stands. A missing key or an unreadable value ends in a
 * TuningKeyException that names the key. The getters above these helpers pick a key by level,
 * stars, advertisement type or game mode, often through the properties named after keys. The table
 * must be loaded before a value is read.
 */
using System.Runtime.CompilerServices;

namespace Townwatch.Data;

/// <summary>The game's single tuning values, by key. This file holds the getters that choose or compose a key.</summary>
public sealed partial class GeneralConfig : BaseConfig<GeneralConfigItem>
{
    /// <summary>
    /// Returns null for an unknown key after logging it; the typed helpers go through Item, which
    /// turns that null into an exception.
    /// </summary>
    public GeneralConfigItem? GetCfgItem(string key)
    {
        var item = FindRow(row => row.key, key);
        // The row count in the message tells a table that is not loaded, with 0 rows, from a
        // misspelt key.
        if (item == null) Log.Error($"[GeneralConfig] cant find key: {key} and length of general list: {listConfigItems.Count}");
        return item;
    }

    public int GetAmountBulletRedBarrel(int level)
    {
        // A level outside 1 to 3 is only logged here. The composed key is still tried, so level 4
        // reads level_4_red_barrel and throws if the table lacks it.
        if (level is < 1 or > 3) Log.Error($"error level: {level}");
        return level switch
        {
            // Spelt out because towers ask while they fire, and composing the key would allocate.
            1 => Int("level_1_red_barrel"),
            2 => Int("level_2_red_barrel"),
            3 => Int("level_3_red_barrel"),
            _ => Int($"level_{level}_red_barrel"),
        };
    }

    /// <summary>
    /// The key without a suffix belongs to speedX2. A speed not listed gives 1 without touching the
    /// table.
    /// </summary>
    public float GetSpeedGameplay(SpeedUpType speedUp) => speedUp switch
    {
        SpeedUpType.speedX3 => click_increase_game_speed_X3,
        SpeedUpType.speedX2 => click_increase_game_speed,
        _ => 1,
    };

    public float GetPrecentZoomIn(ZoomInCamType zoomInCamType) => zoomInCamType switch
    {
        ZoomInCamType.level1 => Float("adjust_zoom_in_camera_1"),
        ZoomInCamType.level2 => Float("adjust_zoom_in_camera_2"),
        ZoomInCamType.level3 => Float("adjust_zoom_in_camera_3"),
        _ => 1,
    };

    /// <summary>The share of a stage's reward that is withheld when it is cleared again with that many stars.</summary>
    public float GetDescreaseClearReward(int star, bool isBaseReward) => star is >= 1 and <= 3
        ? Float($"decrease_stage_clear_{(isBaseReward ? "" : "bonus_")}reward_when_reach_{star}_star_at_2nd_play_time")
        : 0;

    /// <summary>
    /// Keeps the order and number of the names. They are not trimmed here, so "a, b" passes " b"
    /// with its space to ParseOrNone.
    /// </summary>
    public List<ObjectIndex> GetAdjustObjectsInfinite(string text) =>
        [.. text.Split(',').Select(name => ObjectIndexExtension.ParseOrNone(name))];

    /// <summary>
    /// The meaning of the result depends on the type: a speed multiplier for buff_combat_speed, but
    /// extra gold for buff_gold_kill_object. Other types give 0.
    /// </summary>
    public long GetAdBuffAdd(AdBuffType type, GameModeType gameModeType) => type switch
    {
        AdBuffType.buff_combat_speed => ad_unlock_in_game_double_speed_stage_multiplier,
        AdBuffType.buff_gold_kill_object => GetBuffGoldSkillObject(gameModeType),
        _ => 0,
    };

    /// <summary>
    /// Only random mode has its own amount; special stages share the ordinary one.
    /// </summary>
    public long GetBuffGoldSkillObject(GameModeType gameModeType) => gameModeType == GameModeType.random
        ? random_mode_ad_buff_increase_gold_from_kill_object_add
        : ad_buff_increase_gold_from_kill_object_add;

    public int GetAdBuffNumberOfUse(AdBuffType type) => type switch
    {
        AdBuffType.buff_combat_speed => ad_unlock_in_game_double_speed_stage_number_of_use,
        AdBuffType.buff_gold_kill_object => ad_buff_increase_gold_from_kill_object_number_of_use,
        _ => 0,
    };

    /// <summary>
    /// The daily limit has a key for the gold buff only. The 0 for other types means that none is
    /// configured, so check the type before comparing a count with it.
    /// </summary>
    public int GetAdBuffDailyLimit(AdBuffType type) =>
        type == AdBuffType.buff_gold_kill_object ? ad_buff_increase_gold_from_kill_object_daily_limit : 0;

    public int GetAddBuffReceiveGold(GameModeType gameModeType) =>
        gameModeType == GameModeType.random ? random_mode_ad_buff_receive_gold : ad_buff_receive_gold;

    public int GetAdBuffReceiveGoldLimit(GameModeType gameModeType) => gameModeType == GameModeType.random
        ? random_mode_ad_buff_receive_gold_limit_view_ad_per_stage
        : ad_buff_receive_gold_limit_view_ad_per_stage;

    public int GetTimeCooldownAdShop(bool isGoldAd) =>
        isGoldAd ? ad_shop_watch_ad_waiting_time_for_gold_item : ad_shop_watch_ad_waiting_time;

    public int GetReceiveExtraMoneyAfterResurrect(GameModeType gameModeType) =>
        gameModeType == GameModeType.random ? random_mode_receive_extra_coin_after_revive : receive_extra_money_after_resurrect;

    /// <summary>
    /// This getter and the five after it single out special stages, so random mode gets the
    /// ordinary resurrection values here.
    /// </summary>
    public float GetResurrectHealthAfterUseGold(GameModeType gameModeType) =>
        IsSpecial(gameModeType) ? special_stage_resurrect_health_after_use_gold : resurrect_health_after_use_gold;

    public int GetNumberTimeToResurrectInAStage(GameModeType gameModeType) =>
        IsSpecial(gameModeType) ? special_stage_number_time_to_resurrect_in_a_stage : number_time_to_resurrect_in_a_stage;

    /// <summary>
    /// The starting cost, the amount added and the maximum come from three separate getters. Pass
    /// the same mode to all three, or the values of two modes mix.
    /// </summary>
    public int GetResourceCostToResurrectInit(GameModeType gameModeType) =>
        IsSpecial(gameModeType) ? special_stage_resource_cost_to_resurrect_init : resource_cost_to_resurrect_init;

    public int GetResourceCostToResurrectAdd(GameModeType gameModeType) =>
        IsSpecial(gameModeType) ? special_stage_resource_cost_to_resurrect_add : resource_cost_to_resurrect_add;

    public int GetMaxResourceCostToResurrect(GameModeType gameModeType) =>
        IsSpecial(gameModeType) ? special_stage_max_resource_cost_to_resurrect : max_resource_cost_to_resurrect;

    public int GetMaxStageAppliedForFreeRevive(GameModeType gameModeType) =>
        IsSpecial(gameModeType) ? special_stage_max_stage_applied_for_free_revive : max_stage_applied_for_free_revive;

    private static bool IsSpecial(GameModeType gameModeType) => gameModeType == GameModeType.special_stage;

    /// <summary>
    /// Separates a missing key from a bad value: the reason given here says that the row does not
    /// exist.
    /// </summary>
    private GeneralConfigItem Item(string key) => GetCfgItem(key) ?? throw new TuningKeyException(key, "the key is missing");

    /// <summary>The value of a key, or a failure that names the key.</summary>
    private T Value<T>(string key, Func<GeneralConfigItem, T> parse)
    {
        // Fetched outside the try because the handler needs the row's text to explain a failed
        // conversion.
        var item = Item(key);
        try
        {
            // Conversion happens at each read, so a malformed value shows up when its getter is
            // first used.
            return parse(item);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            // The original error is kept as the inner exception, and the reason is built from the
            // cell's text and the expected type.
            throw new TuningKeyException(key, CellText.WhyNot(item.val, typeof(T), error), error);
        }
    }

    // Called without a key, these read the key that is named like the calling property.
    private int Int([CallerMemberName] string key = "") => Value(key, static item => item.IntVal());
    /// <summary>
    /// The static lambdas capture nothing, so reading a value creates no new delegate.
    /// </summary>
    private long Long([CallerMemberName] string key = "") => Value(key, static item => item.LongVal());
    private float Float([CallerMemberName] string key = "") => Value(key, static item => item.FloatVal());
    private double Double([CallerMemberName] string key = "") => Value(key, static item => item.DoubleVal());
    /// <summary>
    /// Skips Value because there is nothing to convert; only a missing key can fail here.
    /// </summary>
    private string Text([CallerMemberName] string key = "") => Item(key).StringVal();
    /// <summary>
    /// Takes no caller name, because its keys are composed, such as random_mode_card_init_01.
    /// </summary>
    private ObjectIndex Object(string key) => Value(key, static item => item.EnumVal<ObjectIndex>());
}

/// <summary>A tuning key that is missing, or that does not hold a value of the type that its getter reads.</summary>
public sealed class TuningKeyException(string key, string reason, Exception? inner = null)
    : KeyNotFoundException($"{key}: {reason}", inner)
{
    /// <summary>
    /// Lets a handler identify the key without taking the message apart. Catching
    /// KeyNotFoundException covers both missing and unreadable values.
    /// </summary>
    public string Key => key;
}
