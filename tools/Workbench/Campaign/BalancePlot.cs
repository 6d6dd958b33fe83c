using System.Text;

namespace Townwatch.Workbench;

/// <summary>Draws the bot's way through the normal stages as an SVG: one bar chart above the other, with the stages across.</summary>
internal static class BalancePlot
{
    const int Left = 64, StageWidth = 14, ChartHeight = 120, ChartPitch = 175, TitleHeight = 32, GridLines = 2, LabelEvery = 6;

    public static string Of(Course course, Trial trial)
    {
        var stages = course.Stages
            .Where(leg => leg.Mode == GameModeType.normal && leg.In(trial.Bot) != null)
            .Select(leg => (leg.EnemyHp, Played: leg.In(trial.Bot)!))
            .ToList();
        (string Title, string Colour, IEnumerable<double> Values)[] charts =
        [
            ("Enemy hit points, thousands", "#c8503c", stages.Select(stage => stage.EnemyHp / 1000)),
            ("Townhall hit points that the bot lost", "#7d4fb0", stages.Select(stage => (double)stage.Played.Leaks.Count)),
            ("Match gold that the bot spent", "#3f8f4a", stages.Select(stage => (double)stage.Played.Spent.Values.Sum())),
            ("Meta gold paid for the first clear", "#d9a021", stages.Select(stage => (double)stage.Played.Gold)),
        ];

        var width = stages.Count * StageWidth;
        var (svg, view) = (new StringBuilder(), $"0 0 {Left + width + 16} {charts.Length * ChartPitch + 8}");
        Line($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{view}" font-family="sans-serif" font-size="12">""");
        Line("""<rect width="100%" height="100%" fill="#fff"/>""");
        foreach (var (place, (title, colour, values)) in charts.Index())
        {
            var top = RoundUp(values.Max());
            Line($"""<g transform="translate({Left} {place * ChartPitch + TitleHeight})">""");
            Line($"""<text y="-12" font-weight="bold">{title}</text>""");
            for (var line = 0; line <= GridLines; line++)
            {
                var y = ChartHeight - line * ChartHeight / GridLines;
                Line($"""<path d="M0 {y}h{width}" stroke="#ddd"/>""");
                Line($"""<text x="-8" y="{y + 4}" text-anchor="end">{top * line / GridLines}</text>""");
            }
            var bars = values.Select((value, i) => $"M{Middle(i)} {ChartHeight}v{-value / top * ChartHeight:F1}");
            Line($"""<path d="{string.Concat(bars)}" stroke="{colour}" stroke-width="{StageWidth - 3}"/>""");
            foreach (var (i, (_, played)) in stages.Index().Where(stage => stage.Item.Played.Stage % LabelEvery == 0))
                Line($"""<text x="{Middle(i)}" y="{ChartHeight + 16}" text-anchor="middle">{played.Stage}</text>""");
            Line("</g>");
        }
        return svg.Append("</svg>\n").ToString();

        void Line(string element) => svg.Append(element).Append('\n');
    }

    static int Middle(int bar) => bar * StageWidth + StageWidth / 2;

    /// <summary>To one significant digit.</summary>
    static double RoundUp(double value)
    {
        var unit = Math.Pow(10, Math.Floor(Math.Log10(Math.Max(1, value))));
        return Math.Max(1, Math.Ceiling(value / unit)) * unit;
    }
}
