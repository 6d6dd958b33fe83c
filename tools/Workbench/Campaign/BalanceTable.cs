/*
 * Turns a trial's outcomes, or measured headroom, into Markdown text that the caller prints. Each
 * public method fills its own StringBuilder with a heading and then one row per stage, so nothing
 * is kept between calls. The two tables of outcomes follow the course's order of play and end at
 * the first stage that their main player did not reach; the headroom table follows the order of
 * the measurements. Shares and Brief squeeze an outcome into a single cell.
 */
using System.Text;

namespace Townwatch.Workbench;

/// <summary>Writes a trial as Markdown tables.</summary>
internal static class BalanceTable
{
    public static string Of(Course course, Trial trial)
    {
        var text = new StringBuilder($"Seed {trial.Seed}. Replays for gold: {trial.Bot.Count(outcome => outcome.IsReplay)}.\n\n");
        // These ten names must stay in step with the ten cells of each stage's Row call below, or
        // values end up under the wrong heading.
        Heading("stage", "stars", "hp", "minutes", "gold", "tower levels", "spent on M/C/S/W/R, %",
            Player.MachineGunner.Name, Player.Miser.Name, Player.Idler.Name);
        foreach (var leg in course.Stages)
        {
            // Stages come in order of play, so the first one that the bot has no outcome for ends
            // the table, for the weaker players too.
            if (leg.In(trial.Bot) is not { } bot) break;
            Row(leg.Name, bot.Stars, bot.Hp, $"{bot.Minutes:F1}", bot.Gold, bot.TowersOwned, Shares(bot),
                Brief(leg.In(trial.MachineGunner)), Brief(leg.In(trial.Miser)), Brief(leg.In(trial.Idler)));
        }
        // Empty when the bot did not win every stage or the course is only part of the campaign;
        // the second table is then left out.
        if (trial.Endless.Count == 0) return text.ToString();

        text.Append('\n');
        Heading("map", "fell in wave", "minutes");
        foreach (var run in trial.Endless) Row(Outcome.NameOf(run.Mode, run.Stage), run.Wave, $"{run.Minutes:F0}");
        return text.ToString();

        void Row(params object[] cells) => text.Append($"| {string.Join(" | ", cells)} |\n");

        // The string array is passed to Row as its object array, so each name becomes a cell of
        // its own.
        void Heading(params string[] names)
        {
            Row(names);
            text.Append($"|{string.Concat(names.Select(_ => "---|"))}\n");
        }
    }

    /// <summary>Each try of the newcomer, beside the bot on the same stages.</summary>
    public static string OfNewcomer(Course course, Trial trial)
    {
        var text = new StringBuilder($"Seed {trial.Seed}.\n\n");
        string[] names = ["stage", "tries", "stars", "hp", "minutes", "spent on M/C/S/W/R, %", "the bot"];
        text.Append($"| {string.Join(" | ", names)} |\n|{string.Concat(names.Select(_ => "---|"))}\n");
        // Special stages are filtered out first, so that one without a try cannot end the table at
        // the break below.
        foreach (var leg in course.Stages.Where(leg => leg.Mode == GameModeType.normal))
        {
            var tries = leg.Tries(trial.Newcomer);
            if (tries.Count == 0) break;
            var last = tries[^1];
            // Stars and hp stay blank while even the last try was lost.
            var (stars, hp) = last.IsWon ? ($"{last.Stars}", $"{last.Hp}") : ("", "");
            string[] cells =
            [
                leg.Name, string.Join(", ", tries.Select(Brief)), stars, hp, $"{last.Minutes:F1}", Shares(last),
                Brief(leg.In(trial.Bot)),
            ];
            text.Append($"| {string.Join(" | ", cells)} |\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// The newcomer's least headroom of each stage on each seed, the least and the median of all seeds, the bot's least, and the
    /// goals of the climb that the stage misses.
    /// </summary>
    public static string OfLeastHeadroom(List<Headroom> measured, List<Headroom> bot, List<BalanceGoals.Miss> missed)
    {
        // Heading and cells both walk this sorted list, which keeps each seed's value under its
        // own column.
        var seeds = measured.Select(stage => stage.Seed).Distinct().Order().ToList();
        string[] names = ["stage", .. seeds.Select(seed => $"seed {seed}"), "least", "median", Player.Bot.Name, "misses"];
        var text = new StringBuilder($"| {string.Join(" | ", names)} |\n|{string.Concat(names.Select(_ => "---|"))}\n");
        foreach (var stage in measured.GroupBy(stage => (stage.Mode, stage.Stage)))
        {
            // Min throws on an empty sequence of doubles, so a stage without runs, such as when no
            // bot was measured, gives a blank cell.
            string Least(IEnumerable<Headroom> runs) => runs.Any() ? runs.Min(run => run.Least).ToString("F2") : "";
            string[] cells =
            [
                Outcome.NameOf(stage.Key.Mode, stage.Key.Stage), .. seeds.Select(seed => Least(stage.Where(run => run.Seed == seed))),
                Least(stage), BalanceGoals.Median(stage.Select(run => run.Least)).ToString("F2"), Least(bot.Where(run => (run.Mode, run.Stage) == stage.Key)),
                string.Join(", ", missed.Where(miss => stage.Key.Mode == GameModeType.normal && miss.Stage == stage.Key.Stage)
                    .Select(miss => miss.Goal).Distinct()),
            ];
            text.Append($"| {string.Join(" | ", cells)} |\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// Percentages in the order of the bot's towers, each rounded by itself: three equal shares
    /// give 33/33/33. The floor of 1 under the sum turns a match without spending into zeros
    /// instead of a division by zero.
    /// </summary>
    static string Shares(Outcome outcome) => string.Join('/', Player.Bot.Towers.Select(type =>
        Math.Round(100.0 * outcome.Spent.GetValueOrDefault(type) / Math.Max(1, outcome.Spent.Values.Sum()))));

    /// <summary>
    /// The null arm comes first because the last one reads the outcome's wave.
    /// </summary>
    static string Brief(Outcome? outcome) => outcome switch
    {
        null => "",
        { IsWon: true } => $"{outcome.Hp} hp",
        _ => $"lost in wave {outcome.Wave}",
    };
}
