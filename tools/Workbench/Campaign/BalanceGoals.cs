namespace Townwatch.Workbench;

/// <summary>What the tables are tuned to achieve.</summary>
internal static class BalanceGoals
{
    const int LastGentleStage = 5;
    const int FirstLateStage = 31;
    const int AllTowersByStage = 25;
    const int WeakPlayersFailBefore = 40;

    /// <summary>A newcomer wins each stage at this try or before.</summary>
    const int NewcomerTries = 2;

    /// <summary>The first stages, which a first-timer plays safe, and a newcomer's least headroom on each of them.</summary>
    static readonly (int Last, double Least) SafeStages = (3, 1.6);

    /// <summary>
    /// Stages on which a player who knows the genre loses a hit point now and then: there a newcomer's median headroom lies
    /// within these bounds, or within one step of the search beyond them.
    /// </summary>
    static readonly (int First, int Last, double Least, double Most) TenseStages = (6, 10, 0.9, 1.5);

    /// <summary>
    /// The last stage through which a newcomer's headroom falls smoothly: past it the waves are set by the bot's, and there it
    /// zigzags.
    /// </summary>
    const int SmoothStages = 18;

    /// <summary>
    /// From one stage to the next, a newcomer's least or median headroom keeps at least this share of the stage before's: a fall
    /// from 2.4 to 1.8 is no wall for anyone, a fall from 1.2 to 0.8 is. It rises by this much at most.
    /// </summary>
    static readonly (double Keeps, double Rise) HeadroomStep = (0.7, 0.3);

    /// <summary>From this stage on, a stage's opening carries at most this many times the hit points of the stage before.</summary>
    static readonly (int From, double Most) OpeningStep = (3, 1.5);

    /// <summary>Seeds that a stage is judged on, at least.</summary>
    public const int LeastSeeds = 8;

    /// <summary>From one stage to the next, a newcomer's stars fall by less.</summary>
    const int StarsFall = 2;

    static readonly (double Least, double Most) StageMinutes = (3, 8);
    static readonly (int Least, int Most) EndlessWaves = (25, 120);

    /// <summary>A sentence for each goal that was missed.</summary>
    public static IEnumerable<string> MissedBy(Course course, Trial trial)
    {
        foreach (var leg in course.Stages)
        {
            if (leg.In(trial.Bot) is not { IsWon: true } won)
            {
                yield return $"the bot is stuck at stage {leg.Name} after {Career.MostReplays} replays.";
                yield break;
            }
            if (won.Minutes < StageMinutes.Least || won.Minutes > StageMinutes.Most)
                yield return $"stage {leg.Name} took {won.Minutes:F1} minutes.";
            if (won is { Mode: GameModeType.normal, Stage: <= LastGentleStage, Stars: < StageController.MaxStars })
                yield return $"stage {leg.Name} is too hard for three stars.";
            if (won is { Mode: GameModeType.normal, Stage: AllTowersByStage }
                && won.TowersOwned < won.TowerLevels)
                yield return $"the bot owns only {won.TowersOwned} tower levels at stage {leg.Name}.";
            if (leg.In(trial.Idler) is { IsWon: true }) yield return $"stage {leg.Name} can be won without towers.";
        }
        if (!course.IsWhole) yield break;

        var late = course.Stages.FindAll(leg => leg is { Mode: GameModeType.normal, Stage: >= FirstLateStage });
        var flawed = late.Count(leg => leg.In(trial.Bot)!.Stars < StageController.MaxStars);
        if (flawed * 3 < late.Count) yield return $"only {flawed} of the last {late.Count} stages cost the bot a star.";

        foreach (var (player, outcomes) in new[] { (Player.MachineGunner, trial.MachineGunner), (Player.Miser, trial.Miser) })
        {
            if (outcomes.Exists(outcome => outcome is { IsWon: true, Stage: >= WeakPlayersFailBefore - 1 }))
                yield return $"\"{player.Name}\" reaches stage {WeakPlayersFailBefore}.";
        }
        foreach (var run in trial.Endless.Where(run => run.Wave < EndlessWaves.Least || run.Wave > EndlessWaves.Most))
            yield return $"{run}, not between waves {EndlessWaves.Least} and {EndlessWaves.Most}.";
    }

    /// <summary>
    /// A sentence for each goal of the newcomer's that was missed: it wins every stage at its first or second try, in the minutes
    /// that a stage should take, and its stars do not fall by two from one stage to the next. Its hit points are not held against
    /// the bot's: people kept more than the bot on stages where the bot's greed buys the wrong towers (stage 10, where it puts
    /// most of its gold into cannons against soldiers), and the newcomer is modelled on people. That it is the weaker player
    /// is judged on the headroom, over the waves and the seeds.
    /// </summary>
    public static IEnumerable<string> MissedByNewcomer(Course course, Trial trial)
    {
        int? stars = null;
        foreach (var leg in course.Stages.Where(leg => leg.Mode == GameModeType.normal))
        {
            var tries = leg.Tries(trial.Newcomer);
            var won = tries.FindIndex(outcome => outcome.IsWon);
            if (won < 0)
            {
                yield return $"the newcomer is stuck at stage {leg.Name} after {tries.Count} tries.";
                yield break;
            }
            if (won >= NewcomerTries) yield return $"the newcomer won stage {leg.Name} at try {won + 1}.";

            var win = tries[won];
            if (win.Stars <= stars - StarsFall) yield return $"the newcomer's stars fall from {stars} to {win.Stars} at stage {leg.Name}.";
            if (win.Minutes < StageMinutes.Least || win.Minutes > StageMinutes.Most)
                yield return $"stage {leg.Name} took the newcomer {win.Minutes:F1} minutes.";
            stars = win.Stars;

            if (leg.In(trial.Bot) is not { IsWon: true })
            {
                yield return $"the bot is stuck at stage {leg.Name}.";
                yield break;
            }
        }
    }

    /// <summary>A goal of the climb that is missed: at a stage, or over the whole climb when there is none.</summary>
    /// <param name="Goal">Its short name, for the tables.</param>
    public readonly record struct Miss(int? Stage, string Goal, string Sentence);

    /// <summary>
    /// Each way in which the newcomer's headroom of a stage, the least and the median over the seeds of its least over the waves,
    /// misses a climb that people feel: safe on the first stages, tense but not beyond a newcomer on stages 6-10, and no step
    /// between neighbours that is steep, nor an opening much heavier than the stage before. Over the stages it has less than the
    /// bot, when the bot was measured beside it.
    /// </summary>
    public static List<Miss> MissedByNewcomerHeadroom(List<Headroom> newcomer, List<Headroom>? bot, List<Openings> openings)
    {
        List<Miss> missed = [];
        if (newcomer.Select(run => run.Seed).Distinct().Count() is var seeds and < LeastSeeds)
            missed.Add(new(null, "seeds", $"the headroom was measured on {seeds} seeds, not the {LeastSeeds} that judge it."));
        var stages = ByStage(newcomer);
        // The search lands on a grid of factors; a median one step of it beyond a bound is as near as it can tell.
        var (lowest, highest) = (TenseStages.Least / Headroom.Grain, TenseStages.Most * Headroom.Grain);
        foreach (var (stage, least, median) in stages)
        {
            if (stage <= SafeStages.Last && least < SafeStages.Least)
                missed.Add(new(stage, "safe", $"the newcomer's least headroom at stage {stage} is {least:F2}, below {SafeStages.Least}."));
            if (stage >= TenseStages.First && stage <= TenseStages.Last && (median < lowest || median > highest))
            {
                missed.Add(new(stage, "tense", $"the newcomer's median headroom at stage {stage} is {median:F2}, "
                    + $"not between {TenseStages.Least} and {TenseStages.Most} within a step of the search ({lowest:F2} to {highest:F2})."));
            }
        }
        foreach (var (before, after) in stages.Zip(stages.Skip(1)).Where(pair => pair.Second.Stage == pair.First.Stage + 1))
        {
            if (after.Stage > SmoothStages) break;
            foreach (var (name, from, to) in new[] { ("least", before.Least, after.Least), ("median", before.Median, after.Median) })
            {
                if (to < from * HeadroomStep.Keeps)
                {
                    missed.Add(new(after.Stage, "wall", $"the newcomer's {name} headroom falls from {from:F2} to {to:F2} at stage "
                        + $"{after.Stage}, to {to / from:F2} of the stage before's, below {HeadroomStep.Keeps}."));
                }
                if (to - from > HeadroomStep.Rise)
                    missed.Add(new(after.Stage, "rise", $"the newcomer's {name} headroom rises from {from:F2} to {to:F2} at stage {after.Stage}."));
            }
        }
        foreach (var opening in openings.Where(opening => opening.Stage >= OpeningStep.From && opening.Ratio > OpeningStep.Most))
        {
            missed.Add(new(opening.Stage, "opening",
                $"stage {opening.Stage}'s opening carries {opening.Ratio:F2} times the hit points of the stage before."));
        }
        if (bot == null) return missed;
        var (mine, bots) = (stages.Sum(stage => stage.Least), ByStage(bot).Sum(stage => stage.Least));
        if (mine >= bots)
            missed.Add(new(null, "bot", $"the newcomer's least headroom adds up to {mine:F2} over the stages, the bot's only {bots:F2}."));
        return missed;
    }

    /// <summary>For each normal stage, the least and the median over the seeds of a run's least headroom over the waves.</summary>
    public static List<(int Stage, double Least, double Median)> ByStage(List<Headroom> measured) => [.. measured
        .Where(stage => stage.Mode == GameModeType.normal)
        .GroupBy(stage => stage.Stage)
        .Select(stage => (Stage: stage.Key, Least: stage.Min(run => run.Least), Median: Median(stage.Select(run => run.Least))))
        .OrderBy(stage => stage.Stage)];

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }
}
