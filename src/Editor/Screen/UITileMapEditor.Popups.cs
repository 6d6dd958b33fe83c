namespace Townwatch.Editor;

// The editor's popups are plain views under one parent. They are no part of the game's stack, and ignore the back key.
partial class UITileMapEditor
{
    public void OpenChooseSubTilePopup(int baseTileId, Vector2 position, Action<int> callback) =>
        parentPopup.Spawn(new PopupChooseSubTile(baseTileId, position, callback));

    public void OpenMapInfoMoreOptionsPopup(Element contentPos, int mapId) =>
        OpenInPlaceOf<MapListPanel>(new PopupMapInfoMoreOptions(mapId, contentPos));

    public void OpenCompareMapPopup(Vector2 contentPos, int mapId) =>
        OpenInPlaceOf<MapListPanel>(new PopupCompareMap(mapId, contentPos));

    void OpenGenPathsPopup(int mapId) => OpenInPlaceOf<PopupGenPaths>(new PopupGenPaths(mapId));

    void OpenConfigNewMapPopup() => parentPopup.Spawn(new PopupConfigCreateTileMap(Document.MapCount + 1, (rows, columns, theme) =>
    {
        Document.AddNewMap(rows, columns, theme);
        AddNewMap(Document.MapCount);
    }));

    /// <summary>Panels of a kind stand in the same place, where one would hide the other.</summary>
    void OpenInPlaceOf<T>(T panel) where T : EditorPopup
    {
        parentPopup.GetInChildren<T>()?.ClosePopup();
        parentPopup.Spawn(panel);
    }
}
