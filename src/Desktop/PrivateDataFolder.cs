using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Townwatch.Desktop;

/// <summary>
/// Keeps the data folder to its owner on systems with file modes: the saves, the log and the local server's accounts and cloud
/// copies are nobody else's to read, on a computer that several people use.
/// </summary>
public static partial class PrivateDataFolder
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Bits of group and others, which new files and folders of the game never get.</summary>
    const int OthersBits = 0b111_111;

    /// <summary>
    /// What the game makes in the folder, and what it sets aside of these when they are damaged (the name, ".damaged" and perhaps a
    /// number). Anything else there belongs to the player, who may have put it there.
    /// </summary>
    static readonly string[] Made =
        ["PlayerModels", "Logs", "LocalServices", "LogDatas", "preferences.json", "preferences.json.new", "startup.profile"];

    const string SetAside = ".damaged";

    /// <summary>
    /// Makes the folder when it is missing, and takes from it, and from whatever an older version made in it with wider
    /// rights, all access but the owner's.
    /// </summary>
    /// <param name="forGame">
    /// The game will run, rather than the editor: everything the process creates from now on is its owner's alone, including
    /// the files that the local server's database makes for itself. The editor writes into a checkout, where files are shared.
    /// </param>
    /// <exception cref="IOException">Also <see cref="UnauthorizedAccessException"/>.</exception>
    public static void Prepare(string folder, bool forGame)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        if (forGame) _ = umask(OthersBits);
        Directory.CreateDirectory(folder, OwnerOnly);
        File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) & OwnerOnly);
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder).Where(IsMade)) Restrict(entry);
    }

    static bool IsMade(string path)
    {
        var name = Path.GetFileName(path);
        return Made.Any(made => name == made
            || name.StartsWith(made + SetAside, StringComparison.Ordinal) && name[(made.Length + SetAside.Length)..].All(char.IsAsciiDigit));
    }

    /// <summary>
    /// Makes an empty file that only its owner may read or write, unless the file is there, so that whatever later writes it
    /// keeps it so, whatever rights the process gives new files.
    /// </summary>
    /// <exception cref="IOException">Also <see cref="UnauthorizedAccessException"/>.</exception>
    public static void CreateOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows() || File.Exists(path)) return;
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.Write,
            UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
        };
        new FileStream(path, options).Dispose();
    }

    // Links are left alone: what they lead to may lie outside the folder.
    [UnsupportedOSPlatform("windows")]
    static void Restrict(string path)
    {
        FileSystemInfo entry = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
        if (!entry.Exists || entry.LinkTarget != null) return;
        if (((int)entry.UnixFileMode & OthersBits) != 0) entry.UnixFileMode &= OwnerOnly;
        if (entry is DirectoryInfo folder)
        {
            foreach (var inside in folder.EnumerateFileSystemInfos()) Restrict(inside.FullName);
        }
    }

    [LibraryImport("libc")]
    private static partial int umask(int mask);
}
