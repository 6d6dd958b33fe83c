/*
 * Turns catalogue addresses into sprites, clips and text, reading each file as late as it can.
 * Read and Has go through FindSprite, FindClip or PathOf, which consult the lazily loaded
 * catalogue. A sprite takes its atlas page from TextureOf, and Decode supplies the pixels only
 * when that texture asks for them. Prefetch starts the decoding early on a pool thread and leaves
 * the task for Decode to collect. The dictionaries have no lock, so calls that use them must not
 * overlap across threads.
 */
namespace Townwatch.Engine;

/// <summary>The files that the content builder wrote, seen through their catalogue, and what has been read from them.</summary>
sealed class ShippedFolder(string root)
{
    /// <summary>A page that has not been drawn for this many frames makes room when another one is decoded.</summary>
    const int IdleFrames = 120;

    readonly Dictionary<string, Sprite> sprites = [];
    readonly Dictionary<string, AudioClip> clips = [];
    readonly Dictionary<AtlasPage, Texture> pages = [];
    readonly Dictionary<AtlasPage, Task<byte[]>> prefetched = [];

    public string Root => root;

    public IEnumerable<string> Addresses => Catalogue.Sprites.Keys.Concat(Catalogue.Files);

    Catalogue Catalogue => field ??= ReadFile(Path.Combine(root, Catalogue.FileName),
        path => Catalogue.FromBytes(File.ReadAllBytes(path)));

    /// <summary>Beside the program when it is published; in a checkout, above the output folders of all projects.</summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, Catalogue.FileName)))
                return candidate;
        }
        // With no catalogue found, this path is returned all the same, and the first use of the
        // catalogue throws an AssetException.
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    public bool Has(string address) => FindSprite(address) != null
        || (PathOf(address) ?? PathOf(address + ".txt") ?? PathOf(address + ".wav")) != null;

    public string? PathOf(string address) => Catalogue.Files.Contains(address) ? Path.Combine(root, address) : null;

    /// <summary>The asset, or null when there is none of that kind at the address.</summary>
    public object? Read(Type kind, string address)
    {
        if (kind == typeof(Sprite))
            return FindSprite(address);
        if (kind == typeof(AudioClip))
            return FindClip(address);
        if (kind == typeof(string) && (PathOf(address) ?? PathOf(address + ".txt")) is { } text)
            return ReadFile(text, File.ReadAllText);
        return null;
    }

    public void Prefetch(Sprite sprite)
    {
        if (Catalogue.Sprites.TryGetValue(sprite.Name, out var entry) && !prefetched.ContainsKey(entry.Page))
            prefetched[entry.Page] = Task.Run(() => ReadPixels(entry.Page));
    }

    /// <summary>
    /// Frees only the host copies; the textures stay in the dictionary because cached sprites refer
    /// to them.
    /// </summary>
    public void UnloadPages()
    {
        foreach (var page in pages.Values)
            page.Unload();
    }

    Sprite? FindSprite(string address)
    {
        if (sprites.TryGetValue(address, out var sprite))
            return sprite;

        // "door" falls through to "door.png", whose key exists, so the recursion ends there and
        // both addresses keep one Sprite.
        if (Catalogue.Sprites.TryGetValue(address, out var entry))
            sprite = new(address, TextureOf(entry.Page), entry.Pixels, entry.Size) { Pivot = entry.Pivot, Border = entry.Border };
        else if (Catalogue.Sprites.ContainsKey(address + ".png"))
            sprite = FindSprite(address + ".png");
        return sprite is null ? null : sprites[address] = sprite;
    }

    AudioClip? FindClip(string address)
    {
        if (clips.TryGetValue(address, out var clip))
            return clip;

        // "door" and "door.wav" share one AudioClip, so AudioSource, which counts voices per clip
        // object, applies a single limit to both.
        if (!address.EndsWith(".wav", StringComparison.Ordinal))
            clip = FindClip(address + ".wav");
        else if (PathOf(address) is { } path)
            clip = ClipAt(address, path);
        return clip is null ? null : clips[address] = clip;
    }

    static AudioClip ClipAt(string address, string path) => new(address, () => ReadFile(path, File.ReadAllBytes));

    Texture TextureOf(AtlasPage page) => pages.GetValueOrDefault(page)
        ?? (pages[page] = new Texture(page.File, page.Width, page.Height, () => Decode(page)) { Repeat = page.Repeats });

    byte[] Decode(AtlasPage page)
    {
        // At frame 500 a page last drawn at 379 is unloaded, being 121 frames idle, while one
        // drawn at 380 stays.
        foreach (var other in pages.Values.Where(other => Time.Frame - other.LastDrawnFrame > IdleFrames))
            other.Unload();

        // Removing the task lets the pixels be collected once the caller drops them. GetResult
        // waits for unfinished work and rethrows its AssetException unwrapped.
        return prefetched.Remove(page, out var pixels) ? pixels.GetAwaiter().GetResult() : ReadPixels(page);
    }

    byte[] ReadPixels(AtlasPage page)
    {
        return ReadFile(Path.Combine(root, page.File), path =>
        {
            var picture = Png.Decode(path, File.ReadAllBytes(path));
            // Sprite coordinates are fractions of the catalogue's page size, so a picture of
            // another size would show the wrong regions.
            return (picture.Width, picture.Height) == (page.Width, page.Height)
                ? picture.Pixels
                : throw new InvalidDataException("It is not the picture that the catalogue describes.");
        });
    }

    static T ReadFile<T>(string path, Func<string, T> read)
    {
        try
        {
            return read(path);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new AssetException($"The game's file {path} is missing or damaged.", error);
        }
    }
}
