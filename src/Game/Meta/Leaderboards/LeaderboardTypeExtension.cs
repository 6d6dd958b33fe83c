/*
 * Converts between play modes and boards by arithmetic and ranges on enum values, so both methods
 * depend on the order in which LeaderboardType declares its boards.
 */
namespace Townwatch.Meta;

/// <summary>Maps play modes to their boards and back.</summary>
public static class LeaderboardTypeExtension
{
    /// <summary>
    /// Counts no from the mode's first board: 0 gives that board itself, 1 the next enum value.
    /// </summary>
    public static LeaderboardType GetLeaderboardType(this GameModeType gameModeType, int no) => gameModeType switch
    {
        GameModeType.normal => LeaderboardType.normal_mode_ranking_overall + no,
        GameModeType.infinite => LeaderboardType.infinity_mode_ranking_1 + no,
        GameModeType.random => LeaderboardType.random_mode_ranking_1 + no,
        _ => LeaderboardType.random_mode_ranking_1,
    };

    public static GameModeType GetGameModeType(this LeaderboardType type) => type switch
    {
        LeaderboardType.random_mode_ranking_1 => GameModeType.random,
        >= LeaderboardType.normal_mode_ranking_overall and <= LeaderboardType.normal_mode_ranking_star => GameModeType.normal,
        _ => GameModeType.infinite,
    };
}
