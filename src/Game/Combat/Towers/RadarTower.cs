/*
 * Lends its range buff to guns while they are inside its zone, and spins its dish. The base
 * class's OnUpdate feeds GetAttackRange into the zone's radius, so a hero boost widens the zone
 * too.
 */
namespace Townwatch.Combat;

/// <summary>Widens the range of the shooting towers in its zone. Of several radars, the strongest counts.</summary>
public sealed class RadarTower(int level) : TowerObject(ObjectType.radar_tower, level)
{
    protected override int ZoneDetects => TagObject.TOWER_GUN;

    public float GetBuffRangeAttack() => (float)objCfg.GetBuff(BuffType.increase_attack_range_percent);

    public override float GetAttackRange()
    {
        if (!isHero.Value) return rangeTower;
        // Tested before HeroFactor, which requires heroCfg; either failure is logged and falls
        // through to the unboosted range.
        if (!ConfigManager.HasInstance) Log.Error("[GetAttackRange] objectsCondig is null");
        else if (heroCfg == null) Log.Error("[GetAttackRange] heroCfg is null");
        else return rangeTower * (float)HeroFactor(BuffType.increase_attack_range_percent);
        return rangeTower;
    }

    protected override void AddEventForAffectZone()
    {
        affectZone.AddCallbackEnterTriger(other => other.AsGun()?.AddAttackRangeModifier(GetBuffRangeAttack()));
        // Must pass the value that was added on entry, so the level's buff has to stay constant
        // while guns are inside.
        affectZone.AddCallbackExitTrigger(other => other.AsGun()?.RemoveAttackRangeModifier(GetBuffRangeAttack()));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        AutoRotationBarrel();
    }
}
