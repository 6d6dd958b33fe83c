using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

partial class TowerGunObject
{
    // What the shot being fired hits.
    protected readonly List<ObstacleObject> obstacleTagers = [];
    protected readonly List<EnemyObject> enemiesTarget = [];

    /// <summary>The barrel of the shot being fired.</summary>
    protected int indexMuzzle;

    // In engine time. Each shot's pause runs out by itself, so a tower that fires faster than that still gets to turn.
    readonly Queue<double> pauseEnds = new();

    /// <summary>Seconds of engine time for which the barrel stays still after a shot.</summary>
    protected abstract float timePauseRotation { get; }

    /// <summary>Where bullets leave the firing barrel.</summary>
    protected Vector2 posFire => barrels[indexMuzzle].Muzzle.Position;

    /// <summary>Chooses what the shot hits, and sees to it that <see cref="Fire"/> runs.</summary>
    protected abstract void StartFire();

    protected abstract void PlaySoundFire();

    /// <summary>Runs with the flash, when visual effects are on.</summary>
    protected virtual ValueTask EjectShell(Vector2 aim) => default;

    protected override void OnFixedUpdate()
    {
        if (cooldownFire == null) return;
        if (cooldownFire.IsFinished)
        {
            if (!isCanFire || TimeController.timeScaleGame <= 0 || AimPoint == null) return;
            obstacleTagers.Clear();
            enemiesTarget.Clear();
            StartFire();
            cooldownFire.Restart(GetFireRate() + cooldownFire.remain);
        }
        cooldownFire.ReduceCooldownDefaultForGameplay();
        ShowFireCountdown();
    }

    protected override async Task StartDisplayDebug()
    {
        await base.StartDisplayDebug();
        ShowFireCountdown();
    }

    protected void AddSingleTarget()
    {
        if (obstacleSelectTarget != null) obstacleTagers.Add(obstacleSelectTarget);
        else enemiesTarget.Add(enemyTarget!);
    }

    protected async ValueTask Fire()
    {
        if (AimPoint is not { } aim) return;
        CountShotForHeat();
        PlaySoundFire();
        lastTarget = aim;
        if (IsVfxEnabled)
        {
            barrels[indexMuzzle].Muzzle.RunMuzzle();
            await EjectShell(aim);
        }

        var (shotDamage, isCriticle) = GetDamage();
        await BulletManager.instance.SpawnBulletObject(new BulletObject.BulletInfo(
            Position, posFire, aim, enemiesTarget, obstacleTagers, objCfg.bullet_move_speed, shotDamage, objCfg, level, isCriticle));

        isCanRotation = false;
        pauseEnds.Enqueue(Time.Now + timePauseRotation);
    }

    void EndDuePauses()
    {
        while (pauseEnds.TryPeek(out var end) && end <= Time.Now)
        {
            pauseEnds.Dequeue();
            (isCanRotation, lastTarget) = (true, null);
        }
    }

    void ShowFireCountdown()
    {
        if (cooldownFire != null) txtCooldownFire?.SetText((float)cooldownFire.remain, (float)cooldownFire.duration);
    }
}
