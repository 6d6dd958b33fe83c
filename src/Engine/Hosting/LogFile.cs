using System.Runtime.InteropServices;

namespace Townwatch.Engine;

/// <summary>
/// Copies the log into the data folder while it is open. The log of the run before is kept beside it. The developer log's lines
/// go in only when it is asked for. Each program that shares a data folder keeps a log of its own name, so that a run of one
/// does not push the other's last log aside.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The name of the game's own log.</summary>
    public const string GameLog = "townwatch";

    /// <summary>An error that comes on every frame must not fill the disk.</summary>
    const long MostBytes = 8 << 20;

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly Lock gate = new();
    readonly StreamWriter writer;
    readonly bool withDeveloperLog;
    bool closed;

    /// <summary>The system's words for why the open log's last line could not be written, while it could not.</summary>
    static string? unwritten;

    /// <summary>The name of the log that is open, or of the game's when none is.</summary>
    static string openName = GameLog;

    /// <summary>
    /// Opens the log, and its folder, to its owner alone whatever the process's default: what the game logs is the player's
    /// business, also when the editor runs with files that its checkout shares.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be written to; so may <see cref="UnauthorizedAccessException"/>.</exception>
    /// <param name="name">Of the file in the folder's Logs, without its extension.</param>
    public LogFile(string dataFolder, bool withDeveloperLog = false, string name = GameLog)
        : this(Open(PathIn(dataFolder, name)), withDeveloperLog) => openName = name;

    /// <summary>A log on a stream of the caller's, such as a device that is always full.</summary>
    internal LogFile(Stream stream, bool withDeveloperLog)
    {
        this.withDeveloperLog = withDeveloperLog;
        writer = new StreamWriter(stream);
        unwritten = null;
        Log.Written += Write;
    }

    public static string PathIn(string dataFolder, string name = GameLog) => Path.Combine(dataFolder, "Logs", $"{name}.log");

    /// <summary>
    /// Where a player who was told that something failed reads why: the log, or, when the log cannot record it either, the
    /// reason for that, so that nobody is sent to an empty file.
    /// </summary>
    public static string Pointer(string dataFolder) => unwritten is { } why
        ? $"the log {PathIn(dataFolder, openName)} cannot record why: {why}"
        : $"see {PathIn(dataFolder, openName)}";

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            closed = true;
            unwritten = null;
            openName = GameLog;
            writer.BaseStream.Dispose();
        }
    }

    static FileStream Open(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.ReadWrite | FileShare.Delete,
            BufferSize = 0,
        };
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
            options.UnixCreateMode = OwnerOnly;
        }
        if (File.Exists(path)) File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        return new FileStream(path, options);
    }

    // The system's message names the file, which the pointer to the log already does.
    static string Reason(IOException error) =>
        !OperatingSystem.IsWindows() && error.HResult is > 0 and < 4096 ? Marshal.GetPInvokeErrorMessage(error.HResult) : error.Message;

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
                unwritten = null;
            }
            catch (IOException error)
            {
                unwritten = Reason(error);
                // A full disk is no reason to end the game, and there may be room again for the next line.
                if (level == LogLevel.Error) Console.Error.WriteLine(message);
            }
        }
    }
}
