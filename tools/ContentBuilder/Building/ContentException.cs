namespace Townwatch.ContentBuilder;

/// <summary>A line of a source file.</summary>
public readonly record struct SourceLine(string File, int Line = 1)
{
    public ContentException Error(string message) => new(this, message);

    public override string ToString() => $"{File}({Line})";
}

/// <summary>A fault in a source. Its message has the form that MSBuild and editors turn into a link.</summary>
public sealed class ContentException(SourceLine where, string problem) : Exception($"{where}: error CONTENT: {problem}")
{
    public SourceLine Where { get; } = where;
}
