namespace Townwatch.Data;

/// <summary>
/// Hands out the cells of a CSV table in the order in which a row class asks for its fields. An item starts at each new
/// value of the first column and may span several lines; its lists run down their columns.
/// </summary>
public sealed class FileStream_csvReader : FieldReader
{
    private readonly List<Item> csvData = [];

    // The cursor: item, column, and row within the item.
    private int currentId;
    private int currentField;
    private int currentItem;

    private bool hasLists;

    // The empty line that ended the table, when lines that are not empty follow it.
    private int hidingLine;

    public FileStream_csvReader(TextReader streamReader)
    {
        var reader = new CsvReader(streamReader);
        BuildCsvData(reader);
        FindHiddenLines(streamReader, reader.LinesRead + 1);
    }

    public List<string> ListHeaders { get; private set; } = [];

    public int NumItems => csvData.Count;

    /// <summary>Line and column, from 1, of the cell that was asked for last.</summary>
    public (int Line, int Column) Position { get; private set; } = (1, 1);

    /// <summary>Fails on a line that is wider or narrower than the header, which would silently shift its values.</summary>
    public void RequireFullRows()
    {
        foreach (var row in csvData.SelectMany(item => item.Rows).Where(row => row.Width != ListHeaders.Count))
        {
            throw new ConfigSourceException(row.Line, Math.Min(row.Width, ListHeaders.Count) + 1,
                $"the line has {row.Width} columns but the header has {ListHeaders.Count}");
        }
    }

    /// <summary>Fails when an empty line ends the table before its last line, which would silently drop the rest.</summary>
    public void RequireNoGap()
    {
        if (hidingLine > 0)
            throw new ConfigSourceException(hidingLine, 1, "an empty line ends the table here, and the lines after it would be lost");
    }

    /// <summary>
    /// Where a fault of an item's field is shown: the line of the item's first row, or the header's when there is no such
    /// item, and the column of the header of that name, or of the first of its list (name_1); the first column when none is.
    /// <paramref name="below"/> names a line further down the item, of the lines that it spans.
    /// </summary>
    public (int Line, int Column) PlaceOf(int item, string column, int below = 0)
    {
        var index = ListHeaders.FindIndex(header => header == column);
        if (index < 0) index = ListHeaders.FindIndex(header => header.StartsWith($"{column}_", StringComparison.Ordinal));
        return (item >= 0 && item < NumItems ? csvData[item].Rows[0].Line + below : 1, index + 1 is > 0 and var number ? number : 1);
    }

    /// <summary>Fails when the row class has left columns or lines unread.</summary>
    public void RequireEnd()
    {
        if (currentId < NumItems)
            throw new ConfigSourceException(1, ListHeaders.Count, "the header has more columns than the table has fields");
        if (!hasLists && csvData.Find(item => item.Rows.Count > 1) is { } merged)
            throw new ConfigSourceException(merged.Rows[1].Line, 1, "the line would be lost: it needs a key unlike the one above");
    }

    protected override bool ReadBool() => ReadSingle(StaticUtils.StringToBool, false);
    protected override int ReadInt() => ReadSingle(StaticUtils.StringToInt, 0);
    protected override long ReadLong() => ReadSingle(StaticUtils.StringToLong, 0);
    protected override float ReadFloat() => ReadSingle(StaticUtils.StringToFloat, 0);
    protected override double ReadDouble() => ReadSingle(StaticUtils.StringToDouble, 0);
    protected override string ReadString() => ReadSingle(cell => cell, "");
    protected override DateTime ReadDateTime() => ReadSingle(StaticUtils.StringToDateTime, DateTime.MinValue);
    protected override T ReadEnum<T>() => ReadSingle(StaticUtils.StringToEnum<T>, StaticUtils.IntToEnum<T>(-1));
    protected override int ReadVersion() => FileStreamUtils.NoVersion;

    protected override List<T> ReadList<T>(Func<T> readFunc)
    {
        hasLists = true;
        var start = (currentId, currentField, currentItem);
        var count = CurrentColumn().Count;
        var list = new List<T>(count);
        for (var row = 0; row < count; row++)
        {
            (currentId, currentField, currentItem) = (start.currentId, start.currentField, row);
            list.Add(readFunc());
        }
        currentItem = start.currentItem;
        return list;
    }

    protected override Dictionary<TKey, TObj> ReadDicObj<TKey, TObj>(Func<TKey> readFunc)
    {
        var keys = ReadList(readFunc);
        var records = ReadListObj<TObj>();
        return new(keys.Select((key, row) => KeyValuePair.Create(key, records[row])));
    }

    private T ReadSingle<T>(Func<string, T> parseFunc, T defaultVal)
    {
        var column = CurrentColumn();
        if (currentItem >= column.Count) throw new IndexOutOfRangeException("a line of this item lacks the column");
        var cell = column[currentItem];
        Position = (cell.Line, currentField + 1);
        var value = cell.Text.Length == 0 ? defaultVal : Parse(parseFunc, cell.Text);
        Next();
        return value;
    }

    /// <summary>The parser's error keeps its kind, and says what the cell should have held.</summary>
    private static T Parse<T>(Func<string, T> parseFunc, string text)
    {
        try
        {
            return parseFunc(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw CellText.Explained(text, typeof(T), error);
        }
    }

    private List<Cell> CurrentColumn() => currentId < NumItems && currentField < csvData[currentId].Columns.Length
        ? csvData[currentId].Columns[currentField]
        : throw new IndexOutOfRangeException("the table has more fields than the source has columns");

    private void Next()
    {
        if (++currentField < ListHeaders.Count) return;
        currentId++;
        currentField = 0;
    }

    private void BuildCsvData(CsvReader reader)
    {
        if (ReadRecord(reader, out _) is not { } header) return;
        ListHeaders = header;

        var key = "";
        while (ReadRecord(reader, out var line) is { } record)
        {
            if (record[0] != "" && record[0] != key)
            {
                key = record[0];
                csvData.Add(new Item([.. record.Select(_ => new List<Cell>())], []));
            }
            if (csvData is not [.., var item]) throw new ConfigSourceException(line, 1, "the first item has no key");
            if (record.Count > item.Columns.Length)
            {
                throw new ConfigSourceException(line, item.Columns.Length + 1,
                    $"the line has {record.Count} columns but its item began with {item.Columns.Length}");
            }

            item.Rows.Add((line, record.Count));
            for (var j = 0; j < record.Count; j++) item.Columns[j].Add(new Cell(record[j], line));
        }
    }

    private void FindHiddenLines(TextReader rest, int emptyLine)
    {
        while (rest.ReadLine() is { } line)
        {
            if (line.Trim().Length == 0) continue;
            hidingLine = emptyLine;
            return;
        }
    }

    private static List<string>? ReadRecord(CsvReader reader, out int line)
    {
        line = reader.LinesRead + 1;
        try
        {
            return reader.ReadRecord();
        }
        catch (FormatException error)
        {
            throw new ConfigSourceException(line, 1, error.Message);
        }
    }

    private readonly record struct Cell(string Text, int Line);

    private sealed record Item(List<Cell>[] Columns, List<(int Line, int Width)> Rows);
}
