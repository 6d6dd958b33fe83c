using Newtonsoft.Json;

namespace Townwatch.LocalServices;

/// <summary>
/// A small record kept as readable JSON, read on first use. A damaged file is moved aside, where a person can still read
/// it, and the record starts empty.
/// </summary>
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
            var aside = DurableFile.SetAside(path);
            Log.Warning($"[local services] {path} is damaged ({damaged.Message}); it was moved to {aside}");
            return null;
        }
    }
}
