namespace Townwatch.Editor;

/// <summary>How the editor screen was left for the preview.</summary>
/// <param name="lSubTileSelect">The code of each palette entry, in palette order.</param>
/// <param name="scrollListMapPos">From 0 at the top of the map list to 1 at its end.</param>
public sealed record EditorTileMapSceneSettings(
    int selectTile, int selectMap, DrawTileMapMode drawMode, List<int> lSubTileSelect,
    float scrollListMapPos, Vector2 cameraPos, float cameraZoom);
