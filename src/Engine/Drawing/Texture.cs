namespace Townwatch.Engine;

/// <summary>
/// A picture of premultiplied RGBA bytes, top row first. Its pixels are produced on first need, so a run that never
/// draws never decodes anything.
/// </summary>
public sealed class Texture
{
    readonly Func<byte[]>? load;
    byte[]? pixels;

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

    public byte[] Pixels => pixels ??= load?.Invoke() ?? new byte[Width * Height * 4];

    public void MarkDirty(int firstRow, int rows) => DirtyRows = DirtyRows.End > DirtyRows.Start
        ? (Math.Min(DirtyRows.Start, firstRow), Math.Max(DirtyRows.End, firstRow + rows))
        : (firstRow, firstRow + rows);

    /// <summary>The host's copy is up to date; pixels that can be loaded again are let go.</summary>
    public void MarkUploaded()
    {
        DirtyRows = default;
        if (load != null) pixels = null;
    }

    /// <summary>Frees the host's copy. The texture stays usable and is uploaded again when next drawn.</summary>
    public void Unload()
    {
        HostCopy?.Dispose();
        HostCopy = null;
    }
}
