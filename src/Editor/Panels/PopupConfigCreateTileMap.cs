/*
 * Collects two side lengths and a theme in a window over a shade and hands them to actionClose
 * when ok is pressed, starting from 12 rows by 20 columns.
 */
using static Townwatch.Editor.EditorTheme;

namespace Townwatch.Editor;

/// <summary>Asks for the rows, columns and theme of a new map.</summary>
public sealed class PopupConfigCreateTileMap(int mapId, Action<int, int, MapTileTheme> actionClose) : EditorPopup
{
    TextInput inputRows = null!, inputColumns = null!;
    Dropdown dropdownTheme = null!;

    protected override Element Layout() => Layer(
        Cover(PopupShade),
        Window(Text($"config for map {mapId}"), out btnClose, 640,
            Field("rows", inputRows = IntegerField("rows", "12")),
            Field("columns", inputColumns = IntegerField("columns", "20")),
            Field("theme", dropdownTheme = ThemeChoice()),
            Command("ok", Tone.Confirm).OnClick(() => EditorCommands.Attempt(Confirm)))
            .At(Anchor.Center));

    /// <summary>
    /// The panel closes only after actionClose returns, so an exception from it or from reading a
    /// side leaves the window open with its input.
    /// </summary>
    void Confirm()
    {
        actionClose(inputRows.Side(), inputColumns.Side(), (MapTileTheme)dropdownTheme.Value);
        ClosePopup();
    }
}
