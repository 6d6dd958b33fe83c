/*
 * Turns the list of waves in enemyCfg into a match: it derives the number of waves, the spawn
 * lines to check and the enemy totals from it, and spawns a wave group by group. A derived mode
 * has to set enemyCfg before any of this runs, because it starts as null. When the waves are over,
 * EndAllWave starts the Victory that the mode supplies.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

/// <summary>A stage with a fixed list of waves, which is won with one to three stars when the last is over.</summary>
public abstract class GamePlayStageManager(GameModeType mode, string logName) : GamePlayManager(mode)
{
    public EnemySpawnConfigItem enemyCfg { get; protected set; } = null!;

    public override int GetWaveCurrent() => waveCurrent.Value;

    /// <summary>
    /// Worked out from the current hit points at each call: 10 or more give 3 stars, 5 to 9 give 2,
    /// and anything lower, 0 included, gives 1.
    /// </summary>
    public int GetStarAchieved() => StageRewards.Stars(hpMainBase.Value);

    public override async Task Defeat()
    {
        await base.Defeat();
        await PopupManager.instance.OpenPopup<PopupDefeat>();
    }

    public abstract Task Victory();

    /// <summary>
    /// Victory is started without being awaited, so its popups do not hold up the caller.
    /// </summary>
    protected override void EndAllWave() => Victory().Forget();

    protected override void SetMaxWave() => maxWave = enemyCfg.GetMaxWave();

    protected override void CheckWaves()
    {
        // Waves count from 1, so a maxWave of 3 checks waves 1, 2 and 3. SetMaxWave must have run
        // before.
        foreach (var group in Enumerable.Range(1, maxWave).SelectMany(wave => WaveRow(wave).lGroupHaveEnemy))
            MapController.instance.CheckSpawnLine(group.spawn_line);
    }

    protected override void SetInitWave() => totalEnemyOnWave.Value = WaveRow(waveCurrent.Value).GetAmountEnemy();

    protected override void DisplayWave() =>
        waveCurrent.Subscribe(wave => UIGameplayView.instance.SetTextWave("combat_wave", [wave, maxWave])).AddTo(this);

    protected override async Task SpawnEnemy()
    {
        // The index is the group's place, from 0, among the groups that have enemies. Each group
        // is awaited before the next one starts.
        foreach (var (index, group) in WaveRow(waveCurrent.Value).lGroupHaveEnemy.Index())
        {
            var objectCfg = ObjectRow(group.unit_type);
            // An increase is the whole factor and a decrease is taken off it: 1.5 and 0 turn 100
            // hit points into 150, 0 and 0.2 turn them into 80, and two zeros leave them at 100.
            var hp = objectCfg.hp_init * Factor(group.unit_hp_increase, group.unit_hp_decrease);
            var speed = objectCfg.move_speed * Factor(group.unit_move_speed_increase, group.unit_move_speed_decrease);
            await EnemyManager.instance.SpawnEnemy(
                group.unit_type, group.spawn_time_first_enemy, group.spawn_line, group.spawn_enemy_delay_time, group.unit_num, index,
                hp, speed, group.star_type);
            LogSpawnEnemy(
                $"{logName} mode => waveUI: {waveCurrent.Value} - unit: {group.unit_type} - ", group.unit_num, hp, speed,
                group.spawn_enemy_delay_time);
        }
        // Called once, after the last group has been handed over, or straight away for a wave
        // without groups.
        EnemyManager.instance.CompleteSpawnEnemy();
    }

    protected void LogGoldWon(long gold) => Analytics.LogEventMoney(true, gold, GetReasonLogFirebase(), $"{stage}", true, u_play_id);

    protected void GrantItem(ObjectIndex item, int count)
    {
        AbilityController.AddAbility(item.GetAbilityType(), count);
        Analytics.LogEventResource(true, item.GetAbilityType(), count, GetReasonLogFirebase(), $"{stage}", u_play_id);
    }

    /// <summary>An empty increase cell reads as 0 and means "unchanged".</summary>
    static T Factor<T>(T increase, T decrease) where T : INumber<T> => (T.IsZero(increase) ? T.One : increase) - decrease;

    EnemySpawnConfigItem.WaveObject WaveRow(int wave) => enemyCfg.GetWave(wave).Required($"wave {wave} of stage {stage}");
}
