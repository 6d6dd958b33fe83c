namespace Townwatch.Meta;

/// <summary>Which towers the player owns, and their upgrade levels.</summary>
public static class TowerController
{
    private static TowerModel towerModel => PlayerModelManager.instance.GetPlayerModel<TowerModel>();

    private static ObjectsConfig objectsConfig => ConfigManager.instance.GetConfig<ObjectsConfig>();

    public static TowerItem GetTower(ObjectIndex id) => towerModel.dTowerItems[id];

    public static ReactiveProperty<bool> GetUnlockTower(ObjectIndex id) => GetTower(id).isUnlockRx;

    public static bool IsUnlockTower(ObjectIndex id) => GetUnlockTower(id).Value;

    /// <summary>Does not save.</summary>
    public static void UnlockTower(ObjectIndex id, bool val) => GetUnlockTower(id).Value = val;

    /// <summary>Null for an upgrade that towers do not have.</summary>
    public static ReactiveProperty<int>? GetLvUpgrade(ObjectIndex id, UpgradeType upgradeType) => upgradeType switch
    {
        UpgradeType.damage => GetTower(id).lvDamageRx,
        UpgradeType.attack_range => GetTower(id).lvRangeRx,
        UpgradeType.fire_rate => GetTower(id).lvFireRateRx,
        _ => null,
    };

    /// <summary>Adds <paramref name="nextLv"/> levels, or unlocks the tower for the type none. The caller takes the gold.</summary>
    public static void UpgradeTower(ObjectIndex id, UpgradeType upgradeType, int nextLv, string logId)
    {
        if (upgradeType == UpgradeType.none)
        {
            UnlockTower(id, true);
            NotificationController.ShowNotiUnlockInfiniteMode();
            FirebaseController.instance.LogEventAchievement(id, upgradeType, logId);
        }
        else
        {
            var level = GetLvUpgrade(id, upgradeType)!.Value += nextLv;
            FirebaseController.instance.LogEventAchievement(id, upgradeType, level, logId);
        }
        towerModel.Save();
    }

    /// <summary>For the type none, level 1 unlocks the tower and any other locks it.</summary>
    public static void SetTower(ObjectIndex id, UpgradeType upgradeType, int lv)
    {
        if (upgradeType == UpgradeType.none) UnlockTower(id, lv == 1);
        else GetLvUpgrade(id, upgradeType)?.Value = lv;
        towerModel.Save();
    }

    public static bool IsUnlockObjectType(ObjectType objectType) =>
        towerModel.dTowerItems.Any(tower => tower.Value.isUnlockRx.Value && objectsConfig.GetObj(tower.Key)?.type == objectType);

    /// <summary>Whether the stage lets the player build this tower.</summary>
    public static bool IsHasTurretOnConfig(GameModeType gameModeType, int stage, ObjectIndex index)
    {
        var towers = gameModeType == GameModeType.special_stage
            ? ConfigManager.instance.GetConfig<AdvancedModeStageConfig>().GetTurretUseds(gameModeType, stage)
            : ConfigManager.instance.GetConfig<StageConfig>().GetTurretUseds(gameModeType, stage);
        return towers.Contains(index);
    }
}
