namespace Townwatch.Engine;

/// <summary>
/// Copies the log into the data folder while it is open. The log of the run before is kept beside it. The developer log's lines
/// go in only when it is asked for.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>An error that comes on every frame must not fill the disk.</summary>
    const long MostBytes = 8 << 20;

    readonly Lock gate = new();
    readonly StreamWriter writer;
    readonly bool withDeveloperLog;
    bool closed;

    /// <exception cref="IOException">The folder cannot be written to; so may <see cref="UnauthorizedAccessException"/>.</exception>
    public LogFile(string dataFolder, bool withDeveloperLog = false)
    {
        this.withDeveloperLog = withDeveloperLog;
        var path = PathIn(dataFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 0));
        Log.Written += Write;
    }

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "Logs", "townwatch.log");

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            closed = true;
            writer.BaseStream.Dispose();
        }
    }

    void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Debug && !withDeveloperLog) return;
        lock (gate)
        {
            if (closed) return;
            try
            {
                writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}");
                closed = writer.BaseStream.Position > MostBytes;
                if (closed) writer.WriteLine("The log is full; nothing more is recorded.");
                writer.Flush();
            }
            catch (IOException)
            {
                // A full disk is no reason to end the game, and there may be room again for the next line.
                if (level == LogLevel.Error) Console.Error.WriteLine(message);
            }
        }
    }
}
