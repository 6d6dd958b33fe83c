/*
 * Sorts object kinds into towers, enemies and abilities by their enum values, and links three of
 * the tower kinds to the button that a tutorial step wants pressed.
 */
using static Townwatch.Data.ObjectType;

namespace Townwatch.Data;

/// <summary>Groups the object kinds.</summary>
public static class ObjectTypeExtension
{
    /// <summary>
    /// Covers the numbers 4 to 8, so the general kind tower, which is 0, gives false.
    /// </summary>
    public static bool IsTower(this ObjectType objectType) => objectType is >= machine_gun_tower and <= radar_tower;

    /// <summary>
    /// Unlike IsTower, accepts the general kind as well as the specific ones.
    /// </summary>
    public static bool IsEnemy(this ObjectType objectType) => objectType is enemy or enemy_solider or enemy_vehicle;

    /// <summary>Whether the tower is described by its special effect rather than by its damage.</summary>
    public static bool IsHaveDesSpec(this ObjectType objectType) => objectType is time_warping_tower or radar_tower;

    public static TabTutorial GetTabTutorial(this ObjectType objectType) => objectType switch
    {
        machine_gun_tower => TabTutorial.tap_machine_gun_on_ui,
        cannon_tower => TabTutorial.tap_cannon_on_ui,
        sniper_tower => TabTutorial.tap_sniper_on_ui,
        _ => TabTutorial.none,
    };

    public static bool IsAbility(this ObjectType objectType) => objectType is support_ability or spec_support_ability;
}
