using Newtonsoft.Json;

namespace Townwatch.LocalServices;

/// <summary>A small record kept as readable JSON, read on first use. A damaged file counts as an empty one.</summary>
internal sealed class JsonFile<T>(string path) where T : class, new()
{
    private T? value;

    public T Value => value ??= Read() ?? new T();

    public void Save() => StaticUtils.WriteTextFile(path, StaticUtils.JsonSerializeToFriendlyText(Value), isAbsolutePath: true);

    private T? Read()
    {
        try
        {
            var settings = new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore };
            return File.Exists(path) ? JsonConvert.DeserializeObject<T>(File.ReadAllText(path), settings) : null;
        }
        catch (JsonException damaged)
        {
            Log.Warning($"[local services] ignoring {path}: {damaged.Message}");
            return null;
        }
    }
}
