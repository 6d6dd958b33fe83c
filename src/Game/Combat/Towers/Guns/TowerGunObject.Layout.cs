namespace Townwatch.Combat;

partial class TowerGunObject
{
    /// <summary>Small, so that a radar reaches a tower about when its circle covers the middle of the cell.</summary>
    const float BodyRadius = 0.1f;

    protected readonly List<GunBarrel> barrels = [];

    BuffObject buffObject = null!;
    SpriteRenderer bodyOutline = null!;

    /// <summary>Adds the kind's barrels with <see cref="AddBarrel"/>.</summary>
    protected abstract void BuildBarrels();

    protected override void BuildTop()
    {
        Object.Add(new CircleTrigger { Layer = TagObject.TOWER_GUN, Radius = BodyRadius });
        buffObject = Object.Spawn(new BuffObject());
        buffObject.SetActive(false);
        bodyOutline = barrel.AddSprite(ArtOf("body-outline"), WorldOrder.Turrets - 1);
        BuildBarrels();
        barrel.AddSprite(ArtOf("body"), WorldOrder.Turrets);
    }

    /// <param name="muzzleByLevel">The barrel's length at each level, in art units.</param>
    /// <param name="aside">Its distance from the gun's axis, in art units.</param>
    protected GunBarrel AddBarrel(string flash, ReadOnlySpan<float> muzzleByLevel, Recoil recoil, float aside = 0)
    {
        var gunBarrel = barrel.Spawn(new GunBarrel(ArtOf("barrel"), flash, muzzleByLevel[level - 1], recoil));
        gunBarrel.Object.LocalPosition = CombatArt.ArtPoint(0, aside);
        barrels.Add(gunBarrel);
        return gunBarrel;
    }
}
