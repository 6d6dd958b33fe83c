namespace Townwatch.Data;

/// <summary>Writes records the way <see cref="CsvReader"/> reads them, and leaves the text writer open.</summary>
public sealed class CsvWriter(TextWriter streamWriter)
{
    public void WriteRecord(IReadOnlyCollection<string> record)
    {
        if (record.Count > 0) streamWriter.WriteLine(string.Join(',', record.Select(ProcessCell)));
    }

    private static string ProcessCell(string cell) =>
        cell.AsSpan().ContainsAny('"', ',', '\n') ? $"\"{cell.Replace("\"", "\"\"")}\"" : cell;
}
