namespace Townwatch.Match;

/// <summary>The battlefield of a match: its grid, its picture, its paths and the taps on it.</summary>
public sealed partial class MapController : SingletonBehaviour<MapController>;
