namespace Townwatch.Workbench;

/// <summary>What there is to play, read from the tables before the work is handed out.</summary>
/// <param name="First">The first normal stage to play.</param>
/// <param name="Last">The last one.</param>
/// <param name="IsWhole">Whether that is the whole campaign; only then are the endless modes played too.</param>
/// <param name="Stages">The normal and special stages, in the order of play.</param>
internal sealed record Course(int First, int Last, bool IsWhole, List<Course.Leg> Stages, int InfiniteMaps, int RandomMaps)
{
    public static Course Read((int First, int Last)? range)
    {
        using var game = Driver.Start();
        var count = Tables.Count(GameModeType.normal);
        var (first, last) = range ?? (1, count);
        if (last > count) throw new DriverException($"The campaign has {count} stages.");
        return new Course(
            first, last, (first, last) == (1, count),
            [.. Career.Itinerary(first, last).Select(leg => new Leg(leg.Mode, leg.Stage, EnemyHp(leg.Mode, leg.Stage)))],
            Tables.Count(GameModeType.infinite), Tables.Count(GameModeType.random))
        {
            TownhallHp = Tables.Get<GeneralConfig>().main_base_hp,
        };
    }

    /// <summary>The townhall's hit points at the start of a match.</summary>
    public int TownhallHp { get; init; }

    static double EnemyHp(GameModeType mode, int stage) => Tables.Waves(mode, stage).waveObjects
        .SelectMany(wave => wave.GetAllGroupEnemy())
        .Sum(group => group.unit_num * group.HpFactor() * Tables.Row(group.unit_type).hp_init);

    /// <param name="EnemyHp">The hit points of all its enemies together.</param>
    public sealed record Leg(GameModeType Mode, int Stage, double EnemyHp)
    {
        public string Name => Outcome.NameOf(Mode, Stage);

        /// <summary>A player's last attempt at it, if the player came so far.</summary>
        public Outcome? In(List<Outcome> outcomes) =>
            outcomes.FindLast(outcome => (outcome.Mode, outcome.Stage, outcome.IsReplay) == (Mode, Stage, false));

        /// <summary>Each time that a player played it for its own sake, in order.</summary>
        public List<Outcome> Tries(List<Outcome> outcomes) =>
            outcomes.FindAll(outcome => (outcome.Mode, outcome.Stage, outcome.IsReplay) == (Mode, Stage, false));
    }
}
