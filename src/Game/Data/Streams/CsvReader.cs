using System.Text;

namespace Townwatch.Data;

/// <summary>Splits text into records of cells. It trims nothing, knows no header and leaves the text reader open.</summary>
public sealed class CsvReader(TextReader streamReader)
{
    /// <summary>How many lines have been consumed; a record with quoted line breaks takes several.</summary>
    public int LinesRead { get; private set; }

    /// <summary>The next record, or null at the end of the text and at an empty line.</summary>
    public List<string>? ReadRecord()
    {
        var record = new ProcessLineResult();
        do
        {
            var line = streamReader.ReadLine();
            if (record.processingCell == null && string.IsNullOrEmpty(line)) return null;
            LinesRead++;
            ProcessLine(line ?? throw new FormatException("the text ends inside a quoted cell"), record);
        }
        while (record.processingCell != null);
        return record.finalResult;
    }

    private static void ProcessLine(string line, ProcessLineResult processLineResult)
    {
        var inQuotes = processLineResult.processingCell != null;
        var cell = processLineResult.processingCell ?? new StringBuilder();
        for (var i = 0; i < line.Length; i++)
        {
            switch (line[i])
            {
                case '"' when inQuotes && i + 1 < line.Length && line[i + 1] == '"':
                    cell.Append(line[++i]);
                    break;
                case '"':
                    inQuotes = !inQuotes;
                    break;
                case ',' when !inQuotes:
                    processLineResult.finalResult.Add(cell.ToString());
                    cell.Clear();
                    break;
                default:
                    cell.Append(line[i]);
                    break;
            }
        }

        processLineResult.processingCell = inQuotes ? cell.Append('\n') : null;
        if (!inQuotes) processLineResult.finalResult.Add(cell.ToString());
    }

    private sealed class ProcessLineResult
    {
        public readonly List<string> finalResult = [];

        /// <summary>A quoted cell that the next line continues.</summary>
        public StringBuilder? processingCell;
    }
}
