using System.Globalization;
using Newtonsoft.Json;

namespace Townwatch.Engine;

/// <summary>A few named values that outlast the process. Every call goes to the file, so they are not for frequent use.</summary>
public static class Preferences
{
    const string FileName = "preferences.json", TemporaryEnding = ".new";

    static string FilePath => Path.Combine(Runtime.Host.DataFolder, FileName);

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
        }, TemporaryEnding);
    }

    /// <summary>
    /// Removes what a write that was cut off left beside the file, before anything of the run can write. The file it was to
    /// replace is still whole, and the values are written so seldom that no later write would tidy it away.
    /// </summary>
    internal static void RemoveUnfinishedWrite(string dataFolder)
    {
        var left = Path.Combine(dataFolder, FileName + TemporaryEnding);
        try
        {
            if (!File.Exists(left)) return;
            File.Delete(left);
            Log.Info($"removed {left}, left by a write that was cut off");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{left}, left by a write that was cut off, cannot be removed: {error.Message}");
        }
    }

    // Moved out of the way, so that it is warned of once and the next write makes a sound file; it is kept for the player.
    static void SetAside(string damage)
    {
        try
        {
            Log.Warning($"{FilePath} is damaged and was set aside as {DurableFile.SetAside(FilePath)}: {damage}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FilePath} is damaged and is ignored: {damage}; it cannot be set aside: {error.Message}");
        }
    }

    static Dictionary<string, string> Read()
    {
        if (Directory.Exists(FilePath))
        {
            // No write could take its place.
            SetAside("it is a folder");
            return [];
        }
        try
        {
            return File.Exists(FilePath) ? JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? [] : [];
        }
        catch (JsonException damage)
        {
            SetAside(damage.Message);
            return [];
        }
    }
}
