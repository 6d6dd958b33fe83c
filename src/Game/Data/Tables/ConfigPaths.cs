namespace Townwatch.Data;

/// <summary>Where tables and layouts are kept.</summary>
public static class ConfigPaths
{
    /// <summary>The folder's name, among the sources and in the shipped data alike.</summary>
    public const string Folder = "GameConfig";

    public const string Bundle = $"{Folder}/all_config.bin";

    /// <summary>Where the authoring tools look for sources when they are given no folder.</summary>
    public static string DefaultSourceFolder => StaticUtils.ToFriendlyPath(StaticUtils.GetAbsolutePath($"../{Folder}"));

    /// <summary>Reads a source file, and adds its path to any fault found in it.</summary>
    internal static void ReadSource(string path, Action<TextReader> read) => NamingFile(path, () =>
    {
        // Opening a folder as a file fails as a denied access, which would send its author looking at permissions.
        if (Directory.Exists(path))
            throw new ConfigSourceException(1, 0, FolderInPlaceOfFile(path));
        StaticUtils.ReadTextFile(path, (StreamReader reader) => read(reader), isAbsolutePath: true);
    });

    /// <summary>What to say of a folder that stands where a source file should be.</summary>
    public static string FolderInPlaceOfFile(string path) =>
        $"this is a folder, but {Path.GetFileName(path)} should be a file of text: put the file in its place";

    /// <summary>Reads the text of a file shipped as it is, and adds the file's path to any fault found in it.</summary>
    internal static void ReadShipped(string path, string text, Action<TextReader> read) =>
        NamingFile(path, () => StaticUtils.ReadFromTextMemory(text, reader => read(reader)));

    static void NamingFile(string path, Action read)
    {
        try
        {
            read();
        }
        catch (ConfigSourceException fault)
        {
            fault.File = path;
            throw;
        }
    }
}
