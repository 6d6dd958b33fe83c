namespace Townwatch.ContentBuilder;

/// <summary>One picture to draw: a self-contained SVG document, and what the game needs to know about the result.</summary>
public sealed record SpriteSource
{
    /// <summary>
    /// Pixels for one user unit: 128 to a cell. That is a little finer than a 1080p screen and exactly twice a 720p
    /// one, the most that bilinear filtering reduces without shimmer.
    /// </summary>
    public const float DefaultScale = 4f / 3;

    /// <summary>The address without its extension.</summary>
    public required string Name { get; init; }
    public required SourceLine Where { get; init; }
    public required string Svg { get; init; }

    /// <summary>The group of sprites with which this one shares pages.</summary>
    public required string Atlas { get; init; }

    /// <summary>In user units.</summary>
    public required Vector2 Size { get; init; }
    public required Vector2Int Pixels { get; init; }
    public required Vector2 Pivot { get; init; }
    public required Insets Border { get; init; }

    /// <summary>The columns and rows into which the picture is also cut, if it is.</summary>
    public required Vector2Int? Slices { get; init; }
    public required bool Extrudes { get; init; }
    public required bool Repeats { get; init; }

    public IEnumerable<string> SliceNames =>
        Enumerable.Range(0, Slices is { } grid ? grid.X * grid.Y : 0).Select(index => $"{Name}-{index}");
}
