/*
 * Checks the balance arithmetic against small hand-made config rows: endless wave loops, wave
 * sizes, upgrades, critical hits and speed modifiers. Some tests need only such rows; those that
 * need a ConfigManager call Start, which runs the game on a headless host in a temporary folder.
 * Dispose undoes this after each case by stopping the runtime, resetting the game's statics and
 * deleting the folder.
 */
using static Townwatch.Data.ObjectIndex;

namespace Townwatch.Game.Tests;

public sealed class FormulaTests : IDisposable
{
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory();

    private readonly InfiniteModeGeneralConfigItem loops = new()
    {
        cycle_loop_start_from_wave = 10,
        wave_used_to_repeat_for_next_wave_min = 5,
        wave_used_to_repeat_for_next_wave_max = 9,
        wave_used_to_repeat_previous_wave = 30,
        wave_used_to_adjust_number_for_cycle_loop = 15,
        unit_used_to_adjust_number_for_cycle_loop = "tank_01,tank_02",
        unit_number_init_for_cycle_loop = 4,
        increase_number_for_each_cycle_loop_normal_wave = 2,
        increase_number_for_each_cycle_loop_last_wave = 10,
    };

    public void Dispose()
    {
        Runtime.Stop();
        GameStatics.Reset();
        dataFolder.Delete(recursive: true);
    }

    /// <summary>
    /// No amount applies before wave 15, hence -1. From there it is 4, plus 2 for each loop played
    /// beyond the second, plus 10 on the last wave of five: wave 34 after 4 loops gives 4 + 4 + 10
    /// = 18. From wave 30 on, waves 25 to 29 come round again, so 34 reuses 29 and 35 goes back to
    /// 25.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 9, 0, -1)]
    [InlineData(14, 1, 14, 1, -1)]
    [InlineData(15, 2, 15, 2, 4)]
    [InlineData(19, 2, 19, 3, 14)]
    [InlineData(20, 3, 20, 3, 6)]
    [InlineData(30, 4, 25, 4, 8)]
    [InlineData(34, 4, 29, 4, 18)]
    [InlineData(35, 4, 25, 4, 8)]
    public void Endless_waves_loop_grow_and_finally_repeat(int wave, int loopsPlayed, int reuses, int loopNumber, int amount) =>
        Assert.Equal((reuses, loopNumber, amount), (Formula.GetWaveRepeat(loops, wave), Formula.GetAmountLoopFromWave(loops, wave),
            Formula.GetAdjustAmountUnit_2(loops, wave, loopsPlayed)));

    /// <summary>
    /// In order: the init table (start plus increases times step), the plan's own 7 and 9 before
    /// growth sets in at wave 8, growth from the given starts, and the loop. In the last case
    /// tank_01 is among the loop's units and takes its amount, 4 + 2 = 6, while the jeep keeps
    /// growing as before.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, (5 + 2 * 3) + (1 + 1 * 1))]
    [InlineData(8, 7, 0, 7 + 9)]
    [InlineData(8, 8, 0, (20 + 2 * 3) + (30 + 1 * 1))]
    [InlineData(8, 20, 3, (20 + 2 * 3) + 6)]
    public void A_wave_takes_its_size_from_the_table_the_growth_or_the_loop(int growsFrom, int wave, int loopsPlayed, int size)
    {
        Start().GetConfig<RandomModeEnemySpawnInitConfig>().With("1,jeep,5,3,,,", ",tank_01,1,1,,,");
        var plan = new RandomModeEnemySpawnOrderConfig().With("1,1,jeep,7,1,,,none,99,,,,tank_01,9,2,,,none,,,,,output");
        loops.wave_auto_increase_unit_number_and_delay_time_for_rest_wave = growsFrom;
        Dictionary<ObjectIndex, int> increases = new() { [jeep] = 2, [tank_01] = 1 };
        Dictionary<ObjectIndex, int> starts = new() { [jeep] = 20, [tank_01] = 30 };

        Assert.Equal(size, plan.GetEnemySpawnObjects(1, 1)!.GetAmountAllEnemy(loops, 1, increases, wave, loopsPlayed, starts));
    }

    [Fact]
    public void Upgrades_scale_the_stats_that_they_apply_to()
    {
        var upgrades = new ObjectsUpgradeConfig()
            .With("mine,0,damage,1.5,,attack_range,1.25,,fire_rate,1.25,", ",1,activity_time,2,,none,,,none,,").GetObj(mine);
        var row = new ObjectsConfigItem
        {
            index = mine,
            damage_init = 10,
            attack_range_init_X_axis = 4,
            fire_rate_Init = 2,
            activity_time_init = 3,
            activation_time = 7,
        };

        Assert.Equal((10, 15), (Formula.GetDamage(row, null, 0), Formula.GetDamage(row, upgrades, 0)));
        // Half of the width of 4, times 1.25.
        Assert.Equal((2.5f, 2.5f), Formula.GetAttackRange(row, upgrades, 0));
        // A fire rate upgrade of 1.25 takes a quarter off the 2; dividing by 1.25 would give 1.6.
        Assert.Equal(1.5, Formula.GetFireRate(row, upgrades, 0));
        // Only levels 0 and 1 are in the table, and asking for another throws instead of falling
        // back to the plain stat.
        Assert.Throws<KeyNotFoundException>(() => Formula.GetDamage(row, upgrades, 2));
        Assert.Equal([7, 5, 3], new[] { mine, teleport, barricade }.Select(index =>
        {
            // The one row is relabelled for each ability. A mine answers with its activation time
            // of 7, and a barricade with its activity time of 3, which the level 1 upgrade leaves
            // alone.
            row.index = index;
            return Formula.GetTimeActivity(row, upgrades, 1);
        }));
        row.type = ObjectType.spec_support_ability;
        // With this type the range is the plain half of 4, without the 1.25.
        Assert.Equal((2f, 2f), Formula.GetAttackRange(row, upgrades, 0));
    }

    [Fact]
    public async Task Criticals_begin_after_the_tutorial_come_at_their_chance_and_allocate_nothing()
    {
        await Start().LoadAllConfigs();
        Scenes.Root.Spawn(new TimeMenuController());
        var models = Scenes.Root.Spawn(new PlayerModelManager());
        models.LoadAllModels();
        Assert.Equal(0, Criticals(ObjectType.sniper_tower));

        models.GetPlayerModel<TutorialModel>().isCompleteTutorialGameplay.Value = true;

        var chance = ConfigManager.instance.GetConfig<GeneralConfig>().GetCriticleChanceSniper(3);
        // Over 10,000 shots the standard deviation is at most half a percentage point, so a margin
        // of 2 is at least four deviations wide and chance failures are rare.
        Assert.InRange(Criticals(ObjectType.sniper_tower) / 100.0, chance - 2, chance + 2);
        Assert.Equal(0, Criticals(ObjectType.radar_tower));
        Assert.False(Formula.IsHaveCriticleMine(0));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Criticals(ObjectType.sniper_tower);
        // Fewer bytes than shots, so no shot can be allocating an object of its own. The earlier
        // runs have already paid for anything set up on first use.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 10_000);

        static int Criticals(ObjectType tower)
        {
            var count = 0;
            for (var shot = 0; shot < 10_000; shot++) count += Formula.IsHaveCriticle(tower, 3) ? 1 : 0;
            return count;
        }
    }

    /// <summary>
    /// The buffs' gain and the debuffs' loss are added to 1. By the strongest alone that is 1 + 0.5
    /// - 0.4 = 1.1; multiplied up, 1.8 and 0.4 give 1 + 0.8 - 0.6 = 1.2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1.2f, 1.5f }, new[] { 0.8f, 0.6f }, 1.1f)]
    [InlineData(true, new[] { 1.2f, 1.5f }, new[] { 0.8f, 0.5f }, 1.2f)]
    [InlineData(false, new[] { 0.9f }, new[] { 1.1f }, 1f)]
    public void Modifiers_multiply_or_let_the_strongest_count(bool cumulative, float[] buffs, float[] debuffs, float expected)
    {
        var modifier = new BuffOrDebuffModifier(cumulative);
        Array.ForEach(buffs, modifier.AddBuff);
        Array.ForEach(debuffs, modifier.AddDebuff);
        // Adds a duplicate and takes one away: removal must drop a single copy. Losing both would
        // turn the first case into 0.8.
        modifier.AddBuff(buffs[^1]);
        modifier.RemoveBuff(buffs[^1]);

        Assert.Equal(expected, modifier.GetModifier(), tolerance: 1e-5);
    }

    /// <summary>
    /// The runtime has to be started first, since the manager is spawned into its scene.
    /// </summary>
    private ConfigManager Start()
    {
        Runtime.Start(new HeadlessHost(dataFolder.FullName));
        return Scenes.Root.Spawn(new ConfigManager());
    }
}
