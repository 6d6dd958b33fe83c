using System.Globalization;
using Newtonsoft.Json;

namespace Townwatch.Engine;

/// <summary>A few named values that outlast the process. Every call goes to the file, so they are not for frequent use.</summary>
public static class Preferences
{
    static string FilePath => Path.Combine(Runtime.Host.DataFolder, "preferences.json");

    public static bool HasKey(string key) => Read().ContainsKey(key);

    public static string GetString(string key, string absent = "") => Read().GetValueOrDefault(key) ?? absent;

    public static int GetInt(string key, int absent = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : absent;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        var values = Read();
        values[key] = value;
        // Written aside and moved into place, so that a crash leaves the old file or the new one.
        var text = JsonConvert.SerializeObject(values, Formatting.Indented);
        DurableFile.Replace(FilePath, stream =>
        {
            using var writer = new StreamWriter(stream, leaveOpen: true);
            writer.Write(text);
        }, ".new");
    }

    static Dictionary<string, string> Read()
    {
        try
        {
            return File.Exists(FilePath) ? JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? [] : [];
        }
        catch (JsonException damage)
        {
            Log.Warning($"{FilePath} is damaged and is ignored: {damage.Message}");
            return [];
        }
    }
}
