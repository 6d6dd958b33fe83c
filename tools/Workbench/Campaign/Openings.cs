namespace Townwatch.Workbench;

/// <summary>
/// The hit points of a stage's first waves, which a player meets while still reading the map. Starred enemies count in full: a
/// star marks a high factor and adds no hit points of its own.
/// </summary>
/// <param name="Hp">Hit points of all the enemies of the opening waves.</param>
/// <param name="Starred">Enemies among them that wear a star.</param>
/// <param name="Ratio">Over the opening of the stage before; none at the first stage.</param>
internal sealed record Openings(int Stage, double Hp, int Starred, double? Ratio)
{
    /// <summary>The waves that make the opening.</summary>
    const int Waves = 3;

    /// <summary>The opening of a normal stage, beside the one before; read from the tables of a running game.</summary>
    public static Openings Of(int stage) =>
        new(stage, HpOf(stage), StarredOf(stage), stage > 1 ? HpOf(stage) / HpOf(stage - 1) : null);

    public override string ToString() => $"{Outcome.NameOf(GameModeType.normal, Stage)}: opening {Hp:F0} hp, {Starred} starred"
        + (Ratio is { } ratio ? $", {ratio:F2} times the stage before" : "");

    static IEnumerable<EnemySpawnConfigItem.EnemySpawnObject> Groups(int stage) =>
        Tables.Waves(GameModeType.normal, stage).waveObjects.Take(Waves).SelectMany(wave => wave.GetAllGroupEnemy());

    static double HpOf(int stage) => Groups(stage).Sum(group => Tables.Row(group.unit_type).hp_init * group.HpFactor() * group.unit_num);

    static int StarredOf(int stage) => Groups(stage).Where(group => group.star_type > 0).Sum(group => group.unit_num);
}
