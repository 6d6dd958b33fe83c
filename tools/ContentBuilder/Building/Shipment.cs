namespace Townwatch.ContentBuilder;

/// <summary>What one step puts into the shipped folder. Several threads may add to it.</summary>
public sealed class Shipment(string output)
{
    readonly Lock gate = new();

    public Catalogue Catalogue { get; } = new();

    public void Add(string address, byte[] bytes)
    {
        Files.WriteIfChanged(Path.Combine(output, address), bytes);
        lock (gate)
            Catalogue.Files.Add(address);
    }

    public void Add(string address, AtlasEntry sprite)
    {
        lock (gate)
            Catalogue.Sprites.Add(address, sprite);
    }
}
