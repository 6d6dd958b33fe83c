using static Townwatch.Data.UnlockConditionType;

namespace Townwatch.Data;

/// <summary>Ties unlock conditions to towers.</summary>
public static class UnlockConditionTypeExtension
{
    /// <summary>The <see cref="ObjectIndex"/> number of the tower that the condition asks for, or 0.</summary>
    public static int GetIndexCondition(this UnlockConditionType upgradeType) =>
        upgradeType is >= buy_machine_gun_01 and <= buy_radar_03 ? upgradeType - buy_machine_gun_01 + 1 : 0;
}
