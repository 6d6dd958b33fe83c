namespace Townwatch.Menu;

/// <summary>A square picture of a map, seen through a frame that takes the map's proportions.</summary>
public sealed class MapFrame : View
{
    /// <summary>How much higher than the reference height the frame is.</summary>
    public const float Rim = 16;

    // The picture reaches under the frame by this much, so that no seam shows.
    const float Overlap = 3;

    Image imgTileMap = null!, imgBlur = null!;

    /// <param name="height">The reference height.</param>
    public MapFrame(float height) => Element.Size(height + Rim);

    public Element imgBoder => Element;

    /// <summary>The frame as it is drawn, close around the map.</summary>
    public Element Outline { get; private set; } = null!;

    /// <summary>The side of the square picture, and how much of its width the frame shows.</summary>
    /// <param name="mapSize">Columns and rows. A map that is not known yet counts as square.</param>
    public static (float Side, float Width) Measure(Vector2 mapSize, float height)
    {
        var (columns, rows) = mapSize.X > 0 ? (mapSize.X, mapSize.Y) : (1, 1);
        var evenRows = rows - rows % 2;
        if (evenRows > columns) return (height + Overlap, height * columns / evenRows);

        var side = height + (height - height * rows / columns);
        return (side, side);
    }

    public void Show(Texture picture) => imgTileMap.Sprite =
        new Sprite(picture.Name, picture, new Rect(0, 0, picture.Width, picture.Height), new Vector2(picture.Width, picture.Height));

    public void Fit(Vector2 mapSize, float height)
    {
        var (side, width) = Measure(mapSize, height);
        imgBoder.Width = width - height + imgBoder.Height;
        imgTileMap.Size = new Vector2(side);

        // A wide map does not fill the height. The frame closes in on it, or the backdrop would show as two bands.
        var shown = mapSize.X > mapSize.Y ? Math.Min(height, side * mapSize.Y / mapSize.X) : height;
        imgBlur.Size = new Vector2(width + Overlap, shown + Overlap);
        Outline.Size = new Vector2(width + Rim, shown + Rim);
    }

    /// <summary>Fits the map that the menu's one preview holds now.</summary>
    public void FitPreview(float height)
    {
        if (IsAlive && RenderTileMap.instance.mapData is { mapSize: var size }) Fit(size, height);
    }

    protected override Element Layout() => new Element().With(
        imgBlur = Solid(Palette.Ink).With(imgTileMap = new Image().At(Anchor.Center)).Clipped().At(Anchor.Center),
        Outline = LobbyLook.Art("map-frame").Size(0).At(Anchor.Center));
}
