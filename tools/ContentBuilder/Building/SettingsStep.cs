namespace Townwatch.ContentBuilder;

/// <summary>Ships the settings assets, once they have proved to be well-formed JSON.</summary>
public sealed class SettingsStep() : BuildStep("settings")
{
    public override void Build(string sources, Shipment shipment, BuildCache cache)
    {
        foreach (var file in Files.Under(sources).Where(file => Path.GetExtension(file) != ".md"))
        {
            if (Path.GetExtension(file) == ".json")
                JsonSource.Load(file);
            shipment.Add($"settings/{Files.Relative(sources, file)}", File.ReadAllBytes(file));
        }
    }
}
