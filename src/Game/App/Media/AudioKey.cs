/*
 * Names the sounds; each member's name is also its asset's name.
 */
namespace Townwatch.App;

public enum AudioKey
{
    none = -1,
    machine_gun, cannon, sniper, time_warper, mine, upcomingExplode, teleport, destroyObstacle,
    combat, mainMenu, move_emp, emp_bomb, rust, gas, stun,
}
