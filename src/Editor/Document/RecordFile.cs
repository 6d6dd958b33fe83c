namespace Townwatch.Editor;

/// <summary>A JSON file in the editor's folder, named after the one record that it holds.</summary>
static class RecordFile<T> where T : class
{
    public static string Name => $"{typeof(T).Name}.json";

    public static string Path => $"{TileMapDataManager.dataBaseFolder}/{Name}";

    public static void Write(T record) => StaticUtils.WriteTextFile(Path, StaticUtils.JsonSerialize(record), isAbsolutePath: true);

    public static T Read() => Newtonsoft.Json.JsonConvert.DeserializeObject<T>(File.ReadAllText(Path))
        ?? throw new IOException($"{Name} is empty");
}
