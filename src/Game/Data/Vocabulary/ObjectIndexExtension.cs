/*
 * Classifies objects, often by where their number falls in the ObjectIndex enum, and maps them to
 * abilities, analytics texts and map obstacles. The tower methods rest on one layout: towers run
 * without gaps from machine_gun_01 to radar_03, three levels to a kind, in the order of
 * TurretLabels. Level and label are the remainder and the quotient of the offset from
 * machine_gun_01, and IsTurret is tested before either is computed. Inserting or reordering towers
 * in the enum would shift levels and labels without a compile error.
 */
using static Townwatch.Data.ObjectIndex;

namespace Townwatch.Data;

/// <summary>Groups the objects, and translates them to abilities, cell codes and analytics labels.</summary>
public static class ObjectIndexExtension
{
    /// <summary>
    /// Must match the number of levels that a tower kind has in the enum, since both the level and
    /// the label are computed with it.
    /// </summary>
    private const int LevelsPerTurret = 3;
    /// <summary>
    /// One label for each tower kind, in enum order. Five labels times three levels cover offsets 0
    /// to 14, the whole range that IsTurret accepts.
    /// </summary>
    private static readonly string[] TurretLabels = ["Gun", "Cannon", "Sniper", "Time", "Radar"];

    /// <summary>
    /// Enum.GetValues sorts by number, so the towers come out kind by kind with levels ascending,
    /// in a new list on each call.
    /// </summary>
    public static List<ObjectIndex> GetAllTurret() => [.. Enum.GetValues<ObjectIndex>().Where(IsTurret)];

    /// <summary>
    /// Tests a range of enum numbers, so a value inserted between the two ends would count as a
    /// tower.
    /// </summary>
    public static bool IsTurret(this ObjectIndex objectIndex) => objectIndex is >= machine_gun_01 and <= radar_03;

    /// <summary>
    /// Stops at sniper_03, so the time and radar towers, which come later in the range, give false.
    /// </summary>
    public static bool IsTurretAttack(this ObjectIndex objectIndex) => objectIndex is >= machine_gun_01 and <= sniper_03;

    public static bool IsTank(this ObjectIndex objectIndex) => objectIndex is >= tank_01 and <= tank_05;

    /// <summary>1 to 3 for a tower, 0 for anything else.</summary>
    public static int GetLevelTower(this ObjectIndex objectIndex) =>
        objectIndex.IsTurret() ? (objectIndex - machine_gun_01) % LevelsPerTurret + 1 : 0;

    /// <summary>Whether the obstacle covers several cells.</summary>
    public static bool IsBigObstacle(this ObjectIndex objectIndex) => objectIndex
        is city_stone_03_01 or city_stone_03_02 or city_house or forest_house or forest_garden
        or desert_object_03_01 or desert_object_03_02 or snow_object_03_01 or snow_object_03_02
        or solar_farm_object_03_01 or solar_farm_object_03_02
        or arctic_outpost_object_03_01 or arctic_outpost_object_03_02 or arctic_outpost_object_03_03
        or (>= oil_mining_object_03_01 and <= oil_mining_object_03_04)
        or (>= coastal_village_object_03_01 and <= coastal_village_object_03_04)
        or industrial_city_object_03_01 or industrial_city_object_03_02 or harbor_object_03_01 or harbor_object_03_02;

    /// <summary>
    /// The reverse of AbilityTypeExtension.GetObjectIndex. The two switches must agree for a round
    /// trip to work, such as changetower to change_turret and back.
    /// </summary>
    public static AbilityType GetAbilityType(this ObjectIndex objectIndex) => objectIndex switch
    {
        teleport => AbilityType.teleport,
        mine => AbilityType.mine,
        emp_bomb => AbilityType.emp_bomb,
        gas => AbilityType.gas,
        hammer => AbilityType.hammer,
        change_turret => AbilityType.changetower,
        hero => AbilityType.hero,
        move_turret => AbilityType.movetower,
        barricade => AbilityType.barricade,
        _ => AbilityType.none,
    };

    /// <summary>
    /// Names the tower's kind but not its level: offsets 3, 4 and 5 from machine_gun_01 all give
    /// "CannonUpgrade".
    /// </summary>
    public static string GetReasonMoneyUse(this ObjectIndex objectIndex) => objectIndex switch
    {
        teleport => "TeleportUpgrade",
        mine => "MineUpgrade",
        _ => objectIndex.IsTurret() ? $"{TurretLabel(objectIndex)}Upgrade" : "",
    };

    /// <summary>
    /// Adds the level to the kind: offset 4 gives 4 / 3 = 1, "Cannon", and 4 % 3 + 1 = 2, so the
    /// text is "Cannon Turret 2".
    /// </summary>
    public static string GetCategoryFirebaseLog(this ObjectIndex objectIndex) => objectIndex switch
    {
        teleport => "Teleport",
        mine => "Mine",
        _ => objectIndex.IsTurret() ? $"{TurretLabel(objectIndex)} Turret {objectIndex.GetLevelTower()}" : "",
    };

    /// <summary>Reads a name or a number; anything else gives <c>none</c>.</summary>
    public static ObjectIndex ParseOrNone(ReadOnlySpan<char> text) => Enum.TryParse(text, out ObjectIndex index) ? index : none;

    /// <summary>The obstacle that a map's cell code places.</summary>
    public static ObjectIndex GetObstacleFromTileType(int tileType) => tileType switch
    {
        400 => forest_tree_03,
        401 => forest_tree_01,
        402 => forest_tree_02,
        405 => forest_stone_01,
        410 => desert_tree_02,
        411 => desert_tree_01,
        415 => desert_stone_01,
        416 => desert_stone_02,
        420 => city_tree_03,
        421 => city_tree_01,
        425 => city_stone_01,
        430 => snow_tree_01,
        431 => snow_small_tree_01,
        435 => snow_stone_01,
        440 => arctic_outpost_object_03,
        445 => arctic_outpost_object_01,
        446 => arctic_outpost_object_02,
        447 => arctic_outpost_small_object_01,
        450 => solar_farm_object_01,
        455 => solar_farm_object_03,
        456 => solar_farm_object_02,
        457 => solar_farm_small_object_01,
        460 => oil_mining_small_object_01,
        461 => oil_mining_object_03,
        462 => oil_mining_object_01,
        463 => oil_mining_object_02,
        470 => coastal_village_object_01,
        471 => coastal_village_small_object_01,
        472 => coastal_village_object_03,
        473 => coastal_village_object_02,
        480 => harbor_small_object_01,
        481 => harbor_object_01,
        482 => harbor_object_02,
        483 => harbor_object_03,
        490 => industrial_city_small_object_01,
        491 => industrial_city_object_01,
        492 => industrial_city_object_02,
        493 => industrial_city_object_03,
        500 => forest_house,
        505 => forest_garden,
        506 => city_stone_03_02,
        510 => desert_object_03_02,
        515 => desert_object_03_01,
        520 => city_house,
        525 => city_stone_03_01,
        526 => city_stone_03_02,
        530 => snow_object_03_01,
        531 => snow_object_03_02,
        540 => arctic_outpost_object_03_01,
        545 => arctic_outpost_object_03_02,
        546 => arctic_outpost_object_03_03,
        550 => solar_farm_object_03_02,
        555 => solar_farm_object_03_01,
        560 => oil_mining_object_03_04,
        561 => oil_mining_object_03_02,
        562 => oil_mining_object_03_01,
        563 => oil_mining_object_03_03,
        570 => coastal_village_object_03_04,
        571 => coastal_village_object_03_02,
        572 => coastal_village_object_03_01,
        573 => coastal_village_object_03_03,
        580 => harbor_object_03_01,
        581 => harbor_object_03_02,
        590 => industrial_city_object_03_01,
        591 => industrial_city_object_03_02,
        _ => none,
    };

    /// <summary>
    /// Needs a tower, so callers test IsTurret first: an offset of 15 or more would index past the
    /// array, and -1 or -2 would round to 0 and give "Gun".
    /// </summary>
    private static string TurretLabel(ObjectIndex turret) => TurretLabels[(turret - machine_gun_01) / LevelsPerTurret];
}
