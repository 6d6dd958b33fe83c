namespace Townwatch.Engine;

/// <summary>
/// A picture of premultiplied RGBA bytes, top row first. Its pixels are produced on first need, so a run that never
/// draws never decodes anything.
/// </summary>
public sealed class Texture
{
    readonly Func<byte[]>? load;
    readonly WeakReference<byte[]?> loaded = new(null);
    byte[]? own;

    /// <summary>A picture whose pixels can be produced again at any time, such as an atlas page on disk.</summary>
    public Texture(string name, int width, int height, Func<byte[]> load) : this(name, width, height) => this.load = load;

    /// <summary>A transparent picture that its owner draws into.</summary>
    public Texture(string name, int width, int height) => (Name, Width, Height) = (name, width, height);

    public static Texture White { get; } = new("white", 1, 1, () => [255, 255, 255, 255]);

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Texture coordinates wrap instead of clamping.</summary>
    public bool Repeat { get; init; }

    /// <summary>The rows changed since the host last took them; none when the end is not past the start.</summary>
    public (int Start, int End) DirtyRows { get; private set; }

    /// <summary>The host's own copy, such as a GPU texture.</summary>
    public IDisposable? HostCopy { get; set; }

    internal long LastDrawnFrame { get; set; }

    /// <summary>What a camera saw. The host draws it over the whole texture, in place of <see cref="Pixels"/>.</summary>
    public DrawList? Painting { get; private set; }

    /// <summary>Whether the pixels never change, which makes smaller copies of them worth keeping.</summary>
    public bool IsStatic => load != null;

    /// <summary>Pixels that can be loaded again are held only as long as the caller holds them.</summary>
    public byte[] Pixels
    {
        get
        {
            if (load == null) return own ??= new byte[Width * Height * 4];
            if (!loaded.TryGetTarget(out var pixels)) loaded.SetTarget(pixels = load());
            return pixels;
        }
    }

    public void MarkDirty(int firstRow, int rows) => DirtyRows = DirtyRows.End > DirtyRows.Start
        ? (Math.Min(DirtyRows.Start, firstRow), Math.Max(DirtyRows.End, firstRow + rows))
        : (firstRow, firstRow + rows);

    /// <summary>The host's copy is up to date.</summary>
    public void MarkUploaded() => DirtyRows = default;

    /// <summary>Frees the host's copy. The texture stays usable and is uploaded again when next drawn.</summary>
    public void Unload()
    {
        HostCopy?.Dispose();
        HostCopy = null;
    }

    internal void Paint(DrawList picture)
    {
        if ((Painting ??= new DrawList()).CopyFrom(picture)) MarkDirty(0, Height);
    }
}
