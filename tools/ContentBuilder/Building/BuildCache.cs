namespace Townwatch.ContentBuilder;

/// <summary>Keeps the results of slow work on disk, under a fingerprint of everything that went into them.</summary>
public sealed class BuildCache(string folder)
{
    public byte[] GetOrAdd(string fingerprint, Func<byte[]> make)
    {
        if (Find(fingerprint) is { } cached)
            return cached;
        var bytes = make();
        Store(fingerprint, bytes);
        return bytes;
    }

    public byte[]? Find(string name)
    {
        var path = Path.Combine(folder, name);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public void Store(string name, byte[] bytes) => Files.WriteIfChanged(Path.Combine(folder, name), bytes);
}
