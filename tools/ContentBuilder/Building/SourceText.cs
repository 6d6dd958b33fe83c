using System.Buffers;
using System.Text;

namespace Townwatch.ContentBuilder;

/// <summary>The sources that people write are UTF-8 text; the readers would quietly turn other bytes into question marks.</summary>
public static class SourceText
{
    /// <summary>Fonts are the only sources that are not text.</summary>
    static readonly HashSet<string> TextKinds = [".csv", ".json", ".md", ".score", ".sound", ".svg", ".txt"];

    /// <summary>Fails with the line and column of the first byte in each file that is not UTF-8.</summary>
    public static void RequireUtf8(IEnumerable<string> files)
    {
        var faults = files.Where(file => TextKinds.Contains(Path.GetExtension(file).ToLowerInvariant()))
            .AsParallel().AsOrdered()
            .Select(file => FirstFault(file, File.ReadAllBytes(file)))
            .OfType<ContentException>()
            .ToList();
        if (faults.Count > 0)
            throw new AggregateException(faults);
    }

    static ContentException? FirstFault(string file, ReadOnlySpan<byte> bytes)
    {
        if (System.Text.Unicode.Utf8.IsValid(bytes))
            return null;
        var (line, column) = (1, 1);
        for (var at = 0; at < bytes.Length;)
        {
            if (Rune.DecodeFromUtf8(bytes[at..], out var rune, out var length) != OperationStatus.Done)
                return new SourceLine(file, line, column).Error($"the byte 0x{bytes[at]:X2} is not UTF-8: save the file as UTF-8");
            (line, column) = rune.Value == '\n' ? (line + 1, 1) : (line, column + rune.Utf16SequenceLength);
            at += length;
        }
        return null;
    }
}
