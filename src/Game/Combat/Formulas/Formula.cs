using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>The arithmetic of combat. This file turns an object's row and an upgrade level into its stats.</summary>
public static partial class Formula
{
    // The menu shows stats too.
    private static GameModeType ModeOrNormal => GamePlayManager.HasInstance ? Mode : GameModeType.normal;

    public static double GetDamage(ObjectIndex index, int lv) => GetDamage(ObjectRow(index), UpgradesOf(index), lv);

    public static double GetDamage(ObjectsConfigItem objCfg, ObjectsUpgradeConfigItem? upgradeCfg, int lv) =>
        objCfg.GetDamageInit(ModeOrNormal) * Factor(upgradeCfg, lv, UpgradeType.damage);

    /// <summary>The radius in cells, once for each axis: ranges are circles.</summary>
    public static (float X, float Y) GetAttackRange(ObjectIndex index, int lv) =>
        GetAttackRange(ObjectRow(index), UpgradesOf(index), lv);

    public static (float X, float Y) GetAttackRange(ObjectsConfigItem objCfg, ObjectsUpgradeConfigItem? upgradeCfg, int lv)
    {
        var diameter = objCfg.attack_range_init_X_axis;
        if (objCfg.type != ObjectType.spec_support_ability) diameter *= (float)Factor(upgradeCfg, lv, UpgradeType.attack_range);
        return (diameter / 2, diameter / 2);
    }

    /// <summary>Seconds between two shots. An upgrade of 1.2 shortens them by a fifth.</summary>
    public static double GetFireRate(ObjectIndex index, int lv) => GetFireRate(ObjectRow(index), UpgradesOf(index), lv);

    public static double GetFireRate(ObjectsConfigItem objCfg, ObjectsUpgradeConfigItem? upgradeCfg, int lv) =>
        objCfg.fire_rate_Init - objCfg.fire_rate_Init * (Factor(upgradeCfg, lv, UpgradeType.fire_rate) - 1);

    /// <summary>Seconds that a placed ability stays on the map.</summary>
    public static float GetTimeActivity(ObjectIndex index, int lv) => GetTimeActivity(ObjectRow(index), UpgradesOf(index), lv);

    public static float GetTimeActivity(ObjectsConfigItem objCfg, ObjectsUpgradeConfigItem? upgradeCfg, int lv) =>
        objCfg.index switch
        {
            ObjectIndex.teleport => objCfg.GetActivityTimeInit(ModeOrNormal)
                + (float)upgradeCfg.Required(nameof(ObjectIndex.teleport)).GetStatUpgrade(lv, UpgradeType.activity_time).value,
            ObjectIndex.emp_bomb or ObjectIndex.barricade => objCfg.GetActivityTimeInit(ModeOrNormal),
            _ => objCfg.activation_time,
        };

    private static double Factor(ObjectsUpgradeConfigItem? upgradeCfg, int lv, UpgradeType stat) =>
        upgradeCfg?.GetStatUpgrade(lv, stat).value ?? 1;

    private static ObjectsUpgradeConfigItem? UpgradesOf(ObjectIndex index) =>
        Config<ObjectsUpgradeConfig>().GetObj(index);
}
