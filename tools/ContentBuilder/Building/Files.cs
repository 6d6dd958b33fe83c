namespace Townwatch.ContentBuilder;

/// <summary>The file operations that all steps share.</summary>
public static class Files
{
    /// <summary>The matching files at any depth, in an order that is the same on every system. The folder may be absent.</summary>
    public static string[] Under(string folder, string pattern = "*") => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).OrderBy(Slashed, StringComparer.Ordinal)]
        : [];

    /// <summary>The path from a folder, with forward slashes as in an address.</summary>
    public static string Relative(string folder, string path) => Slashed(Path.GetRelativePath(folder, path));

    /// <summary>Replaces a file in one move, so that neither a running game nor an interrupted build sees half of it.</summary>
    public static void WriteWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    public static void WriteIfChanged(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !bytes.AsSpan().SequenceEqual(File.ReadAllBytes(path)))
            WriteWhole(path, bytes);
    }

    static string Slashed(string path) => path.Replace('\\', '/');
}
