namespace Townwatch.ContentBuilder;

/// <summary>The definitions and palettes that the files of one folder may use: its own, then those of the folders above.</summary>
sealed class ArtFolder
{
    public const string DefsFile = "_defs.svg";
    const string PalettesFile = "_palettes.json";

    public ArtFolder(string path, ArtFolder? parent)
    {
        var defs = Path.Combine(path, DefsFile);
        Defs = File.Exists(defs) ? [new SvgFile(defs), .. parent?.Defs ?? []] : parent?.Defs ?? [];
        Palettes = parent?.Palettes.ToDictionary(palette => palette.Key, palette => palette.Value.ToDictionary()) ?? [];

        var palettes = Path.Combine(path, PalettesFile);
        if (File.Exists(palettes))
            ReadPalettes(palettes);
    }

    /// <summary>Nearest first.</summary>
    public SvgFile[] Defs { get; }

    /// <summary>Colours by palette and name.</summary>
    public Dictionary<string, Dictionary<string, string>> Palettes { get; }

    void ReadPalettes(string file)
    {
        foreach (var palette in JsonSource.Properties(file, JsonSource.Load(file)))
        {
            Palettes.TryAdd(palette.Name, []);
            foreach (var color in JsonSource.Properties(file, palette.Value))
                Palettes[palette.Name][color.Name] = color.Value.ToString();
        }
    }
}
