/*
 * Turns the outcomes of a campaign into the text of an SVG with a stack of bar charts, one group
 * of bars for each normal stage. Of, OfNewcomer and OfHeadroom each choose the stages, work out
 * the values of each series and hand both to Draw, which does the layout. Stages and values are
 * matched by position alone, so an array in a series needs one value for each stage, in the order
 * of the stages.
 */
using System.Text;

namespace Townwatch.Workbench;

/// <summary>Draws a way through the normal stages as an SVG: one bar chart above the other, with the stages across.</summary>
internal static class BalancePlot
{
    /// <summary>
    /// In the SVG's own units. The pitch runs from the top of one chart to the top of the next: 175
    /// less the height of 120 leaves 55 for the stage numbers below and the next title.
    /// </summary>
    const int Left = 64, ChartHeight = 120, ChartPitch = 175, TitleHeight = 32, GridLines = 2, KeyWidth = 110;

    /// <summary>The bars of one chart, in one colour for each player.</summary>
    readonly record struct Chart(string Title, (string Colour, double[] Values)[] Series);

    public static string Of(Course course, Trial trial)
    {
        // Legs that the bot has no outcome for are dropped here, which is what allows the
        // null-forgiving access in the next step.
        var stages = course.Stages
            .Where(leg => leg.Mode == GameModeType.normal && leg.In(trial.Bot) != null)
            .Select(leg => (leg.EnemyHp, Played: leg.In(trial.Bot)!))
            .ToList();
        return Draw(stages.ConvertAll(stage => stage.Played.Stage), stageWidth: 14, labelEvery: 6, [],
        [
            new("Enemy hit points, thousands", [("#c8503c", [.. stages.Select(stage => stage.EnemyHp / 1000)])]),
            new("Townhall hit points that the bot lost", [("#7d4fb0", [.. stages.Select(stage => (double)stage.Played.Leaks.Count)])]),
            new("Match gold that the bot spent", [("#3f8f4a", [.. stages.Select(stage => (double)stage.Played.Spent.Values.Sum())])]),
            new("Meta gold paid for the first clear", [("#d9a021", [.. stages.Select(stage => (double)stage.Played.Gold)])]),
        ]);
    }

    /// <summary>The newcomer beside the bot, as a mean over the seeds.</summary>
    public static string OfNewcomer(Course course, Trial[] trials)
    {
        const string newcomer = "#2f7fc1", bot = "#7d4fb0";
        var legs = course.Stages.Where(leg => leg.Mode == GameModeType.normal).ToList();
        double[] Mean(Func<Course.Leg, Trial, double> value) =>
            [.. legs.Select(leg => trials.Average(trial => value(leg, trial)))];
        // The value at the first try that was won. A stage never won counts as 0, and so pulls
        // down the mean over the trials.
        double Won(List<Outcome> tries, Func<Outcome, double> value) => tries.Find(outcome => outcome.IsWon) is { } won ? value(won) : 0;

        return Draw(legs.ConvertAll(leg => leg.Stage), stageWidth: 40, labelEvery: 1,
            [(newcomer, Player.Newcomer.Name), (bot, Player.Bot.Name)],
            [
                new("Enemy hit points, thousands", [("#c8503c", [.. legs.Select(leg => leg.EnemyHp / 1000)])]),
                new("Townhall hit points kept", [
                    (newcomer, Mean((leg, trial) => Won(leg.Tries(trial.Newcomer), outcome => outcome.Hp))),
                    (bot, Mean((leg, trial) => Won(leg.Tries(trial.Bot), outcome => outcome.Hp))),
                ]),
                new("Stars", [
                    (newcomer, Mean((leg, trial) => Won(leg.Tries(trial.Newcomer), outcome => outcome.Stars))),
                    (bot, Mean((leg, trial) => Won(leg.Tries(trial.Bot), outcome => outcome.Stars))),
                ]),
                new("Tries that the newcomer needed", [(newcomer, Mean((leg, trial) => leg.Tries(trial.Newcomer).Count))]),
            ]);
    }

    /// <summary>
    /// The newcomer's least headroom of each stage on each seed, and the least and the median of all seeds beside the bot's least.
    /// </summary>
    public static string OfHeadroom(List<Headroom> newcomer, List<Headroom> bot)
    {
        string[] seedColours = ["#9cc8ea", "#5a9fd4", "#1d5a8c", "#7fb77e", "#3d8b3d", "#c9a0dc", "#8e5bb0", "#b0b0b0"];
        const string leastColour = "#2f7fc1";
        const string medianColour = "#e08a2c";
        const string botColour = "#7d4fb0";
        var stages = newcomer.Where(stage => stage.Mode == GameModeType.normal).Select(stage => stage.Stage).Distinct().Order().ToList();
        var seeds = newcomer.Select(stage => stage.Seed).Distinct().Order().ToList();
        // One value for each entry of stages, in that order. A stage without a run gets 0, a bar
        // of no height, where Min alone would throw on the empty sequence.
        double[] Least(IEnumerable<Headroom> runs) =>
            [.. stages.Select(stage => runs.Where(run => run.Stage == stage && run.Mode == GameModeType.normal)
                .Select(run => run.Least).DefaultIfEmpty().Min())];

        // Needs no default: the stages were taken from these same runs, so each has at least one
        // value.
        double[] Median() => [.. stages.Select(stage => BalanceGoals.Median(newcomer
            .Where(run => run.Stage == stage && run.Mode == GameModeType.normal).Select(run => run.Least)))];

        // The key and the first chart pick colours by the same index, so they agree. A ninth seed
        // gets the first one's colour again.
        return Draw(stages, stageWidth: 40, labelEvery: 1,
            [.. seeds.Select((seed, i) => (seedColours[i % seedColours.Length], $"seed {seed}")),
                (leastColour, "least of all"), (medianColour, "median"), (botColour, Player.Bot.Name)],
            [
                new("Least headroom of a stage, on each seed",
                    [.. seeds.Select((seed, i) => (seedColours[i % seedColours.Length], Least(newcomer.Where(run => run.Seed == seed))))]),
                new("Least and median over the seeds, beside the bot's least",
                    [(leastColour, Least(newcomer)), (medianColour, Median()), (botColour, Least(bot))]),
            ]);
    }

    static string Draw(List<int> stages, int stageWidth, int labelEvery, (string Colour, string Name)[] key, Chart[] charts)
    {
        var width = stages.Count * stageWidth;
        var (svg, view) = (new StringBuilder(), $"0 0 {Left + width + 16 + (key.Length > 0 ? KeyWidth : 0)} {charts.Length * ChartPitch + 8}");
        Line($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{view}" font-family="sans-serif" font-size="12">""");
        Line("""<rect width="100%" height="100%" fill="#fff"/>""");
        foreach (var (place, (title, series)) in charts.Index())
        {
            // All series of a chart share this scale, so their bars can be compared. It is at
            // least 1, even with no values, so the division by it below holds.
            var top = RoundUp(series.SelectMany(one => one.Values).DefaultIfEmpty().Max());
            Line($"""<g transform="translate({Left} {place * ChartPitch + TitleHeight})">""");
            Line($"""<text y="-12" font-weight="bold">{title}</text>""");
            for (var line = 0; line <= GridLines; line++)
            {
                // In SVG, y grows downwards: the lines lie at 120, 60 and 0, and stand for zero,
                // half the top and the top.
                var y = ChartHeight - line * ChartHeight / GridLines;
                Line($"""<path d="M0 {y}h{width}" stroke="#ddd"/>""");
                Line($"""<text x="-8" y="{y + 4}" text-anchor="end">{top * line / GridLines}</text>""");
            }
            // Whole units, with at least 3 left over as a gap between stages: at a stage width of
            // 40, two series get 18 each and eight get 4.
            var barWidth = (stageWidth - 3) / series.Length;
            foreach (var (nth, (colour, values)) in series.Index())
            {
                // A bar is a vertical stroke as wide as the bar, so x is its middle: with two
                // series 18 wide, the first stage has them at 10.5 and 28.5. The negative length
                // draws upwards from the base line; a value of 3 under a top of 4 gives 90.
                var bars = values.Select((value, i) =>
                    $"M{i * stageWidth + 1.5 + barWidth * (nth + 0.5):F1} {ChartHeight}v{-value / top * ChartHeight:F1}");
                Line($"""<path d="{string.Concat(bars)}" stroke="{colour}" stroke-width="{barWidth}"/>""");
            }
            // Chosen by the stage's number but placed by its index, so that labels stay under
            // their bars when the stages do not start at 1 or have gaps.
            foreach (var (i, stage) in stages.Index().Where(stage => stage.Item % labelEvery == 0))
                Line($"""<text x="{i * stageWidth + stageWidth / 2}" y="{ChartHeight + 16}" text-anchor="middle">{stage}</text>""");
            Line("</g>");
        }
        foreach (var (i, (colour, name)) in key.Index())
        {
            var (x, y) = (Left + width + 24, TitleHeight + i * 20);
            Line($"""<rect x="{x}" y="{y}" width="12" height="12" fill="{colour}"/>""");
            Line($"""<text x="{x + 18}" y="{y + 10}">{name}</text>""");
        }
        return svg.Append("</svg>\n").ToString();

        void Line(string element) => svg.Append(element).Append('\n');
    }

    /// <summary>To one significant digit.</summary>
    static double RoundUp(double value)
    {
        // 2340 has the unit 1000 and becomes 3000; 960 has the unit 100 and becomes 1000. Values
        // below 1, zero included, become 1.
        var unit = Math.Pow(10, Math.Floor(Math.Log10(Math.Max(1, value))));
        return Math.Max(1, Math.Ceiling(value / unit)) * unit;
    }
}
