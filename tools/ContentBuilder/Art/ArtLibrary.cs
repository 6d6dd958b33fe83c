/*
 * Turns a folder of SVG files into a checked list of SpriteSource. Load first pairs each file with
 * its ArtFolder, which carries inherited definitions and palettes, then reads the files in
 * parallel, and finally rejects names used twice. Read yields one sprite per drawn element and
 * palette, with the SVG text already composed. AddressesOrNone goes through the same Load and
 * keeps just the names.
 */
using System.Xml.Linq;

namespace Townwatch.ContentBuilder;

/// <summary>Finds every sprite that the SVG sources of a folder describe.</summary>
public static class ArtLibrary
{
    /// <summary>The sprites in the order of their files, and of their places in each sheet.</summary>
    public static List<SpriteSource> Load(string artFolder)
    {
        // FolderAt climbs by GetDirectoryName, whose results carry no trailing separator, so the
        // root must be stored in the same form. Otherwise the climb would miss it and go on above
        // the art folder.
        artFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(artFolder));
        var folders = new Dictionary<string, ArtFolder> { [artFolder] = new(artFolder, null) };

        // ToArray finishes every folder lookup on one thread before the parallel part starts,
        // because FolderAt writes to a plain Dictionary.
        var files = Files.Under(artFolder, "*.svg")
            .Where(path => Path.GetFileName(path) != ArtFolder.DefsFile)
            .Select(path => (path, folder: FolderAt(Path.GetDirectoryName(path)!)))
            .ToArray();
        // AsOrdered keeps the file order, so the result and the sprite blamed for a duplicate name
        // do not vary between runs. The last four characters cut off are ".svg".
        var sprites = files.AsParallel().AsOrdered()
            .SelectMany(file => Read(new SvgFile(file.path), Files.Relative(artFolder, file.path)[..^4], file.folder))
            .ToList();

        // Slice names share one namespace with sprite names, so a cell may not repeat the name of
        // a whole picture either.
        var taken = new Dictionary<string, SourceLine>();
        foreach (var sprite in sprites)
        {
            foreach (var name in sprite.SliceNames.Prepend(sprite.Name))
            {
                if (!taken.TryAdd(name, sprite.Where))
                    throw sprite.Where.Error($"The sprite '{name}' is also made by {taken[name]}.");
            }
        }
        return sprites;

        // Makes parents before children, since an ArtFolder copies its parent's palettes when
        // constructed. Each folder is read once and then reused; the recursion ends at the root
        // entered above.
        ArtFolder FolderAt(string path) => folders.GetValueOrDefault(path)
            ?? (folders[path] = new ArtFolder(path, FolderAt(Path.GetDirectoryName(path)!)));
    }

    /// <summary>
    /// The addresses of all sprites and their cells, or none to leave what names them unchecked: faults of the art are the
    /// art step's to report.
    /// </summary>
    public static HashSet<string>? AddressesOrNone(string artFolder)
    {
        if (!Directory.Exists(artFolder))
            return null;
        try
        {
            return [.. Load(artFolder).SelectMany(sprite => sprite.SliceNames.Prepend(sprite.Name))];
        }
        catch (ContentException)
        {
            return null;
        }
    }

    static IEnumerable<SpriteSource> Read(SvgFile file, string ownAddress, ArtFolder folder)
    {
        var isSheet = file.Root.Attribute("data-sheet")?.Value == "true";
        var address = file.Root.Attribute("data-address")?.Value ?? ownAddress;
        var palettes = PalettesOf(file, folder);

        foreach (var element in isSheet ? file.Root.Elements(SvgFile.Namespace + "svg") : [file.Root])
        {
            var where = SvgFile.LineOf(element);
            // In a sheet with the address "ui/icons", the element with id "coin" becomes
            // "ui/icons/coin".
            var pattern = isSheet ? $"{address}/{IdOf(element)}" : address;
            var attributes = new SpriteAttributes(element);
            foreach (var palette in palettes)
            {
                var composer = new SvgComposer(element, file, folder, attributes.Size, palette);
                // With palettes "day" and "night", "tile/{palette}/wall" gives "tile/day/wall" and
                // "tile/night/wall". A pattern without the placeholder gives both the same name,
                // which Load rejects.
                var name = pattern.Replace("{palette}", palette);
                yield return new SpriteSource
                {
                    Name = name,
                    Where = where,
                    Svg = composer.Compose(palette is null ? null : folder.Palettes[palette]),
                    Atlas = attributes.Atlas ?? AtlasOf(name, folder),
                    Size = attributes.Size,
                    Pixels = attributes.Pixels,
                    Pivot = attributes.Pivot,
                    Border = attributes.Border,
                    Slices = attributes.Slices,
                    Extrudes = attributes.Extrudes,
                    Repeats = attributes.Repeats,
                };
            }
        }
    }

    static string IdOf(XElement sprite) =>
        sprite.Attribute("id")?.Value ?? throw SvgFile.LineOf(sprite).Error("A sprite of a sheet needs an id.");

    static IReadOnlyList<string?> PalettesOf(SvgFile file, ArtFolder folder)
    {
        // A single null makes the loop in Read run once, composing the picture without a palette.
        if (file.Root.Attribute("data-palettes") is not { } attribute)
            return [null];
        // The star takes every palette visible from the folder, inherited ones included.
        string[] names = attribute.Value == "*"
            ? [.. folder.Palettes.Keys]
            : attribute.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0)
            throw SvgFile.LineOf(attribute).Error("data-palettes finds no palette.");
        return names.FirstOrDefault(name => !folder.Palettes.ContainsKey(name)) is { } unknown
            ? throw SvgFile.LineOf(attribute).Error($"There is no palette '{unknown}' in this folder or above it.")
            : names;
    }

    /// <summary>
    /// What is drawn together shares pages, so a frame needs few calls; what is never on screen together does not, so
    /// a match holds the tiles of one theme only.
    /// </summary>
    static string AtlasOf(string name, ArtFolder folder)
    {
        // The first segment that names a palette decides a tile's atlas: if "desert" is one,
        // "tile/desert/wall" goes to "tile-desert", while a tile with no such segment goes to
        // "tile".
        var segments = name.Split('/');
        return segments[0] switch
        {
            "tile" => segments.FirstOrDefault(folder.Palettes.ContainsKey) is { } theme ? $"tile-{theme}" : "tile",
            "ui" or "ui-sprite" or "sprite" => "interface",
            _ => "world",
        };
    }
}
