/*
 * Chooses an analytics label by upgrade and object together: fire rate is labelled for towers only
 * and activity time for non-towers only, so a mismatched pair takes the default.
 */
namespace Townwatch.Data;

/// <summary>Analytics labels of upgrades.</summary>
public static class UpgradeTypeExtensions
{
    public static string GetIDFirebaseLog(this UpgradeType upgradeType, ObjectIndex objectIndex) => upgradeType switch
    {
        UpgradeType.damage => "Damage",
        UpgradeType.attack_range => "Range",
        UpgradeType.fire_rate when objectIndex.IsTurret() => "FireRate",
        UpgradeType.activity_time when !objectIndex.IsTurret() => "Duration",
        _ => "",
    };
}
