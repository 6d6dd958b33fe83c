using System.Text;

namespace Townwatch.ContentBuilder;

/// <summary>A text, and the number of parameters that its placeholders need.</summary>
sealed record TextEntry(string Text, int ParameterCount, SourceLine Where);

/// <summary>
/// Reads a language's source: lines of <c>key = text</c>, with <c>\n</c> for a line break and <c>|</c> for an invisible place
/// where a line may break.
/// </summary>
static class TextSource
{
    public static OrderedDictionary<string, TextEntry> Read(string file)
    {
        var entries = new OrderedDictionary<string, TextEntry>();
        foreach (var (line, where) in SourceLine.Read(file))
        {
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, var written]
                || key.Any(char.IsWhiteSpace) || line.Contains('\0'))
                throw where.Error("A line must be 'key = text', a # comment or empty.");

            var text = written.Replace(@"\n", "\n").Replace('|', '\u200b');
            if (!entries.TryAdd(key, new TextEntry(text, CountParameters(text, where), where)) && entries[key].Text != text)
                throw where.Error($"'{key}' already has another text on line {entries[key].Where.Line}.");
        }
        return entries;
    }

    static int CountParameters(string text, SourceLine where)
    {
        try
        {
            return CompositeFormat.Parse(text).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            throw where.Error("A brace is not part of a placeholder such as {0}.");
        }
    }
}
