/*
 * Builds the canvas anew for each map id above 0 that the editor's selection reports. InitMap
 * first works out the frame, then tiles, grid, shade and numbers are placed by it, so they agree
 * on where a cell lies. The objects come from Build and are reused; only their contents are
 * replaced. Each update also passes the pointer to the drawing tools.
 */
namespace Townwatch.Editor;

/// <summary>The canvas: one map of the document, cell by cell, with a grid and its row and column numbers.</summary>
public sealed partial class TileMapEditController : SingletonBehaviour<TileMapEditController>
{
    const float GridLineWidth = 0.04f;
    const float NumberSize = 44;

    static readonly Color GridColor = Palette.Ink.WithAlpha(0.3f);

    SpriteRenderer mapObscure = null!;
    SceneObject lineParent = null!;
    Canvas parentCoordinateText = null!;
    /// <summary>
    /// Starts as 0 by 0, so the first map that has any cells counts as a new size and gets the
    /// camera fitted to it.
    /// </summary>
    CanvasFrame frame;

    public Tilemap tilemap { get; private set; } = null!;

    static UITileMapEditor Editor => UITileMapEditor.instance;

    static TileMapDataManager Document => TileMapDataManager.instance;

    /// <summary>Rebuilds the canvas. The camera stays where it is unless the map has another size than the last one.</summary>
    public void InitMap(int mapId)
    {
        var previous = frame;
        // Must be set before the calls below, which all read it.
        frame = CanvasFrame.Of(Document.GetMap(mapId).data);
        CreateTileMap(mapId);
        CreateTileMapGrid();
        CreateMapObscure();
        CreateCoordinateText();
        if (frame != previous) ShowWholeMap(EditorTheme.MapArea);
    }

    /// <summary>Fits the map and its numbers into a part of the screen.</summary>
    public void ShowWholeMap(Rect screen) => EditorCamera.Frame(frame.Area.Inflate(1.1f), screen);

    public void SetObscureMap(bool isObscured) => mapObscure.SetActive(isObscured);

    /// <summary>
    /// Null when the selected theme has no picture for the code.
    /// </summary>
    public TileBase? GetSelectTile(int tileId) => TileMapEditorSpriteConfig.Shared.GetTile(Editor.SelectedTheme, tileId);

    protected override void Build()
    {
        tilemap = Object.Spawn(new Tilemap());
        lineParent = Object.AddChild(new SceneObject("Grid"));
        parentCoordinateText = Object.AddChild(Canvas.InWorld().ClickThrough());
        mapObscure = Object.Spawn(new SpriteRenderer(Sprite.White) { Color = PopupShade, SortingOrder = CanvasOrder.Obscure });
        SetObscureMap(false);
    }

    protected override void OnStart() => Editor.selectMapRx.Where(mapId => mapId > 0).Subscribe(InitMap).AddTo(this);

    protected override void OnUpdate() => CheckDrawMap();

    void CreateTileMap(int mapId)
    {
        // Without this, cells of a larger map would remain around a smaller one.
        tilemap.ClearAllTiles();
        foreach (var cell in MapData.CellsOf(Document.GetMap(mapId).data))
            tilemap.SetTile(frame.ToCanvas(cell), GetSelectTile(Document.GetTileMapData(mapId, cell.X, cell.Y)));
    }

    void CreateTileMapGrid()
    {
        var area = frame.Area;
        lineParent.DestroyChildren();
        // One line more than there are rows, to close the last one: a map of 3 rows and 4 columns
        // gets 4 lines across and 5 down. Positions are the lines' centres, hence the middle of
        // the area on the other axis.
        for (var k = 0; k <= frame.Rows; k++) DrawLine(new(area.Center.X, area.YMax - k), new(area.Width, GridLineWidth));
        for (var k = 0; k <= frame.Columns; k++) DrawLine(new(area.X + k, area.Center.Y), new(GridLineWidth, area.Height));
    }

    void DrawLine(Vector2 position, Vector2 scale)
    {
        var line = lineParent.Spawn(new SpriteRenderer(Sprite.White) { Color = GridColor, SortingOrder = CanvasOrder.Grid });
        (line.Position, line.Object.LocalScale) = (position, scale);
    }

    /// <summary>
    /// Moves and stretches the shade without switching it, so a map that was obscured stays so
    /// after a rebuild.
    /// </summary>
    void CreateMapObscure() => (mapObscure.Position, mapObscure.Object.LocalScale) = (frame.Area.Center, frame.Area.Size);

    void CreateCoordinateText()
    {
        parentCoordinateText.DestroyChildren();
        // Cells just outside the grid hold the numbers, so each appears on both sides. With 3
        // rows, array row -1 becomes canvas row 2, right above the map, and array row 3 becomes
        // -2, right below it.
        for (var column = 0; column < frame.Columns; column++) Number(column, new(column, frame.Rows), new(column, -1));
        for (var row = 0; row < frame.Rows; row++) Number(row, new(-1, row), new(frame.Columns, row));

        void Number(int number, params ReadOnlySpan<Vector2Int> cells)
        {
            foreach (var cell in cells)
                parentCoordinateText.AddChild(Literal($"{number}", NumberSize).Tint(Palette.Muted)).Position = frame.CenterOf(cell);
        }
    }
}
