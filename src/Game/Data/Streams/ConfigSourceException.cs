namespace Townwatch.Data;

/// <summary>A fault in a CSV table or text layout, with the place to fix it. In a table the column counts cells.</summary>
public sealed class ConfigSourceException(int line, int column, string reason, Exception? inner = null)
    : FormatException(reason, inner)
{
    /// <summary>Filled in by whoever opened the source.</summary>
    public string? File { get; set; }

    public int Line => line;

    public int Column => column;

    public string Reason => base.Message;

    public override string Message => $"{File}({Line},{Column}): {Reason}";
}
