/*
 * Looks up, once at construction, which audio keys have a shipped clip, and keeps those in a list.
 * Keys without an asset are skipped silently there, and fail only when GetClip is asked for them.
 */
namespace Townwatch.App;

public sealed record AudioConfigItem(AudioKey key, AudioClip clip);

/// <summary>The clip of each key: the one shipped under the key's name.</summary>
public sealed class AudioConfig
{
    readonly List<AudioConfigItem> items =
    [
        .. Enum.GetValues<AudioKey>()
            .Where(key => Assets.Exists(AddressOf(key)))
            .Select(key => new AudioConfigItem(key, Assets.Audio(AddressOf(key)))),
    ];

    public AudioClip GetClip(AudioKey key)
    {
        foreach (var item in items)
            if (item.key == key) return item.clip;
        throw new AssetException($"There is no sound for the key {key}.");
    }

    static string AddressOf(AudioKey key) => $"audio/{key}";
}
