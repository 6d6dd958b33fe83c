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
                && won.TowersOwned < ObjectIndexExtension.GetAllTurret().Count)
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
    /// A sentence for each goal of the newcomer's that was missed: it wins every stage at its first or second try, and its stars
    /// do not fall by two from one stage to the next; yet it is no match for the bot, which keeps more hit points over the
    /// stages, and it loses a first try somewhere.
    /// </summary>
    public static IEnumerable<string> MissedByNewcomer(Course course, Trial trial)
    {
        var (kept, keptByBot, lostFirst) = (0, 0, 0);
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
            if (won > 0) lostFirst++;

            var win = tries[won];
            if (win.Stars <= stars - StarsFall) yield return $"the newcomer's stars fall from {stars} to {win.Stars} at stage {leg.Name}.";
            if (win.Minutes < StageMinutes.Least || win.Minutes > StageMinutes.Most)
                yield return $"stage {leg.Name} took the newcomer {win.Minutes:F1} minutes.";
            stars = win.Stars;
            kept += win.Hp;

            if (leg.In(trial.Bot) is not { IsWon: true } bot)
            {
                yield return $"the bot is stuck at stage {leg.Name}.";
                yield break;
            }
            keptByBot += bot.Hp;
        }
        if (kept >= keptByBot) yield return $"the newcomer kept {kept} hit points in all, the bot only {keptByBot}.";
        if (lostFirst == 0) yield return "the newcomer won every stage at its first try.";
    }
}
