// Tables spell these names, and bundles and saves store these numbers: never rename or renumber one.

namespace Townwatch.Data;

/// <summary>The nine abilities that a player casts in a match.</summary>
public enum AbilityType
{
    none = -1,
    mine = 0,
    teleport = 1,
    emp_bomb = 2,
    gas = 3,
    hammer = 4,
    changetower = 5,
    hero = 6,
    movetower = 7,
    barricade = 8,
}
