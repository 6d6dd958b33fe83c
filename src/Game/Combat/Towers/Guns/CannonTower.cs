namespace Townwatch.Combat;

/// <summary>Fires slowly and hard at one target. The shot leaves when the barrel's animation says so.</summary>
public sealed class CannonTower(int level) : TowerGunObject(ObjectType.cannon_tower, level)
{
    protected override float distanceAngleCanFire => 12;
    protected override float timePauseRotation => 0.3f;

    public void CannonFire() => Fire().Forget();

    protected override void BuildBarrels() => AddBarrel("muzzle-cannon", [40, 54, 61], new Recoil(11, 0.36f, CannonFire));

    protected override void StartFire()
    {
        AddSingleTarget();
        barrels[0].Kick();
    }

    protected override void PlaySoundFire() => AudioController.instance.PlaySound(AudioKey.cannon);
}
