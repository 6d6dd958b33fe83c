/*
 * Asks ConditionController and UpgradeController whether a node is open, on sale, affordable and
 * unfinished. A tab wears a badge as soon as one node of one of its objects does. Nothing is
 * cached, so callers must ask again after gold, levels or stages change.
 */
namespace Townwatch.Meta;

/// <summary>Decides which nodes and tabs of the upgrade tree wear a badge: those with something to buy right now.</summary>
public static class ReddotController
{
    public static bool IsEnableReddotItemUpgrade(ObjectsConfigItem objCfg, UpgradeType upgradeType)
    {
        // An ability has no unlock to buy, and IsDone would look its unlock up among the towers.
        if (upgradeType == UpgradeType.none && objCfg.type == ObjectType.support_ability) return false;

        return ConditionController.IsPassCondition(objCfg, UpgradeController.GetIndexUpgradeToCondition(objCfg.index, upgradeType))
            && ConditionController.IsPassConditionStage(objCfg, upgradeType)
            && UpgradeController.IsCanBuy(objCfg.index, upgradeType)
            && !IsDone(objCfg, upgradeType);
    }

    public static bool IsEnableReddotItemUpgrade(ObjectIndex objectIndex, UpgradeType upgradeType) =>
        IsEnableReddotItemUpgrade(UpgradeController.ObjectRow(objectIndex), upgradeType);

    public static bool IsEnableReddotTabUpgrade(ObjectType objType) =>
        ConfigManager.instance.GetConfig<ObjectsConfig>().GetAllObj(objType).Exists(row =>
            UpgradeController.GetUpgradeKinds(row.index)
                .Prepend(UpgradeType.none)
                .Any(kind => IsEnableReddotItemUpgrade(row, kind)));

    /// <summary>
    /// An unlock has no level: GetLevelUpgrade gives 0 for it even once bought, so ownership is
    /// tested instead.
    /// </summary>
    private static bool IsDone(ObjectsConfigItem objCfg, UpgradeType upgradeType) => upgradeType == UpgradeType.none
        ? UpgradeController.IsBuyed(objCfg, upgradeType)
        : UpgradeController.IsMaxLv(objCfg.index, upgradeType);
}
