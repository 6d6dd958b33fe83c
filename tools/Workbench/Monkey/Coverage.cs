/*
 * Keeps a tally per kind and name, which can be written as tab-separated text, merged into another
 * process's tally and summed up for a reader. Recording and merging both go through Add, so merged
 * counts add up. The report lists what was counted, then the names missing from the kinds that
 * have a full list.
 */
using System.Globalization;

namespace Townwatch.Workbench;

/// <summary>How often each screen, popup, language and so on was reached.</summary>
internal sealed class Coverage
{
    /// <summary>
    /// Sorted by kind, then by name, which gives the text and the report a steady order.
    /// </summary>
    readonly SortedDictionary<(string Kind, string Name), int> counts = [];

    /// <summary>All that there is to reach, for the kinds where that is known.</summary>
    static Dictionary<string, IEnumerable<string>> Everything => new()
    {
        ["tabs"] = Enum.GetNames<TabMenuType>(),
        ["modes"] = Modes,
        ["defeats"] = Modes,
        ["victories"] = [nameof(GameModeType.normal), nameof(GameModeType.special_stage)],
        ["tutorials"] = [nameof(GameModeType.normal), nameof(GameModeType.random), nameof(GameModeType.special_stage)],
        ["languages"] = Persona.Locales.Keys.Select(language => $"{language}"),
        ["popups"] = typeof(BasePopup).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && (type.IsAssignableTo(typeof(BasePopup)) || type.IsAssignableTo(typeof(PopupClick))))
            .Select(type => type.Name),
    };

    static string[] Modes =>
        [nameof(GameModeType.normal), nameof(GameModeType.infinite), nameof(GameModeType.random), nameof(GameModeType.special_stage)];

    /// <summary>
    /// A first count starts from zero. Even a times of 0 creates the entry, and Report then takes
    /// the name as reached.
    /// </summary>
    public void Add(string kind, string name, int times = 1) => counts[(kind, name)] = counts.GetValueOrDefault((kind, name)) + times;

    public void WriteTo(TextWriter writer)
    {
        foreach (var ((kind, name), times) in counts) writer.WriteLine($"{kind}\t{name}\t{times}");
    }

    /// <summary>Adds what another process's <see cref="WriteTo"/> wrote.</summary>
    public void ReadFrom(string written)
    {
        foreach (var line in written.Split('\n'))
        {
            // Lines without exactly three fields are skipped, such as the empty one after the last
            // line break; a third field that is no number throws.
            if (line.Split('\t') is [var kind, var name, var times]) Add(kind, name, int.Parse(times, CultureInfo.InvariantCulture));
        }
    }

    public void Report(TextWriter writer)
    {
        foreach (var kind in counts.GroupBy(count => count.Key.Kind))
            writer.WriteLine($"{kind.Key}: {string.Join(", ", kind.Select(count => $"{count.Key.Name} {count.Value}"))}");

        foreach (var (kind, names) in Everything)
        {
            // Names must match those passed to Add exactly; a kind with no counts has its whole
            // list reported.
            var missed = names.Where(name => !counts.ContainsKey((kind, name))).Order().ToList();
            if (missed.Count > 0) writer.WriteLine($"{kind} never reached: {string.Join(", ", missed)}");
        }
    }
}
