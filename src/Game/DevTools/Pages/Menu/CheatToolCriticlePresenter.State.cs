/*
 * Holds the critical-hit overrides in static state, so the page that writes them and the code that
 * reads them share one copy without a reference to the page. Damage is kept as plain numbers,
 * chances by level in one dictionary per weapon.
 */
namespace Townwatch.DevTools;

// The overrides. They are never saved, and hold until the next stage ends.
partial class CheatToolCriticlePresenter
{
    /// <summary>
    /// Marks a value that has not been overridden. The page's rows accept nothing below 0, so -1
    /// cannot be typed and 0 remains a real override.
    /// </summary>
    public const double NoOverride = -1;

    public static double critDmgMachine = NoOverride;
    public static double critDmgCannon = NoOverride;
    public static double critDmgSniper = NoOverride;
    public static double critDmgMineMin = NoOverride;
    public static double critDmgMineMax = NoOverride;

    // Chances in percent, by level.
    public static readonly Dictionary<int, double> dictCritRateMachine = [];
    public static readonly Dictionary<int, double> dictCritRateCannon = [];
    public static readonly Dictionary<int, double> dictCritRateSniper = [];
    public static readonly Dictionary<int, double> dictCritRateMine = [];

    /// <summary>
    /// With only level 3 set to 50, level 3 gives 50 and level 2 gives -1.
    /// </summary>
    public static double GetCritRateMachine(int level) => dictCritRateMachine.GetValueOrDefault(level, NoOverride);

    public static double GetCritRateCannon(int level) => dictCritRateCannon.GetValueOrDefault(level, NoOverride);

    public static double GetCritRateSnipper(int level) => dictCritRateSniper.GetValueOrDefault(level, NoOverride);

    public static double GetCritRateMine(int level) => dictCritRateMine.GetValueOrDefault(level, NoOverride);

    /// <summary>
    /// Empties the dictionaries in place, because the rows of an open page hold these same
    /// instances and go on writing to them.
    /// </summary>
    public static void ClearDataCheat()
    {
        critDmgMachine = critDmgCannon = critDmgSniper = critDmgMineMin = critDmgMineMax = NoOverride;
        dictCritRateMachine.Clear();
        dictCritRateCannon.Clear();
        dictCritRateSniper.Clear();
        dictCritRateMine.Clear();
    }
}
