using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Townwatch.Engine;

/// <summary>
/// Replaces files so that neither a crash of the game nor one of the whole system (a power cut) can leave an empty or a half
/// written file: the new content is written beside the file and flushed to the disk before it takes the file's place, and
/// the folder, which records that move, is flushed after it.
/// </summary>
public static partial class DurableFile
{
    /// <summary>What the new content is written to, beside the file, until it takes the file's place.</summary>
    public const string TemporaryEnding = ".tmp";

    const int ReadOnly = 0;

    // The system's numbers for a disk with no room left: ENOSPC, and on Windows ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL.
    const int NoSpace = 28, WindowsHandleDiskFull = 39, WindowsDiskFull = 112;

    /// <summary>How long each replacement waited for the disk, on the thread that wrote. For measurements.</summary>
    public static event Action<TimeSpan>? Flushed;

    /// <summary>
    /// On the thread that writes, once the new content is on the disk beside the file and just before it takes the file's
    /// place: the file's full path, and that of the new content, which may be read until the handler returns. For the checks
    /// that kill the game while it writes.
    /// </summary>
    public static event Action<string, string>? Moving;

    /// <summary>On the thread that writes, once a replacement and the folder's record of it have reached the disk.</summary>
    public static event Action<string>? Replaced;

    /// <param name="write">Writes the whole content to the stream, and leaves the stream open.</param>
    /// <exception cref="IOException">Also <see cref="UnauthorizedAccessException"/>; the old file then stays as it was.</exception>
    public static void Replace(string path, Action<Stream> write, string temporaryEnding = TemporaryEnding)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + temporaryEnding;
        long waited;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush();
                var start = Stopwatch.GetTimestamp();
                stream.Flush(flushToDisk: true);
                waited = Stopwatch.GetTimestamp() - start;
            }
            Moving?.Invoke(path, temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(temporary)) File.Delete(temporary);
            throw;
        }
        var afterMove = Stopwatch.GetTimestamp();
        FlushFolder(folder);
        Flushed?.Invoke(Stopwatch.GetElapsedTime(0, waited + Stopwatch.GetTimestamp() - afterMove));
        Replaced?.Invoke(path);
    }

    /// <summary>
    /// Removes what replacements that were cut off left in a folder of the program's own: of no use, as the files that they were
    /// to replace are still whole, and they would stay for good, since a later replacement of the same file may never come.
    /// Fails on nothing: a start must not stop for them.
    /// </summary>
    /// <param name="what">Names the owner of the folder at the start of each line of the log.</param>
    /// <param name="ofFiles">The names of the files whose replacements count, in a folder that others write to as well.</param>
    public static void RemoveUnfinished(string folder, string what, IEnumerable<string>? ofFiles = null)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            var leftovers = ofFiles?.Select(name => Path.Combine(folder, name + TemporaryEnding)).Where(File.Exists)
                ?? Directory.EnumerateFiles(folder, $"*{TemporaryEnding}");
            foreach (var left in leftovers.ToList())
            {
                try
                {
                    File.Delete(left);
                    Log.Info($"{what} removed {left}, left by a write that was cut off");
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"{what} {left}, left by a write that was cut off, cannot be removed: {error.Message}");
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what} {folder} cannot be searched for what cut-off writes left: {error.Message}");
        }
    }

    /// <summary>Whether the disk refused the write for want of room, which a player can mend unlike most refusals.</summary>
    public static bool IsDiskFull(Exception error) => error is IOException && (OperatingSystem.IsWindows()
        ? (error.HResult & 0xFFFF) is WindowsHandleDiskFull or WindowsDiskFull
        : error.HResult == NoSpace);

    /// <summary>
    /// Moves what stands at the path and cannot be read, a damaged file or a folder, out of the way, to the first free name
    /// ending in ".damaged" or ".damaged" and a number, so that a fresh file can take its place and the old one is kept for the
    /// player. The files that belong to it (its name and one of the suffixes, such as a database's journal) go with it under
    /// the same new name. Gives the new path.
    /// </summary>
    /// <exception cref="IOException">Also <see cref="UnauthorizedAccessException"/>; nothing has moved then.</exception>
    public static string SetAside(string path, params string[] companions)
    {
        var aside = $"{path}.damaged";
        for (var n = 2; Path.Exists(aside) || companions.Any(part => Path.Exists(aside + part)); n++) aside = $"{path}.damaged{n}";
        if (Directory.Exists(path)) Directory.Move(path, aside);
        // A database may be gone while its journal is left.
        else if (File.Exists(path) || companions.Length == 0) File.Move(path, aside);
        foreach (var part in companions.Where(part => File.Exists(path + part))) File.Move(path + part, aside + part);
        return aside;
    }

    /// <summary>
    /// Makes the folder's entries (files made, moved or deleted) reach the disk. Windows has no such call and needs none, as
    /// its file system records a move together with the file.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var handle = open(folder, ReadOnly);
        if (handle < 0) throw new IOException($"{folder} cannot be opened to flush it (error {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (fsync(handle) != 0) throw new IOException($"{folder} cannot be flushed (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = close(handle);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int handle);

    [LibraryImport("libc")]
    private static partial int close(int handle);
}
