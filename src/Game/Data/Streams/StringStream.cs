/*
 * Collects text through a writer, or takes it from a string, and gives it back through a reader or
 * as a whole.
 */
namespace Townwatch.Data;

/// <summary>UTF-8 text in memory. Its readers and writers share one position.</summary>
public sealed class StringStream : IDisposable
{
    private readonly MemoryStream stream = new();
    private StreamWriter? cacheWriter;

    public StringStream()
    {
    }

    public StringStream(string str) => stream.Write(System.Text.Encoding.UTF8.GetBytes(str));

    public StreamReader GetReader()
    {
        // Rewinding makes a reader start at the first byte, wherever writing stopped.
        stream.Position = 0;
        return new StreamReader(stream);
    }

    public StreamWriter GetWriter() => cacheWriter = new StreamWriter(stream);

    public string GetString()
    {
        // The writer buffers, so text not yet flushed would be missing from the result.
        cacheWriter?.Flush();
        return GetReader().ReadToEnd();
    }

    public void Close() => Dispose();

    public void Dispose() => stream.Dispose();
}
