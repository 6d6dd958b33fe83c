/*
 * Builds one row per critical-hit value, each starting from what the general config reports.
 * Pressing a row's set button writes the typed number into the static override fields or
 * dictionaries; until then nothing changes. Towers share one helper for their chances, while mines
 * get their own because their damage is a range.
 */
using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The page that overrides the chance and the damage of critical hits.</summary>
public sealed partial class CheatToolCriticlePresenter : CheatPage
{
    static GeneralConfig General => Table<GeneralConfig>();

    protected override void OnStart()
    {
        AddDecimalRow("Crit Machine (xDmg)", int.MaxValue, value => critDmgMachine = value, General.GetCriticleDmgMachine());
        AddChanceRows(ObjectType.machine_gun_tower, dictCritRateMachine, General.GetCriticleChanceMachine);

        AddDecimalRow("Crit Cannon (xDmg)", int.MaxValue, value => critDmgCannon = value, General.GetCriticleDmgCannon(), Blue);
        AddChanceRows(ObjectType.cannon_tower, dictCritRateCannon, General.GetCriticleChanceCannon, Blue);

        AddDecimalRow("Crit Sniper (xDmg)", int.MaxValue, value => critDmgSniper = value, General.GetCriticleDmgSniper());
        AddChanceRows(ObjectType.sniper_tower, dictCritRateSniper, General.GetCriticleChanceSniper);

        AddMineRows();
    }

    /// <summary>
    /// Writes under the tower's level, not its index, so towers of one type with the same level
    /// would share an entry.
    /// </summary>
    void AddChanceRows(ObjectType type, Dictionary<int, double> overrides, Func<int, bool, double> chanceOf, Color? color = null)
    {
        foreach (var tower in Table<ObjectsConfig>().GetAllObj(type))
        {
            var level = tower.index.GetLevelTower();
            AddDecimalRow($"{tower.index} (%)", 100, value => overrides[level] = value, chanceOf(level, false), color);
        }
    }

    void AddMineRows()
    {
        // Declared before the minimum's row because that row's callback uses it. The callback runs
        // on a press, and by then the maximum's row has been assigned.
        CheatToolSetValueDoublePresenter maximum = null!;

        // One below the maximum's limit, so that there is always room to keep the maximum above it.
        AddDecimalRow("Crit Mine Min (xDmg)", int.MaxValue - 1, value =>
        {
            critDmgMineMin = value;
            // Keeps the maximum strictly above the minimum, so equal values push it too: with a
            // maximum of 4, setting a minimum of 4 types 5 into the maximum's row and applies it.
            // The comparison uses the config's maximum, not text still waiting in that row.
            if (value >= General.GetCriticleDmgMineMax()) maximum.SetInputField(value + 1, isPressSet: true);
        }, General.GetCriticleDmgMineMin(), Blue);
        maximum = AddDecimalRow("Crit Mine Max (xDmg)", int.MaxValue,
            value => critDmgMineMax = value, General.GetCriticleDmgMineMax(), Blue);

        foreach (var level in Enumerable.Range(1, Table<ObjectsUpgradeConfig>().GetObj(ObjectIndex.mine).Required().lvMax))
        {
            AddDecimalRow($"Mine lv.{level} (%)", 100,
                value => dictCritRateMine[level] = value, General.GetCriticleChanceMine(level), Blue);
        }
    }
}
