namespace Townwatch.Editor;

/// <summary>No layout came of a run or a replay. The map is as it was.</summary>
public sealed class MapGenerationException(string message) : Exception(message);
