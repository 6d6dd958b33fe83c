/*
 * Draws one code as a tile and hands that code to the callback when clicked. Selection is read
 * from the editor once, at layout, so the frame does not follow a later change.
 */
namespace Townwatch.Editor;

/// <summary>One code in the chooser.</summary>
public sealed class ItemChooseSubTile(int subTileId, Action<int> callback) : View
{
    readonly Image imgHighlight = EditorTheme.HighlightFrame();
    readonly float seed = Rng.Range(0, 100);

    protected override Element Layout()
    {
        var editor = UITileMapEditor.instance;
        var isSelected = editor.selectTile == subTileId;
        imgHighlight.SetActive(isSelected);
        // The selected tile is inset by 8, which leaves its frame visible around it.
        var imgTile = new TileIcon().Show(editor.SelectedTheme, subTileId).Fill(isSelected ? 8 : 0);
        return Stack(imgHighlight, Clickable(imgTile).Named($"Tile {subTileId}").Fill().OnClick(() => callback(subTileId)))
            .Size(ItemChooseTileToDraw.Side);
    }

    protected override void OnUpdate() => imgHighlight.Shimmer(seed);
}
