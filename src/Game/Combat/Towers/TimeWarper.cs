namespace Townwatch.Combat;

/// <summary>Slows the enemies in its zone. Of several warpers, the strongest counts.</summary>
public sealed class TimeWarper(int level) : TowerObject(ObjectType.time_warping_tower, level)
{
    readonly SoundLoop hum = new(AudioKey.time_warper);

    /// <summary>The factor on an enemy's speed.</summary>
    public float GetDebuffMove() => 1 - objCfg.GetDebuff(DebuffType.decrease_enemy_move_speed_percent);

    public override float GetAttackRange() => rangeTower * (float)HeroFactor(BuffType.increase_attack_range_percent);

    protected override void AddEventForAffectZone()
    {
        affectZone.AddCallbackEnterTriger(other => other.AsEnemy()?.AddMoveSpeedModifier(GetDebuffMove()));
        affectZone.AddCallbackExitTrigger(other => other.AsEnemy()?.RemoveMoveSpeedModifier(GetDebuffMove()));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        hum.Advance();
        AutoRotationBarrel();
    }
}
