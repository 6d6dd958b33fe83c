namespace Townwatch.Match;

/// <summary>How strong the enemies of one displayed wave of an endless match are.</summary>
/// <param name="Rules">The general row of the map's board.</param>
/// <param name="Wave">The displayed wave.</param>
/// <param name="Loops">How many loops have started.</param>
/// <param name="HasTwoLines">The player must defend exactly two roads, for which enemies may be weaker.</param>
public readonly record struct EndlessScaling(EndlessGeneralConfigItem Rules, int Wave, int Loops, bool HasTwoLines)
{
    public int GetAmountStar() => Wave < Rules.cycle_loop_start_from_wave ? 0 : Wave <= 50 ? 1 : Wave <= 100 ? 2 : 3;

    public double GetValHp(ObjectsConfigItem objectCfg)
    {
        var (kind, hp) = (objectCfg.index, objectCfg.hp_init);
        if (HasTwoLines && Rules.IsApplyDescreaseHpInit(kind)) hp *= Rules.GetDescreaseHpInitValueHave2Line();
        hp *= Rules.GetInscreaseHpInitValue(kind);
        if (Wave >= Rules.increase_hp_init_for_unit_from_wave) hp *= Rules.GetInscreaseHpInitValueDependWave(kind);

        var (multiplier, addend) = GetStatInscreaseHp(hp);
        return hp * multiplier + addend;
    }

    public double GetValSpeed(ObjectsConfigItem objectCfg)
    {
        var (kind, speed) = (objectCfg.index, objectCfg.move_speed);
        if (Wave >= Rules.increase_move_speed_init_for_unit_from_wave) speed *= Rules.GetInscreaseSpeedInitValueDependWave(kind);
        return Rules.IsApplyIncreaseMoveSpeed(kind)
            ? Math.Min(GetStatInscreaseSpeed(speed), Rules.limit_max_move_speed_for_unit_value)
            : speed;
    }

    (double Multiplier, double Addend) GetStatInscreaseHp(double init_hp)
    {
        var (multiplier, addend) = (1.0, 0.0);
        for (var loop = 1; loop <= Loops; loop++)
        {
            var step = StepOfLoop(Rules.inscreaseHps, step => step.increase_hp_wave_applied, loop);
            if (step.IsApplyMultipply) multiplier *= step.increase_hp_multiply;
            else addend += step.increase_hp_add * init_hp;
        }
        return (multiplier, addend);
    }

    double GetStatInscreaseSpeed(double mov_speed_init)
    {
        var speed = mov_speed_init;
        for (var loop = 1; loop <= Loops; loop++)
        {
            var step = StepOfLoop(Rules.inscreaseSpeeds, step => step.increase_move_speed_wave_applied, loop);
            speed += step.increase_move_speed_add_value * mov_speed_init;
        }
        return speed;
    }

    /// <summary>The step in effect at the loop's first wave. The first step also covers the waves before its own.</summary>
    T StepOfLoop<T>(List<T> steps, Func<T, int> fromWave, int loop)
    {
        var wave = Formula.GetWaveStartOfLoop(Rules, loop);
        var index = 0;
        while (index + 1 < steps.Count && fromWave(steps[index + 1]) <= wave) index++;
        return steps[index];
    }
}
