// Tables spell these names, and bundles and saves store these numbers: never rename or renumber one.

namespace Townwatch.Data;

/// <summary>The kind of an <see cref="ObjectIndex"/>. A tower kind has one row of the objects table for each level.</summary>
public enum ObjectType : sbyte
{
    undefined = -1,
    tower = 0,
    static_object = 1,
    enemy = 2,
    support_ability = 3,
    machine_gun_tower = 4,
    cannon_tower = 5,
    sniper_tower = 6,
    time_warping_tower = 7,
    radar_tower = 8,
    spec_support_ability = 9,
    enemy_solider = 10,
    enemy_vehicle = 11,
    tree = 12,
    stone = 13,
    house = 14,
    support_item = 15,
    wheelbarrow = 16,
}
