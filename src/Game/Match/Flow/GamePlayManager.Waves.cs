using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

partial class GamePlayManager
{
    /// <summary>The row of the wave table that plays, from 1.</summary>
    public readonly ReactiveProperty<int> waveCurrent = new();

    public readonly ReactiveProperty<int> totalEnemyOnWave = new();

    /// <summary>For each enemy kind, the next drawing order within this wave. The spawner counts it up.</summary>
    public readonly Dictionary<ObjectIndex, int> dictAmountLayer = [];

    public int maxWave;

    /// <summary>The wave is under way. Only then can enemies that leave the field end it.</summary>
    public bool isCanSetWave;

    /// <summary>The wave's spawners are armed.</summary>
    public bool isDoneSetWave;

    /// <summary>The <see cref="gameTime"/> at which the current wave's spawners were armed, the moment that their delays count from.</summary>
    public double waveStartTime;

    /// <summary>How many times the last wave has been completed in this run.</summary>
    public int amountLoopWhenValidate;

    /// <summary>Counts wave starts, so that whatever waited across one (a restart, say) can tell that it is stale.</summary>
    int waveSerial;

    public int remainEnemy => totalEnemyOnWave.Value - EnemyManager.instance.amountDieEnemy.Value;

    /// <summary>The wave number that the player sees.</summary>
    public abstract int GetWaveCurrent();

    public void SubAmountEnemy(int val) => EnemyManager.instance.amountDieEnemy.Value += val;

    public void SetWave(int wave)
    {
        waveSerial++;
        waveCurrent.Value = wave;
        totalEnemyOnWave.Value = 0;
        OrAbandon(StartWave).Forget();
    }

    public virtual void NextWave(int nextWave)
    {
        SetWave(waveCurrent.Value + nextWave);
        MissionController.Save();
    }

    /// <summary>Takes up a wave table that the balance tools have changed.</summary>
    public void ResetEnemyCfg() => SetEnemyCfg();

    public virtual void SetWaveModeFromCheat(int wave) { }

    public virtual void SetAmountEnemyFromCheat(
        Dictionary<int, Dictionary<ObjectIndex, int>> dictAmountSpawnSave, Dictionary<ObjectIndex, int> dictAmountSpawn,
        int amountLoop)
    {
    }

    protected virtual async Task StartWave()
    {
        var serial = waveSerial;
        if (coolDownFreeze.IsCooling) UIGameplayView.instance.EndCooldownInventory();
        DisableFreeze();
        dictAmountLayer.Clear();
        isCanSetWave = isDoneSetWave = false;
        EnemyManager.instance.DespawnAllEnemy();
        EnemyManager.instance.amountDieEnemy.Value = 0;
        SetInitWave();

        await Wait.Until(IsTutorialReadyForWave, this);
        if (serial != waveSerial) return;
        waveStartTime = gameTime;
        ShowBannerWave();
        await SpawnEnemy();
        isCanSetWave = isDoneSetWave = true;

        if (totalEnemyOnWave.Value > 0) return;
        Log.Error($"wave {GetWaveCurrent()} of {gameModeType} stage {stage} has no enemies");
        EndWaveIfOver();
    }

    /// <summary>Looks up the stage's wave table.</summary>
    protected abstract void SetEnemyCfg();

    protected abstract void SetMaxWave();

    /// <summary>Throws now, not minutes into the match, when a wave is missing or uses a spawn line that the map lacks.</summary>
    protected abstract void CheckWaves();

    /// <summary>Sets <see cref="totalEnemyOnWave"/>.</summary>
    protected abstract void SetInitWave();

    /// <summary>Arms a spawner for each group of the wave. The enemies appear over the following frames.</summary>
    protected abstract Task SpawnEnemy();

    /// <summary>The last wave is over: a victory, or another loop.</summary>
    protected abstract void EndAllWave();

    /// <summary>Binds the wave text of the head-up view.</summary>
    protected abstract void DisplayWave();

    protected void ShowBannerWave() => UIGameplayView.instance.SpawnBannerWave("combat_wave_banner", [$"{GetWaveCurrent()}"]);

    /// <summary>Numbers with the seven significant digits that every shown float has, so that 0.99 does not read 0.9900000000000001.</summary>
    protected static void LogSpawnEnemy(string heading, int unit_num, double hp, double speed, float delay_time) =>
        Log.Debug(FormattableString.Invariant($"{heading}num: {unit_num} - hp: {hp:G7} -  speed: {speed:G7} - delay: {delay_time:G7}"));

    static bool IsTutorialReadyForWave() => !Tutor.isProgressTutorial || Tutor.isWaitRunTutorial && Tutor.IsCanStartWave1();

    void EndWaveIfOver()
    {
        if (remainEnemy > 0 || hpMainBase.Value <= 0 || !isCanSetWave) return;
        isCanSetWave = false;
        if (waveCurrent.Value < maxWave)
        {
            NextWave(1);
        }
        else if (CheatToolValidatePresenter.isAutoPlay && IsValidationOver())
        {
            EndValidation();
        }
        else
        {
            amountLoopWhenValidate++;
            EndAllWave();
        }
    }

    /// <summary>Whether the auto-play has seen enough, now that the last wave is over.</summary>
    protected virtual bool IsValidationOver() => true;

    protected virtual void EndValidation() => TransitionEffect.instance.LoadSceneMenuFromGameplay();
}
