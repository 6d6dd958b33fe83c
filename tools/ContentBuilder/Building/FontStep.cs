namespace Townwatch.ContentBuilder;

/// <summary>Ships the font files as they are, with their licences.</summary>
public sealed class FontStep() : BuildStep("fonts")
{
    public override void Build(string sources, Shipment shipment, BuildCache cache)
    {
        foreach (var file in Files.Under(sources).Where(file => Path.GetExtension(file) != ".md"))
            shipment.Add($"fonts/{Files.Relative(sources, file)}", File.ReadAllBytes(file));
    }
}
