namespace Townwatch.Match;

/// <summary>
/// The addresses of the pictures that a theme's settings name (docs/map-themes.md): no compiler sees them, so the content
/// build checks every obstacle of the settings with <see cref="Obstacle"/>, which the match composes its tiles with too.
/// </summary>
public static class TileArt
{
    public static string Picture(MapTileTheme theme, string name) => $"tile/{theme}/{name}";

    /// <summary>A cell of a picture that covers several, counted in row order from the top.</summary>
    public static string Slice(MapTileTheme theme, string name, int slice) => Picture(theme, $"{name}-{slice}");

    /// <summary>Every address of an obstacle of a side of this many cells: its picture, and the cells of a big one.</summary>
    public static IEnumerable<string> Obstacle(MapTileTheme theme, string name, int side) =>
        side > 1 ? Enumerable.Range(0, side * side).Select(slice => Slice(theme, name, slice)).Prepend(Picture(theme, name)) : [Picture(theme, name)];
}
