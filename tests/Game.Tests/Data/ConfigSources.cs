using System.Runtime.CompilerServices;

namespace Townwatch.Game.Tests;

/// <summary>Tables without a running game: the repository's own, or small ones written in a test.</summary>
internal static class ConfigSources
{
    public static string Folder { get; } = Locate();

    public static ConfigReadWriteManager Tables()
    {
        var tables = new ConfigReadWriteManager();
        tables.ReadConfig_editor(Folder);
        return tables;
    }

    /// <summary>Fills the table from lines of CSV, under a header as wide as the first.</summary>
    public static T With<T>(this T table, params string[] lines) where T : IBaseConfig
    {
        var width = new CsvReader(new StringReader(lines[0])).ReadRecord()!.Count;
        ConfigReadWriteManager.LoadCfgFromStream(new StringReader($"h{new string(',', width - 1)}\n{string.Join('\n', lines)}"), table);
        return table;
    }

    public static byte[] Bytes(Action<BinaryWriter> write)
    {
        var buffer = new MemoryStream();
        write(new BinaryWriter(buffer));
        return buffer.ToArray();
    }

    public static BinaryReader Reader(byte[] bytes) => new(new MemoryStream(bytes));

    private static string Locate([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(thisFile, "../../../../content/GameConfig"));
}
