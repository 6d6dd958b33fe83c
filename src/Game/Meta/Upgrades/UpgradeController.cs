namespace Townwatch.Meta;

/// <summary>
/// Prices and sells the nodes of the upgrade tree. A node is an object with an upgrade type, where none is the tower's unlock.
/// </summary>
public static class UpgradeController
{
    private static ObjectsConfig objectsConfig => ConfigManager.instance.GetConfig<ObjectsConfig>();

    private static ObjectsUpgradeConfig upgradeConfig => ConfigManager.instance.GetConfig<ObjectsUpgradeConfig>();

    /// <summary>The price of the level after <paramref name="lv"/>; at the cap, that of the cap itself.</summary>
    public static int GetCost(ObjectIndex index, UpgradeType upgradeType, int lv)
    {
        if (upgradeType == UpgradeType.none) return ObjectRow(index).cost_in_buy_store;
        var upgradeCfg = UpgradeRow(index);
        return upgradeCfg.GetCost(Math.Min(lv + 1, upgradeCfg.lvMax), upgradeType);
    }

    public static ReactiveProperty<int> GetLevelUpgradeRx(ObjectsConfigItem objectCfg, UpgradeType upgradeType)
    {
        var level = objectCfg.type == ObjectType.support_ability
            ? AbilityController.GetLevel(objectCfg.index, upgradeType)
            : TowerController.GetLvUpgrade(objectCfg.index, upgradeType);
        return level ?? throw new ArgumentException($"{objectCfg.index} has no level of {upgradeType}");
    }

    public static ReactiveProperty<int> GetLevelUpgradeRx(ObjectIndex index, UpgradeType upgradeType) =>
        GetLevelUpgradeRx(ObjectRow(index), upgradeType);

    public static int GetLevelUpgrade(ObjectsConfigItem objectCfg, UpgradeType upgradeType) =>
        upgradeType == UpgradeType.none ? 0 : GetLevelUpgradeRx(objectCfg, upgradeType).Value;

    public static int GetLevelUpgrade(ObjectIndex index, UpgradeType upgradeType) => GetLevelUpgrade(ObjectRow(index), upgradeType);

    public static bool IsBuyed(ObjectsConfigItem objectCfg, UpgradeType upgradeType) => upgradeType == UpgradeType.none
        ? TowerController.IsUnlockTower(objectCfg.index)
        : GetLevelUpgrade(objectCfg, upgradeType) > 0;

    public static bool IsBuyed(ObjectIndex index, UpgradeType upgradeType) => IsBuyed(ObjectRow(index), upgradeType);

    public static bool IsMaxLv(ObjectsUpgradeConfigItem upgradeCfg, int lvCurrent) => lvCurrent >= upgradeCfg.lvMax;

    public static bool IsMaxLv(ObjectIndex index, int lvCurrent) => IsMaxLv(UpgradeRow(index), lvCurrent);

    public static bool IsMaxLv(ObjectsUpgradeConfigItem upgradeCfg, UpgradeType upgradeType) =>
        IsMaxLv(upgradeCfg, GetLevelUpgrade(upgradeCfg.index, upgradeType));

    public static bool IsMaxLv(ObjectIndex index, UpgradeType upgradeType) => IsMaxLv(UpgradeRow(index), upgradeType);

    /// <summary>Looks at the gold alone.</summary>
    public static bool IsCanBuy(ObjectIndex index, UpgradeType upgradeType) =>
        CurrencyController.GetCurrencyGold() >= GetCost(index, upgradeType, GetLevelUpgrade(index, upgradeType));

    /// <summary>The kinds of upgrade that an object offers, in display order; none when it has no upgrade row.</summary>
    public static List<UpgradeType> GetUpgradeKinds(ObjectIndex index) =>
        upgradeConfig.GetObj(index)?.GetListUpgrade(0).ConvertAll(upgrade => upgrade.type) ?? [];

    /// <summary>The most nodes that an object of this type has, its unlock included.</summary>
    public static int GetMaxItem(ObjectType objectType) =>
        1 + objectsConfig.GetAllObj(objectType).Select(row => GetUpgradeKinds(row.index).Count).DefaultIfEmpty().Max();

    /// <summary>The position among the object's kinds of upgrade; -1 for the unlock and for a kind that it lacks.</summary>
    public static int GetIndexUpgrade(ObjectIndex index, UpgradeType upgradeType) => GetUpgradeKinds(index).IndexOf(upgradeType);

    public static int GetIndexUpgrade(ObjectsUpgradeConfigItem upgradeCfg, UpgradeType upgradeType) =>
        GetIndexUpgrade(upgradeCfg.index, upgradeType);

    /// <summary>The node's slot among the object's unlock conditions.</summary>
    public static int GetIndexUpgradeToCondition(ObjectIndex index, UpgradeType upgradeType) =>
        GetIndexUpgrade(index, upgradeType) + 1;

    public static int GetIndexUpgradeToCondition(ObjectsUpgradeConfigItem upgradeCfg, UpgradeType upgradeType) =>
        GetIndexUpgradeToCondition(upgradeCfg.index, upgradeType);

    public static void Upgrade(ObjectIndex index, UpgradeType upgradeType, int nextLv) =>
        Upgrade(ObjectRow(index), upgradeType, nextLv);

    /// <summary>Buys <paramref name="nextLv"/> steps of a node. The caller has checked price, cap and condition.</summary>
    public static void Upgrade(ObjectsConfigItem objectCfg, UpgradeType upgradeType, int nextLv)
    {
        var (index, analytics) = (objectCfg.index, FirebaseController.instance);
        var logId = analytics.GenerateLogID();
        var cost = GetCost(index, upgradeType, GetLevelUpgrade(objectCfg, upgradeType));

        if (objectCfg.type == ObjectType.support_ability) AbilityController.UpgradeAbility(index, upgradeType, nextLv, logId);
        else TowerController.UpgradeTower(index, upgradeType, nextLv, logId);
        var (free, paid) = CurrencyController.SpendGold(cost);

        if (index.GetReasonMoneyUse() is { Length: > 0 } reason)
        {
            var detail = upgradeType == UpgradeType.none ? "Unlock" : upgradeType.ToString();
            analytics.LogEventMoneyUse(free, paid, reason, detail, u_play_id: "", u_achv_id: logId, u_sale_id: "");
        }
        analytics.LogEventGoldSpend(cost, index.ToString(), nextLv);
        PlayerModelManager.instance.UploadPlayerData().Forget();
    }

    internal static ObjectsConfigItem ObjectRow(ObjectIndex index) => objectsConfig.GetObj(index).Required();

    private static ObjectsUpgradeConfigItem UpgradeRow(ObjectIndex index) => upgradeConfig.GetObj(index).Required();
}
