namespace Townwatch.Data;

/// <summary>Saved data announces a layout that this build does not know.</summary>
public sealed class ModelVersionException(string model, int version) : Exception($"model {model} has invalid version={version}")
{
    /// <summary>Whether a later build could have written it. Versions go up one at a time, so a huge one is damage.</summary>
    public bool IsFromNewerBuild => version is > 0 and <= byte.MaxValue;
}
