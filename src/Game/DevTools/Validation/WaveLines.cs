namespace Townwatch.DevTools;

/// <summary>
/// The spawn lines that a stage's waves use, and the rule that the build holds the stage's map to: the map has one entrance
/// for each line up to the highest that a wave uses, so that no entrance stays empty and no wave waits on one that is missing.
/// </summary>
/// <param name="Used">The highest spawn line of any group of the stage's waves.</param>
public readonly record struct WaveLines(GameModeType Mode, int Stage, int Used)
{
    /// <summary>The one infinite map that may have more entrances than its waves use.</summary>
    const int ExemptInfiniteStage = 4;

    /// <summary>The lines of a stage of fixed waves; none when the table gives the stage no enemies.</summary>
    public static WaveLines? Of<T>(GameModeType mode, BaseSpawnConfig<T> table, int stage) where T : EnemySpawnConfigItem, new()
    {
        var lines = table.listConfigItems.Where(row => row.stage == stage)
            .SelectMany(row => row.waveObjects).SelectMany(wave => wave.lGroupHaveEnemy).Select(group => group.spawn_line).ToList();
        return lines.Count == 0 ? null : new(mode, stage, lines.Aggregate(0, Math.Max));
    }

    public bool Fits(int linesOnMap) => linesOnMap == Used || (Mode, Stage) == (GameModeType.infinite, ExemptInfiniteStage);

    /// <summary>
    /// What is wrong with a map of that many spawn lines, and what would be right, in plain words for the build and the editor,
    /// which name the place; none when it fits.
    /// </summary>
    public string? Explain(int linesOnMap)
    {
        if (Fits(linesOnMap)) return null;
        var used = Used == 1 ? "spawn line 1 alone" : $"spawn lines 1 to {Used}";
        return linesOnMap == 0 ? $"the waves of {Mode} stage {Stage} use {used}, but a fault of its map leaves the map no entrances"
            : linesOnMap > Used ? $"{Mode} map {Stage} has {Entrances(linesOnMap)}, but the waves of its stage use {used}: an entrance"
                + $" that no wave uses stays empty, so give the map {Entrances(Used)} or let the waves use spawn lines up to {linesOnMap}"
            : $"the waves of {Mode} stage {Stage} use {used}, but its map has only {Entrances(linesOnMap)}: a group sent to an"
                + $" entrance that is not there never comes, so give the map {Entrances(Used)} or keep the waves to spawn lines up to"
                + $" {linesOnMap}";

        static string Entrances(int count) => count == 1 ? "1 entrance" : $"{count} entrances";
    }

    /// <summary>The same in the developer validation's words; none when it fits.</summary>
    public string? Fault(int linesOnMap) => Fits(linesOnMap)
        ? null
        : $"line on tilemap is {linesOnMap} many more on enemy config is {Used}" + (linesOnMap == 0
            ? ": a fault of the map leaves it no spawn lines"
            : $": every entrance of the map needs waves and every spawn line an entrance, so give the map {Used}"
                + $" entrances or the waves spawn lines up to {linesOnMap}");
}
