using System.Security.Cryptography;

namespace Townwatch.Workbench;

/// <summary>
/// What each save file must hold after a kill: the content of its last finished write, or that of the write that the kill cut
/// off. A file is identified by the hash of its whole content.
/// </summary>
internal sealed class SaveLedger
{
    readonly Dictionary<string, string> saved = [];
    readonly Dictionary<string, Queue<string>> begun = [];

    /// <summary>Writes that a kill cut off, and that had not yet reached the disk or had just reached it.</summary>
    public int CutOff { get; private set; }

    /// <summary>Takes the files as they stand in a folder that nothing is writing to.</summary>
    public SaveLedger(string saves)
    {
        foreach (var file in Directory.GetFiles(saves, "*.bin")) saved[Path.GetFileName(file)] = HashOf(File.ReadAllBytes(file));
    }

    public IReadOnlyCollection<string> Files => saved.Keys;

    public static string HashOf(ReadOnlySpan<byte> content) => Convert.ToHexString(SHA256.HashData(content));

    /// <summary>The game has begun to write a file with that content.</summary>
    public void Begin(string file, string hash)
    {
        if (!begun.TryGetValue(file, out var writes)) begun[file] = writes = new();
        writes.Enqueue(hash);
    }

    /// <summary>The game's oldest unfinished write of that file has reached the disk.</summary>
    public void End(string file)
    {
        if (begun.TryGetValue(file, out var writes) && writes.TryDequeue(out var hash)) saved[file] = hash;
    }

    /// <summary>After the kill: what differs between the files and what was last saved, or null when nothing does.</summary>
    public string? Check(string saves)
    {
        foreach (var (file, unfinished) in begun.Where(write => write.Value.Count > 0))
        {
            var path = Path.Combine(saves, file);
            var found = File.Exists(path) ? HashOf(File.ReadAllBytes(path)) : null;
            CutOff++;
            // Each file is written by one thread, in order, so only the first unfinished write can have landed.
            if (found == unfinished.Peek()) saved[file] = found;
            unfinished.Clear();
        }
        foreach (var (file, hash) in saved)
        {
            var path = Path.Combine(saves, file);
            if (!File.Exists(path)) return $"{file} is gone";
            if (HashOf(File.ReadAllBytes(path)) != hash) return $"{file} is not what was last saved";
        }
        return null;
    }
}
