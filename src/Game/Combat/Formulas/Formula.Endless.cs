namespace Townwatch.Combat;

// The loop arithmetic of the endless waves. The infinite and the random mode share it; the random names are aliases.
public static partial class Formula
{
    /// <summary>The loop amount of a wave that comes before the loop adjustment starts.</summary>
    public const int NoAdjustment = -1;

    public static int GetWaveStartOfLoop(EndlessGeneralConfigItem cfg, int amountLoop) =>
        amountLoop == 0 ? 1 : cfg.cycle_loop_start_from_wave + cfg.GetAmountWaveInLoop() * (amountLoop - 1);

    public static int GetWaveEndOfLoop(EndlessGeneralConfigItem cfg, int amountLoop) =>
        amountLoop == 0 ? 1 : GetWaveStartOfLoop(cfg, amountLoop) + cfg.GetAmountWaveInLoop() - 1;

    /// <summary>Loops are no longer counted once they repeat.</summary>
    public static bool IsStartOfNextLoop(EndlessGeneralConfigItem cfg, int wave, int amountLoop) =>
        wave == GetWaveStartOfLoop(cfg, amountLoop + 1) && !cfg.IsWaveRepeat(wave);

    /// <summary>The wave whose amounts this wave reuses: itself, until the last grown loop starts to repeat.</summary>
    public static int GetWaveRepeat(EndlessGeneralConfigItem cfg, int wave) => cfg.IsWaveRepeat(wave)
        ? FirstRepeatedWave(cfg) + (wave - cfg.wave_used_to_repeat_previous_wave) % cfg.GetAmountWaveInLoop()
        : wave;

    /// <summary>From the second loop on, a loop's last wave already counts as the next loop.</summary>
    public static int GetAmountLoopFromWave(EndlessGeneralConfigItem cfg, int wave)
    {
        if (cfg.IsWaveRepeat(wave)) wave = FirstRepeatedWave(cfg);
        var pastFirstLoop = wave - GetWaveEndOfLoop(cfg, 1);
        return (wave >= cfg.cycle_loop_start_from_wave ? 1 : 0)
            + (pastFirstLoop > 0 ? 1 + pastFirstLoop / cfg.GetAmountWaveInLoop() : 0);
    }

    /// <summary>The size of a group whose kind has been increased <paramref name="amountSpawn"/> times.</summary>
    public static int GetAdjustAmountUnit_1(int amountSpawn, EndlessSpawnInitConfigItem.InitObject initObject, int unit_start) =>
        unit_start + amountSpawn * initObject.unit_num_add;

    /// <summary>The size of a group whose kind grows by loop, or <see cref="NoAdjustment"/>.</summary>
    public static int GetAdjustAmountUnit_2(EndlessGeneralConfigItem cfg, int waveCurrentInfinite, int amountLoopWave)
    {
        var wave = GetWaveRepeat(cfg, waveCurrentInfinite);
        if (wave < cfg.wave_used_to_adjust_number_for_cycle_loop) return NoAdjustment;

        var loopsGrown = amountLoopWave - GetAmountLoopFromWave(cfg, cfg.wave_used_to_adjust_number_for_cycle_loop);
        var amount = cfg.unit_number_init_for_cycle_loop + cfg.increase_number_for_each_cycle_loop_normal_wave * loopsGrown;
        return wave == GetWaveEndOfLoop(cfg, amountLoopWave) ? amount + cfg.increase_number_for_each_cycle_loop_last_wave : amount;
    }

    public static bool IsAdjustAmountUnit_2(EndlessGeneralConfigItem cfg, ObjectIndex index) =>
        EndlessGeneralConfigItem.IsApplyUnits(cfg.unit_used_to_adjust_number_for_cycle_loop, index);

    public static int GetRandomWaveStartOfLoop(RandomModeGeneralConfigItem cfg, int amountLoop) =>
        GetWaveStartOfLoop(cfg, amountLoop);

    public static int GetRandomWaveEndOfLoop(RandomModeGeneralConfigItem cfg, int amountLoop) => GetWaveEndOfLoop(cfg, amountLoop);

    public static int GetRandomWaveRepeat(RandomModeGeneralConfigItem cfg, int wave) => GetWaveRepeat(cfg, wave);

    public static int GetRandomAmountLoopFromWave(RandomModeGeneralConfigItem cfg, int wave) => GetAmountLoopFromWave(cfg, wave);

    public static int GetRandomModeAdjustAmountUnit_2(RandomModeGeneralConfigItem cfg,
        int waveCurrentInfinite, int amountLoopWave) =>
        GetAdjustAmountUnit_2(cfg, waveCurrentInfinite, amountLoopWave);

    public static bool IsRandomModeAdjustAmountUnit_2(RandomModeGeneralConfigItem cfg, ObjectIndex index) =>
        IsAdjustAmountUnit_2(cfg, index);

    private static int FirstRepeatedWave(EndlessGeneralConfigItem cfg) =>
        cfg.wave_used_to_repeat_previous_wave - cfg.GetAmountWaveInLoop();
}
