/*
 * Shows a map's number, theme and size, and opens the panels that work on it. A click sets the
 * editor's selectMapRx, which in turn moves the highlight. The text is not bound to the document,
 * so UpdateItemText has to run after a change of size or theme.
 */
namespace Townwatch.Editor;

/// <summary>One map in the list, with its options and its comparison.</summary>
public sealed class ItemTileMapList(int mapId) : View
{
    /// <summary>
    /// GoToMap multiplies this height to find an entry, so the entries must keep to it.
    /// </summary>
    public const float Height = 168;

    readonly Image imgHighlight = EditorTheme.HighlightFrame();
    Label txtInfo = null!;
    Button btnMore = null!, btnCompare = null!;

    static UITileMapEditor Editor => UITileMapEditor.instance;

    static TileMapDataManager Document => TileMapDataManager.instance;

    public void UpdateItemText()
    {
        Document.GetMapSize(mapId, out var rows, out var columns);
        txtInfo.Text = $"map {mapId}\n{Document.GetMapTheme(mapId)}\nrows: {rows}\ncolumns: {columns}";
    }

    protected override Element Layout() => Stack(
        imgHighlight,
        Clickable((txtInfo = Literal("", 24).Left()).Fill(18, 8, 76, 12)).Skin("card").Named($"Map {mapId}").Fill().OnClick(Select),
        btnMore = IconButton("gear", Tone.Neutral, 64).Named($"Options {mapId}").CenterAt(Anchor.Right, -42, 38).OnClick(OpenOptions),
        btnCompare = IconButton("copy", Tone.Quiet, 64).Named($"Compare {mapId}").CenterAt(Anchor.Right, -42, -34).OnClick(Compare))
        .Height(Height).Stretch();

    protected override void OnCreate()
    {
        UpdateItemText();
        Editor.selectMapRx.Subscribe(selected => imgHighlight.SetActive(selected == mapId)).AddTo(this);
    }

    protected override void OnUpdate() => imgHighlight.Shimmer(seed: 0);

    void Select()
    {
        // Set before the write, so the selection holds in the editor whatever becomes of the file
        // that tells the preview process.
        Editor.selectMapRx.Value = mapId;
        EditorCommands.Attempt(() => InterProcessCommunicationModel.Save(new() { selectMap = mapId }));
    }

    // The options redraw their map, and the canvas must never show one map while the tools write into another.
    void OpenOptions()
    {
        Select();
        Editor.OpenMapInfoMoreOptionsPopup(btnMore, mapId);
    }

    void Compare()
    {
        // The comparison needs the old data in memory. Without it, the toast names the path where
        // it was expected.
        if (Document.oldData != null) Editor.OpenCompareMapPopup(btnCompare.Position, mapId);
        else EditorCommands.Toast($"cannot found: {StaticUtils.ToFriendlyPath(Document.oldDataFilePath)}");
    }
}
