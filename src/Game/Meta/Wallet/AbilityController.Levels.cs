namespace Townwatch.Meta;

// Every nextLv is a step to add, not a level to reach.
public static partial class AbilityController
{
    public static AbilityTeleport GetAbilityTeleport() => abilityModel.abilityTeleport;

    public static AbilityMine GetAbilityMine() => abilityModel.abilityMine;

    public static ReactiveProperty<int> GetLevelAbilityTeleport() => GetAbilityTeleport().levelDurationRx;

    /// <summary>Null for an upgrade that the mine does not have.</summary>
    public static ReactiveProperty<int>? GetLevelAbilityMine(UpgradeType upgradeType) => upgradeType switch
    {
        UpgradeType.damage => GetAbilityMine().lvDamageRx,
        UpgradeType.attack_range => GetAbilityMine().lvRangeRx,
        _ => null,
    };

    /// <summary>Anything but the mine means the teleport, which has one level for every upgrade type.</summary>
    public static ReactiveProperty<int>? GetLevel(ObjectIndex index, UpgradeType upgradeType) =>
        index == ObjectIndex.mine ? GetLevelAbilityMine(upgradeType) : GetLevelAbilityTeleport();

    public static void UpgradeAbilityTeleport(int nextLv) => SetAbilityTeleport(GetLevelAbilityTeleport().Value + nextLv);

    public static void UpgradeAbilityMine(UpgradeType upgradeType, int nextLv) =>
        SetAbilityMine(upgradeType, GetLevelAbilityMine(upgradeType)!.Value + nextLv);

    /// <summary>The caller takes the gold.</summary>
    public static void UpgradeAbility(ObjectIndex index, UpgradeType upgradeType, int nextLv, string logId)
    {
        if (index == ObjectIndex.mine) UpgradeAbilityMine(upgradeType, nextLv);
        else UpgradeAbilityTeleport(nextLv);
        FirebaseController.instance.LogEventAchievement(index, upgradeType, GetLevel(index, upgradeType)!.Value, logId);
    }

    public static void SetAbilityMine(UpgradeType upgradeType, int lv) => SetAbilityCooldown(ObjectIndex.mine, upgradeType, lv);

    public static void SetAbilityTeleport(int lv) => SetAbilityCooldown(ObjectIndex.teleport, UpgradeType.activity_time, lv);

    /// <summary>Sets a level of the mine or the teleport.</summary>
    public static void SetAbilityCooldown(ObjectIndex index, UpgradeType upgradeType, int lv)
    {
        GetLevel(index, upgradeType)?.Value = lv;
        abilityModel.Save();
    }
}
