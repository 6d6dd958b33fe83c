namespace Townwatch.Combat;

/// <summary>Blinks, then blows up everything in its zone.</summary>
public sealed class Mine : AbilityObject
{
    /// <summary>Seconds of one blink step, at any game speed.</summary>
    const float durationAni = 0.2f;

    const int BlinkSteps = 10;

    SpriteRenderer srMineRed = null!;
    Tween? tw;

    protected override void Build()
    {
        base.Build();
        Object.AddSprite("unit/ability/mine", WorldOrder.Abilities);
        srMineRed = Object.AddSprite("unit/ability/mine-red", WorldOrder.Abilities);
        srMineRed.Color = Color.White.WithAlpha(0);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        tw?.TimeScale = TimeController.timeScaleGame;
    }

    protected override void OnNearCompleteCooldown()
    {
        // Begun in a pause, the blink would have no length.
        if (tw != null || TimeController.timeScaleGame <= 0) return;
        tw = srMineRed.TweenColor(Color.White, durationAni * TimeController.timeScaleGame)
            .SetLoops(BlinkSteps, yoyo: true)
            .OnStepComplete(() => AudioController.instance.PlaySound(AudioKey.upcomingExplode));
    }

    protected override void OnCompleteCooldown()
    {
        AudioController.instance.PlaySound(AudioKey.mine);
        ExplosionManager.instance.SpawnExplosion(Position, rangeAffectZone * 2 + 0.5f, 3000).Forget();

        var level = AbilityController.GetLevelAbilityMine(UpgradeType.damage)!.Value;
        var isCriticle = Formula.IsHaveCriticleMine(level);
        var damage = Formula.GetDamage(cfg.index, level) * (isCriticle ? Formula.GetCriticleDmgMine() : 1);
        // A copy, since a vehicle leaves the zone the moment it dies.
        foreach (var enemy in affectZone.GetEnemies().ToArray()) enemy.BeAttack(damage, isCriticle);
        DespawnAbility();
    }
}
