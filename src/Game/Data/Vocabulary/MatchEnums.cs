// Tables spell these names, and bundles and saves store these numbers: never rename or renumber one.

namespace Townwatch.Data;

/// <summary>The play mode; it picks the scene, the layout set and the per-mode table columns.</summary>
public enum GameModeType
{
    normal = 0,
    infinite = 1,
    random = 2,
    special_stage = 3,
}

/// <summary>The tile set that a map is drawn with.</summary>
public enum MapTileTheme
{
    forest = 0,
    desert = 1,
    residential_area = 2,
    snowland = 3,
    arctic_outpost = 4,
    solar_farm = 5,
    oil_mining = 6,
    coastal_village = 7,
    harbor = 8,
    industrial = 9,
    Count = 10,
}

/// <summary>The difficulty label of a stage.</summary>
public enum DifficultyLevel
{
    none = -1,
    easy = 0,
    casual = 1,
    challenge = 2,
    normal = 3,
    hard = 4,
}

/// <summary>The speed of a match.</summary>
public enum SpeedUpType
{
    normal = 0,
    speedX2 = 1,
    speedX3 = 2,
}

/// <summary>A zoom step of the match camera.</summary>
public enum ZoomInCamType
{
    level1 = 0,
    level2 = 1,
    level3 = 2,
}

/// <summary>An effect put on a tower.</summary>
public enum BuffType
{
    none = 0,
    increase_attack_range_percent = 1,
    increase_dmg_percent = 2,
    increase_fire_rate_percent = 3,
    recover_life_time = 4,
    increase_damage_add = 5,
}

/// <summary>An effect put on an enemy.</summary>
public enum DebuffType
{
    none = 0,
    decrease_enemy_move_speed_percent = 1,
    stun_enemy_solider = 2,
    enemy_vehicle_in_take_dmg_increase = 3,
    burn_dmg = 4,
    stun = 5,
    burn_dmg_random_mode = 6,
    stun_random_mode = 7,
}

/// <summary>Marks the rows of a stage or wave table that are in use.</summary>
public enum OutputCsvData
{
    none = 0,
    output = 1,
}
