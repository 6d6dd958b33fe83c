/*
 * Each shot steps to the next barrel, queues the current target, kicks the barrel and calls the
 * base class's Fire, which calls back here for the sound and the shell.
 */
namespace Townwatch.Combat;

/// <summary>Fires fast and roughly aimed; at level 3 from two barrels in turn.</summary>
public sealed class MachineGunTower(int level) : TowerGunObject(ObjectType.machine_gun_tower, level)
{
    BulletShellObject? bulletShellObject;

    protected override float distanceAngleCanFire => 25;
    /// <summary>
    /// A pause of 0 is already due when Fire queues it, so the next EndDuePauses ends it.
    /// </summary>
    protected override float timePauseRotation => 0;

    /// <summary>How far each barrel stands from the gun's axis, in art units.</summary>
    public static float[] BarrelsAside(int level) => level == 3 ? [14, -14] : [0];

    protected override void BuildBarrels()
    {
        foreach (var aside in BarrelsAside(level)) AddBarrel("muzzle-gun", [40, 50, 57], new Recoil(6, 0.16f), aside).Animator.FollowGameSpeed();
    }

    protected override void StartFire()
    {
        // Must precede Fire, which takes posFire and the flash from this index: two barrels give
        // 1, 0, 1, a single one stays at 0.
        indexMuzzle = (indexMuzzle + 1) % barrels.Count;
        AddSingleTarget();
        barrels[indexMuzzle].Kick();
        Fire().Forget();
    }

    protected override void PlaySoundFire() => AudioController.instance.PlaySound(AudioKey.machine_gun);

    protected override async ValueTask EjectShell(Vector2 aim)
    {
        // Spawned on the first shot with effects on, then reused, so it can still be null in
        // OnDestroy.
        bulletShellObject ??= await BulletShellManager.instance.SpawnBulletShell(objectType, posFire, aim);
        bulletShellObject.RunVfx(posFire, aim, 1);
    }

    protected override void OnDestroy()
    {
        if (bulletShellObject.Exists()) BulletShellManager.instance.DespawnBulletShell(bulletShellObject);
    }
}
