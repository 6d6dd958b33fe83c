namespace Townwatch.Match;

/// <summary>A layout that cannot be played or drawn.</summary>
public sealed class MapLayoutException(string message) : Exception(message);
