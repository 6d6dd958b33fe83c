namespace Townwatch.Testing.Bot;

/// <summary>How one match went.</summary>
/// <param name="IsReplay">An earlier stage, played again for its gold.</param>
/// <param name="Leaks">For each enemy that got through, its wave.</param>
/// <param name="Wave">The wave in which the match ended.</param>
/// <param name="Minutes">At normal speed.</param>
/// <param name="Gold">The meta gold that it paid.</param>
/// <param name="TowersOwned">Of the tower levels.</param>
/// <param name="TowerLevels">All the objects table has, read while the game ran, as the goals are judged after it.</param>
/// <param name="Spent">Match gold, by kind of tower.</param>
public sealed record Outcome(
    GameModeType Mode, int Stage, bool IsReplay, int Stars, int Hp, List<int> Leaks, int Wave, double Minutes, long Gold,
    int TowersOwned, int TowerLevels, Dictionary<ObjectType, long> Spent)
{
    public bool IsWon => Stars > 0;

    public static string NameOf(GameModeType mode, int stage) => mode switch
    {
        GameModeType.normal => $"{stage}",
        GameModeType.special_stage => $"special {stage}",
        _ => $"{mode} {stage}",
    };

    public override string ToString() => Mode is GameModeType.infinite or GameModeType.random
        ? $"{NameOf(Mode, Stage)}: fell in wave {Wave} after {Minutes:F0} min"
        : $"{NameOf(Mode, Stage)}: {(IsWon ? $"{Stars} stars, {Hp} hp" : $"lost in wave {Wave}")}, {Minutes:F1} min"
            + (Leaks.Count > 0 ? $", hit in waves {string.Join(' ', Leaks)}" : "");
}
