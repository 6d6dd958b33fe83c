namespace Townwatch.Combat;

/// <summary>Holds every enemy that touches it. The zone reports their exit when it goes, which lets them walk on.</summary>
public sealed class Barricade : AbilityObject
{
    protected override void Build()
    {
        base.Build();
        Object.AddSprite("unit/ability/barricade", WorldOrder.Abilities);
    }

    protected override void AddEventForAffectZone()
    {
        EnterAffectZone(enemy => enemy.AddBarricade());
        ExitAffectZone(enemy => enemy.RemoveBarricade());
    }
}
