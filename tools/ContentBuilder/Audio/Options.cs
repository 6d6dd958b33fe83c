/*
 * Splits the words of a line into named options and hands them out as text, numbers, pairs or
 * glides. Reading an option removes it, so whatever is left when RejectUnread is called is a name
 * that nobody asked for. Problems are thrown as errors at the line's source position.
 */
using System.Globalization;

namespace Townwatch.ContentBuilder;

/// <summary>A value that moves from one number to another in equal musical steps, written <c>from&gt;to</c>.</summary>
readonly record struct Glide(float From, float To)
{
    /// <summary>
    /// 200&gt;800 is at 400 halfway, as 200 * 4^0.5. Both ends must be above zero, which the limits
    /// in Options.Glide ensure for parsed values.
    /// </summary>
    public float At(float progress) => From * MathF.Pow(To / From, progress);
}

/// <summary>The <c>name=value</c> words of a line in a recipe or a score.</summary>
sealed class Options
{
    readonly Dictionary<string, string> unread = [];
    readonly SourceLine where;

    public Options(IEnumerable<string> words, SourceLine where)
    {
        this.where = where;
        foreach (var word in words)
        {
            if (word.Split('=') is not [var name, var value] || !unread.TryAdd(name, value))
                throw where.Error($"'{word}' should be name=value, and each name is given once.");
        }
    }

    public static string[] Words(string line) => line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// NaN fails both comparisons, so it is refused like a number out of range.
    /// </summary>
    public static float Parse(string word, float least, float most, SourceLine where) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
            ? number
            : throw where.Error($"'{word}' should be a number from {least} to {most}.");

    /// <summary>
    /// A second read of the same name gives null, as if it had not been written.
    /// </summary>
    public string? Word(string name) => unread.Remove(name, out var value) ? value : null;

    public float? Number(string name, float least, float most) => Word(name) is { } word ? Parse(word, least, most, where) : null;

    public (float, float)? Pair(string name) => Word(name)?.Split(':') switch
    {
        null => null,
        [var first, var second] => (Parse(first, 0, 1000, where), Parse(second, 0, 1000, where)),
        _ => throw where.Error($"{name} takes two numbers, as in {name}=6:0.5."),
    };

    /// <summary>
    /// Without a '&gt;' the first and last parts are the same word, which makes a constant glide.
    /// </summary>
    public Glide? Glide(string name) => Word(name)?.Split('>', 2) is { } ends
        ? new Glide(Parse(ends[0], 0.01f, 15000, where), Parse(ends[^1], 0.01f, 15000, where))
        : null;

    public void RejectUnread()
    {
        if (unread.Count > 0)
            throw where.Error($"There is no option '{unread.Keys.First()}'.");
    }
}
