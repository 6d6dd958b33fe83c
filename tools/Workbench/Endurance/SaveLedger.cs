using System.Security.Cryptography;

namespace Townwatch.Workbench;

/// <summary>
/// What each file that the game replaces whole must hold after a kill: the content of its last finished replacement, or that
/// of the replacement that the kill cut off once its content was on the disk. A file is named by its path in the data folder
/// and identified by the hash of its whole content.
/// </summary>
internal sealed class SaveLedger
{
    readonly string folder;
    readonly Dictionary<string, string> saved = [];
    readonly Dictionary<string, Queue<string>> begun = [];

    /// <summary>Replacements that a kill cut off between their content reaching the disk and their end.</summary>
    public int CutOff { get; private set; }

    /// <summary>Takes the files as they stand in a data folder that nothing is writing to.</summary>
    public SaveLedger(string folder)
    {
        this.folder = folder;
        foreach (var file in Replaced(folder)) saved[Name(folder, file)] = HashOf(File.ReadAllBytes(file));
    }

    public IReadOnlyCollection<string> Files => saved.Keys;

    /// <summary>
    /// The files of a data folder that the game replaces whole: the saves, the preferences and the stand-ins' records. The
    /// server's database keeps itself whole, and a start that found it damaged would set it aside.
    /// </summary>
    public static IEnumerable<string> Replaced(string folder) =>
        In(Path.Combine(folder, "PlayerModels"), "*.bin")
            .Concat(In(folder, "preferences.json"))
            .Concat(In(Path.Combine(folder, "LocalServices"), "*.json"));

    /// <summary>A path in the data folder, as the victim and the ledger name it.</summary>
    public static string Name(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');

    public static string HashOf(ReadOnlySpan<byte> content) => Convert.ToHexString(SHA256.HashData(content));

    /// <summary>The content of a replacement of the file has reached the disk, and is about to take the file's place.</summary>
    public void Begin(string file, string hash)
    {
        if (!begun.TryGetValue(file, out var writes)) begun[file] = writes = new();
        writes.Enqueue(hash);
    }

    /// <summary>The oldest unfinished replacement of that file has ended.</summary>
    public void End(string file)
    {
        if (begun.TryGetValue(file, out var writes) && writes.TryDequeue(out var hash)) saved[file] = hash;
    }

    /// <summary>After the kill: what differs between the files and what was last written, or null when nothing does.</summary>
    public string? Check()
    {
        foreach (var (file, unfinished) in begun.Where(write => write.Value.Count > 0))
        {
            var path = Path.Combine(folder, file);
            var found = File.Exists(path) ? HashOf(File.ReadAllBytes(path)) : null;
            CutOff++;
            // Each file is written by one thread, in order, so only the first unfinished write can have landed.
            if (found == unfinished.Peek()) saved[file] = found;
            unfinished.Clear();
        }
        foreach (var (file, hash) in saved)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path)) return $"{file} is gone";
            if (HashOf(File.ReadAllBytes(path)) != hash) return $"{file} is not what was last written to it";
        }
        return null;
    }

    static IEnumerable<string> In(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern) : [];
}
