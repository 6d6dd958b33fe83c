namespace Townwatch.Engine;

/// <summary>A picture file that holds one or more sprites.</summary>
public sealed record AtlasPage(string File, int Width, int Height, bool Repeats);

/// <summary>
/// Where a sprite lies on its page, in pixels from the top left, and how it is placed. Its size and border are in the
/// units of its source: logical pixels, 96 to a cell.
/// </summary>
public sealed record AtlasEntry(AtlasPage Page, Rect Pixels, Vector2 Size, Vector2 Pivot, Insets Border);

/// <summary>The index of the shipped folder, which the content builder writes and the asset store reads.</summary>
public sealed class Catalogue
{
    public const string FileName = "catalogue.bin";
    const int Version = 1;

    /// <summary>Every shipped file. Its address is its path in the shipped folder.</summary>
    public HashSet<string> Files { get; } = [];

    public Dictionary<string, AtlasEntry> Sprites { get; } = [];

    public static Catalogue FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        if (reader.ReadInt32() != Version)
            throw new InvalidDataException("The catalogue was written for another version of the game.");

        var catalogue = new Catalogue();
        for (var files = reader.ReadInt32(); files > 0; files--)
            catalogue.Files.Add(reader.ReadString());
        for (var pages = reader.ReadInt32(); pages > 0; pages--)
        {
            var page = new AtlasPage(reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadBoolean());
            for (var sprites = reader.ReadInt32(); sprites > 0; sprites--)
            {
                catalogue.Sprites[reader.ReadString()] = new AtlasEntry(page,
                    new Rect(Pair(), Pair()), Pair(), Pair(), new Insets(Number(), Number(), Number(), Number()));
            }
        }
        return catalogue;

        float Number() => reader.ReadSingle();
        Vector2 Pair() => new(Number(), Number());
    }

    public byte[] ToBytes()
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Version);
        writer.Write(Files.Count);
        foreach (var file in Files.Order(StringComparer.Ordinal))
            writer.Write(file);

        var pages = Sprites.OrderBy(sprite => sprite.Key, StringComparer.Ordinal).ToLookup(sprite => sprite.Value.Page);
        writer.Write(pages.Count);
        foreach (var page in pages)
        {
            writer.Write(page.Key.File);
            writer.Write(page.Key.Width);
            writer.Write(page.Key.Height);
            writer.Write(page.Key.Repeats);
            writer.Write(page.Count());
            foreach (var (address, (_, pixels, size, pivot, border)) in page)
            {
                writer.Write(address);
                Numbers(pixels.X, pixels.Y, pixels.Width, pixels.Height, size.X, size.Y, pivot.X, pivot.Y);
                Numbers(border.Left, border.Top, border.Right, border.Bottom);
            }
        }
        return stream.ToArray();

        void Numbers(params ReadOnlySpan<float> numbers)
        {
            foreach (var number in numbers)
                writer.Write(number);
        }
    }
}
