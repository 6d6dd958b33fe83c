namespace Townwatch.App;

/// <summary>The key and parameters of a localised label.</summary>
public sealed class LocalizedText : Component
{
    public string? key { get; set; }
    public object?[]? parameters { get; set; }
}
