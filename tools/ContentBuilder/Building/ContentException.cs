namespace Townwatch.ContentBuilder;

/// <summary>A line of a source file, and a column of it when one is known (from 1).</summary>
public readonly record struct SourceLine(string File, int Line = 1, int Column = 0)
{
    /// <summary>The trimmed lines of a text source, without the empty ones and the # comments.</summary>
    public static IEnumerable<(string Text, SourceLine Where)> Read(string file) => System.IO.File.ReadLines(file)
        .Select((text, index) => (Text: text.Trim(), Where: new SourceLine(file, index + 1)))
        .Where(line => line.Text.Length > 0 && line.Text[0] != '#');

    public ContentException Error(string message) => new(this, message);

    public override string ToString() => Column > 0 ? $"{File}({Line},{Column})" : $"{File}({Line})";
}

/// <summary>A fault in a source. Its message has the form that MSBuild and editors turn into a link.</summary>
public sealed class ContentException(SourceLine where, string problem) : Exception($"{where}: error CONTENT: {problem}")
{
    public SourceLine Where { get; } = where;
}
