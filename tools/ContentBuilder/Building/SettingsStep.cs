namespace Townwatch.ContentBuilder;

/// <summary>Ships the settings assets, once they have proved to be well-formed JSON and the themes' pictures are there.</summary>
public sealed class SettingsStep() : BuildStep("settings")
{
    const string ArtFolder = "art";

    /// <summary>The themes' settings name the pictures of their obstacles.</summary>
    public override IReadOnlyList<string> AlsoReads => [ArtFolder];

    public override void Build(string sources, Shipment shipment, BuildCache cache)
    {
        var art = Path.Combine(Path.GetDirectoryName(sources)!, ArtFolder);
        var sprites = new Lazy<HashSet<string>?>(() => ArtLibrary.AddressesOrNone(art));
        var faults = new List<ContentException>();
        foreach (var file in Files.Under(sources).Where(file => Path.GetExtension(file) != ".md"))
        {
            if (Path.GetExtension(file) == ".json")
            {
                var settings = JsonSource.Load(file);
                if (Files.Relative(sources, file) == ThemeArtCheck.File && sprites.Value is { } known)
                    faults.AddRange(ThemeArtCheck.Run(file, settings, known));
            }
            shipment.Add($"settings/{Files.Relative(sources, file)}", File.ReadAllBytes(file));
        }
        if (faults.Count > 0)
            throw new AggregateException(faults);
    }
}
