namespace Townwatch.Menu;

/// <summary>The countdown to the next point of random-mode energy.</summary>
public static class EnergyClock
{
    public static int Energy => CurrencyController.GetCurrencyEnery().Value;

    public static int MaxEnergy => General.random_mode_max_energy_storage;

    /// <summary>How much of the next point has come, from 0 to 1; all of it when points come back at once.</summary>
    public static float Progress =>
        General.random_mode_time_to_recharge_energy <= 0 ? 1 : 1 - (float)SecondsLeft / General.random_mode_time_to_recharge_energy;

    public static string Countdown => StaticUtils.MinutesAndSeconds(SecondsLeft);

    static GeneralConfig General => ConfigManager.instance.GetConfig<GeneralConfig>();

    /// <summary>Stops at 0 when the point is overdue.</summary>
    static long SecondsLeft => Math.Max(0, General.random_mode_time_to_recharge_energy
        - (long)(TimeMenuController.instance.UtcNow - CurrencyController.GetTimeLastPlusEnergy()).TotalSeconds);
}
