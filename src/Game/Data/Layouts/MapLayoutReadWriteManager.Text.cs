using System.Text.RegularExpressions;

namespace Townwatch.Data;

// The source form, which the map editor writes:
//
//   map 1 width=3 height=2 theme=forest pre_baked_paths=1
//   100, 100, 100
//   200, 200, 200
//   path_count 2 (0, 1) (1, 1)
public sealed partial class MapLayoutReadWriteManager
{
    private const int UnsetCell = -1;

    [GeneratedRegex(@"^map \d+ width=(?<width>\d+) height=(?<height>\d+) theme=(?<theme>.*?)( pre_baked_paths=\d+.*)?$")]
    private static partial Regex HeaderPattern { get; }

    [GeneratedRegex(@"^map (?<number>\d+) ")]
    private static partial Regex HeaderNumberPattern { get; }

    [GeneratedRegex(@"^path_count (?<count>\d+) (?<points>.*)")]
    private static partial Regex PathPattern { get; }

    [GeneratedRegex(@"\((?<x>[^,]*),(?<y>[^)]*)\)")]
    private static partial Regex PointPattern { get; }

    /// <summary>Appends the maps up to the first empty line. A fault is a <see cref="ConfigSourceException"/>.</summary>
    public static void LoadFromTextFile(TextReader streamReader, MapLayoutConfig mapLayout)
    {
        MapLayoutConfigItem? map = null;
        var row = 0;
        for (var number = 1; streamReader.ReadLine() is { Length: > 0 } line; number++)
        {
            var column = 0;
            try
            {
                if (line.StartsWith("map", StringComparison.Ordinal))
                {
                    mapLayout.lItems.Add(map = ParseHeader(line));
                    row = 0;
                }
                else if (map == null) throw new FormatException("a map header must come first");
                else if (line.StartsWith("path_count", StringComparison.Ordinal)) map.preBakedPaths.Add(ParsePath(line));
                else ParseRow(line, map, row++, ref column);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new ConfigSourceException(number, ColumnOfCell(line, column), error.Message, error);
            }
        }
    }

    /// <summary>
    /// Appends the maps of a whole file, which the authoring tools read: an empty line before its end is a fault there, for the
    /// maps after it would be lost on the next save or build.
    /// </summary>
    public static void LoadWholeTextFile(TextReader streamReader, MapLayoutConfig mapLayout)
    {
        var lines = streamReader.ReadToEnd().ReplaceLineEndings("\n").Split('\n');
        var empty = Array.IndexOf(lines, "");
        if (empty >= 0 && !lines.Skip(empty).All(string.IsNullOrWhiteSpace))
            throw new ConfigSourceException(empty + 1, 1, "an empty line ends the maps here, and the lines after it would be lost");
        LoadFromTextFile(new StringReader(string.Join('\n', lines)), mapLayout);
        RequireNumbersInOrder(lines);
    }

    /// <summary>A map is known by its place in the file, so a header that gives it another number misleads whoever reads it.</summary>
    private static void RequireNumbersInOrder(string[] lines)
    {
        var lineOf = new Dictionary<string, int>();
        foreach (var (index, line) in lines.Index())
        {
            if (HeaderNumberPattern.Match(line) is not { Success: true } header) continue;
            var (number, position) = (header.Groups["number"].Value, $"{lineOf.Count + 1}");
            if (number != position)
            {
                var again = lineOf.TryGetValue(number, out var first)
                    ? $"map {number} again, as on line {first}"
                    : $"the header says map {number}";
                throw new ConfigSourceException(index + 1, 5,
                    $"{again}, but a map is numbered by its place in the file, and this one is map {position}");
            }
            lineOf.Add(number, index + 1);
        }
    }

    /// <summary>
    /// Where map <paramref name="mapId"/> stands in the lines of a layout file, counted from 1 as text editors count: the
    /// line and column of the cell's row and first character, or its header when there is no cell or the row is missing.
    /// </summary>
    public static (int Line, int Column) PlaceOf(IReadOnlyList<string> lines, int mapId, Vector2Int? cell)
    {
        var (maps, header, rows) = (0, 0, new List<int>());
        foreach (var (index, text) in lines.Index())
        {
            if (text.Length == 0) break;
            if (text.StartsWith("map", StringComparison.Ordinal))
            {
                if (++maps > mapId) break;
                header = index;
            }
            else if (maps == mapId && !text.StartsWith("path_count", StringComparison.Ordinal)) rows.Add(index);
        }
        return cell is { } at && at.Y >= 0 && at.Y < rows.Count
            ? (rows[at.Y] + 1, ColumnOfCell(lines[rows[at.Y]], at.X))
            : (header + 1, 1);
    }

    /// <summary>The character column, from 1, at which a row's cell begins; past the end for a cell that the row lacks.</summary>
    public static int ColumnOfCell(string row, int cell)
    {
        var start = 0;
        for (var passed = 0; passed < cell; passed++)
        {
            var comma = row.IndexOf(',', start);
            if (comma < 0) return row.Length + 1;
            start = comma + 1;
        }
        while (start < row.Length && row[start] == ' ') start++;
        return start + 1;
    }

    public static void SaveToTextFile(TextWriter streamWriter, MapLayoutConfig mapLayout)
    {
        foreach (var (position, map) in mapLayout.lItems.Index())
        {
            var paths = map.preBakedPaths.Count > 0 ? $" pre_baked_paths={map.preBakedPaths.Count}" : "";
            streamWriter.Write($"map {position + 1} width={map.Width} height={map.Height} theme={map.theme}{paths}\n");
            for (var row = 0; row < map.Height; row++)
            {
                var cells = Enumerable.Range(0, map.Width).Select(column => map.data[row, column]);
                streamWriter.Write($"{string.Join(", ", cells)}\n");
            }
            foreach (var path in map.preBakedPaths)
                streamWriter.Write($"path_count {path.Count} {string.Concat(path.Select(point => $"({point.X}, {point.Y}) "))}\n");
        }
    }

    private static MapLayoutConfigItem ParseHeader(string line)
    {
        var header = HeaderPattern.Match(line);
        if (!header.Success) throw new FormatException("a header reads: map 1 width=20 height=12 theme=forest");
        var theme = Parse(header.Groups["theme"].Value, StaticUtils.StringToEnum<MapTileTheme>, "");
        return NewMap(Number(header.Groups["width"]), Number(header.Groups["height"]), theme, () => UnsetCell);
    }

    private static void ParseRow(string line, MapLayoutConfigItem map, int row, ref int column)
    {
        if (row >= map.Height) throw new FormatException($"the map has more than {map.Height} rows");
        for (var cells = line.Split(','); column < cells.Length; column++)
        {
            if (column >= map.Width) throw new FormatException($"the row has more than {map.Width} cells");
            map.data[row, column] = Whole(cells[column]);
        }
    }

    private static List<Vector2Int> ParsePath(string line)
    {
        var path = PathPattern.Match(line);
        if (!path.Success) throw new FormatException("a path reads: path_count 2 (0, 1) (1, 1)");
        var count = Number(path.Groups["count"]);
        var points = PointPattern.Matches(path.Groups["points"].Value);
        if (points.Count < count) throw new FormatException($"the path announces {count} points but has {points.Count}");
        return [.. points.Take(count).Select(point => new Vector2Int(Number(point.Groups["x"]), Number(point.Groups["y"])))];
    }

    private static int Number(Group group) => Whole(group.Value);

    private static int Whole(string text) => Parse(text, StaticUtils.StringToInt, ", as a cell code or a point must be");

    /// <summary>The runtime's own message would not say what the text should have been.</summary>
    private static T Parse<T>(string text, Func<string, T> parse, string purpose)
    {
        try
        {
            return parse(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw new FormatException(CellText.WhyNot(text.Trim(), typeof(T), error) + purpose, error);
        }
    }
}
