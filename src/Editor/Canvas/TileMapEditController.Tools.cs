/*
 * Turns the pointer into painted cells. CheckDrawMap runs once per update and hands over to the
 * chosen tool: the pencil paints the cell under a held pointer, while the fill remembers where it
 * began, previews the rectangle and paints it on release. Both end in Paint, which changes the
 * document first and the canvas after it.
 */
namespace Townwatch.Editor;

// The pencil and the fill tool write the selected code as it is; there are no drawing rules.
partial class TileMapEditController
{
    /// <summary>The screen point at which the pending fill began.</summary>
    Vector2? beginFillPos;

    static bool IsPointerOnUI => EventSystemController.instance.ClickedOnAnyUI(StaticUtils.GetTouchPosition());

    public Vector2Int ClickPosToTileCoord(Vector2 clickPos) =>
        tilemap.WorldToCell(CameraController.instance.mainCamera.ScreenToWorld(clickPos));

    void CheckDrawMap()
    {
        if (!Editor.isAllowEdit) return;
        if (Editor.drawMode == DrawTileMapMode.Pencil) DrawModePencil();
        else if (Editor.drawMode == DrawTileMapMode.Fill) DrawModeFill();
    }

    void DrawModePencil()
    {
        if (StaticUtils.IsTouchingScreen() && !IsPointerOnUI) Paint(ClickPosToTileCoord(StaticUtils.GetTouchPosition()));
    }

    void DrawModeFill()
    {
        var pointer = StaticUtils.GetTouchPosition();
        // Only the start must be off the interface; a fill under way may be dragged across it and
        // released there.
        if (StaticUtils.IsBeginTouchScreen() && !IsPointerOnUI) beginFillPos = pointer;
        if (beginFillPos is not { } begin) return;

        TileMapDrawFillPreview.instance.Draw(ClickPosToTileCoord(begin), ClickPosToTileCoord(pointer));
        if (!StaticUtils.IsEndTouchScreen()) return;
        FillTileMap(begin, pointer);
        beginFillPos = null;
        TileMapDrawFillPreview.instance.Dispose();
    }

    void FillTileMap(Vector2 beginPos, Vector2 endPos)
    {
        var (a, b) = (ClickPosToTileCoord(beginPos), ClickPosToTileCoord(endPos));
        // Both corner cells are included, and taking minimum and maximum lets the drag run in any
        // direction.
        for (var x = Math.Min(a.X, b.X); x <= Math.Max(a.X, b.X); x++)
        {
            for (var y = Math.Min(a.Y, b.Y); y <= Math.Max(a.Y, b.Y); y++) Paint(new Vector2Int(x, y));
        }
    }

    void Paint(Vector2Int cell)
    {
        // The tile changes only if the document took the code, so the canvas does not show what
        // the document refused.
        if (SetMaptileData(cell)) tilemap.SetTile(cell, GetSelectTile(Editor.selectTile));
    }

    /// <summary>
    /// Without a selected map, an id above 0, the document is not asked at all.
    /// </summary>
    static bool SetMaptileData(Vector2Int cell) =>
        Editor.selectMapRx.Value > 0 && Document.SetTileMapData(Editor.selectMapRx.Value, Editor.selectTile, cell);
}
