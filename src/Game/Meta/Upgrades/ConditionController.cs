namespace Townwatch.Meta;

/// <summary>
/// The conditions on the nodes of the upgrade tree and on ability items. Slot 0 of an object is its unlock, and slots 1 to 3
/// are its kinds of upgrade.
/// </summary>
public static class ConditionController
{
    private static ObjectsUnlockConfig unlockConfig => ConfigManager.instance.GetConfig<ObjectsUnlockConfig>();

    private static ItemUnlockConfig itemUnlockConfig => ConfigManager.instance.GetConfig<ItemUnlockConfig>();

    private static StageConfig stageConfig => ConfigManager.instance.GetConfig<StageConfig>();

    public static UnlockConditionType GetUnlockConditionType(ObjectIndex index, int indexUpgradeCondition) =>
        unlockConfig.GetItem(index).Required().unlockConditions[indexUpgradeCondition];

    public static bool IsPassCondition(ObjectIndex index, int indexUpgradeCondition)
    {
        var condition = GetUnlockConditionType(index, indexUpgradeCondition);
        if (IsAutoPassCondition(condition)) return true;
        return IsUseUnlockTower(condition) ? GetConditionUnlockTower(condition).Value : GetCondition(index, condition).Value > 0;
    }

    public static bool IsPassCondition(ObjectsConfigItem objectCfg, int indexUpgradeCondition) =>
        IsPassCondition(objectCfg.index, indexUpgradeCondition);

    public static bool IsAutoPassCondition(UnlockConditionType conditionCfg) =>
        conditionCfg is UnlockConditionType.none or UnlockConditionType.owned or UnlockConditionType.unlocked;

    public static bool IsAutoPassCondition(ObjectIndex index, int indexUpgradeCondition) =>
        IsAutoPassCondition(GetUnlockConditionType(index, indexUpgradeCondition));

    /// <summary>Whether the condition asks for a tower to be bought.</summary>
    public static bool IsUseUnlockTower(UnlockConditionType conditionCfg) => RequiredTower(conditionCfg) != ObjectIndex.none;

    public static bool IsUseUnlockTower(ObjectIndex index, int indexUpgradeCondition) =>
        IsUseUnlockTower(GetUnlockConditionType(index, indexUpgradeCondition));

    /// <summary>The unlock flag of the tower that the condition asks for; a constant true when it always passes.</summary>
    public static ReactiveProperty<bool> GetConditionUnlockTower(UnlockConditionType conditionCfg) =>
        IsAutoPassCondition(conditionCfg) ? new(true) : TowerController.GetUnlockTower(RequiredTower(conditionCfg));

    /// <summary>The object's own upgrade level that the condition asks for; a constant 0 when it always passes.</summary>
    public static ReactiveProperty<int> GetCondition(ObjectIndex index, UnlockConditionType conditionCfg)
    {
        if (IsAutoPassCondition(conditionCfg)) return new(0);
        var kind = UpgradeController.GetUpgradeKinds(index)[conditionCfg == UnlockConditionType.buy_upgrade_02 ? 1 : 0];
        return UpgradeController.GetLevelUpgradeRx(index, kind);
    }

    public static ReactiveProperty<int> GetCondition(ObjectsUpgradeConfigItem upgradeCfg, UnlockConditionType conditionCfg) =>
        GetCondition(upgradeCfg.index, conditionCfg);

    public static ReactiveProperty<int> GetCondition(ObjectIndex index, int indexUpgradeCondition) =>
        GetCondition(index, GetUnlockConditionType(index, indexUpgradeCondition));

    public static ReactiveProperty<int> GetCondition(ObjectsUpgradeConfigItem upgradeCfg, int indexUpgradeCondition) =>
        GetCondition(upgradeCfg.index, indexUpgradeCondition);

    /// <summary>A tower is on sale only while the newest unlocked stage fields it; its upgrades always are.</summary>
    public static bool IsPassConditionStage(ObjectsConfigItem objectCfg, UpgradeType upgradeType)
    {
        if (upgradeType != UpgradeType.none) return true;
        var newest = stageConfig.GetStage(GameModeType.normal, StageController.GetStageMaxUnock(GameModeType.normal));
        return newest is not null && newest.IsHasTurret(objectCfg.index);
    }

    /// <summary>-1 when no normal stage fields the tower.</summary>
    public static int GetFirstStageHasTurret(ObjectIndex index) =>
        stageConfig.GetAllStage(GameModeType.normal).Find(row => row.IsHasTurret(index))?.stage ?? -1;

    public static bool IsPassItemCondition(ItemUnlockConfigItem? itemUnlockCfg) =>
        itemUnlockCfg is not { condition: ItemConditionType.clear_stage }
        || StageController.IsClearStage(itemUnlockCfg.condition_value);

    public static bool IsPassItemCondition(ObjectIndex index) => IsPassItemCondition(itemUnlockConfig.GetObj(index));

    /// <summary>The stage to clear, or -1 without a row.</summary>
    public static int GetValueCondition(ItemUnlockConfigItem? itemUnlockCfg) => itemUnlockCfg?.condition_value ?? -1;

    public static int GetValueCondition(ObjectIndex index) => GetValueCondition(itemUnlockConfig.GetObj(index));

    /// <summary>A flag that toggles whenever the item's condition may have changed; null when it has none.</summary>
    public static ReactiveProperty<bool>? GetItemCondition(ItemUnlockConfigItem? itemUnlockCfg, IOwner container)
    {
        if (itemUnlockCfg is not { condition: ItemConditionType.clear_stage }) return null;

        var changed = new ReactiveProperty<bool>();
        PlayerModelManager.instance.GetPlayerModel<StageModel>().lStage
            .ObserveCountChanged(notifyCurrentCount: true)
            .Subscribe(_ => changed.Signal())
            .AddTo(container);
        return changed;
    }

    public static ReactiveProperty<bool>? GetItemCondition(ObjectIndex index, IOwner container) =>
        GetItemCondition(itemUnlockConfig.GetObj(index), container);

    private static ObjectIndex RequiredTower(UnlockConditionType conditionCfg) => (ObjectIndex)conditionCfg.GetIndexCondition();
}
