/*
 * Builds the controls of the editor screen and fills the fields that the rest of the class reads
 * and wires. Three bars stand around the map: palette and tools above, commands below, and the map
 * list on the left. Build runs Layout, and the fields are null until then, so code that uses them
 * belongs in OnStart or later.
 */
using static Townwatch.Editor.EditorTheme;

namespace Townwatch.Editor;

partial class UITileMapEditor
{
    Button btnCreateNew = null!, btnSave = null!, btnPreview = null!, btnGenPaths = null!;
    Toggle togglePencil = null!, toggleFill = null!, toggleAllowEdit = null!;
    /// <summary>
    /// RefreshListTile empties and refills parentTileToDraw. parentMap takes one child for each
    /// map, and its gap counts in the scroll distance of GoToMap.
    /// </summary>
    Box parentMap = null!, parentTileToDraw = null!;
    ScrollView scrollListMaps = null!;
    /// <summary>
    /// Scrolls the list to a map without selecting it.
    /// </summary>
    TextInput inputGotoMap = null!;
    /// <summary>
    /// Written anew in each OnUpdate, so text set elsewhere would not last.
    /// </summary>
    Label txtHint = null!;
    Element parentPopup = null!;

    static Box Bar(Flow flow, params ReadOnlySpan<Element?> content) =>
        new Box(flow).Skin("solid").Tint(Palette.Navy).Gap(Sizes.Gap).Blocking().With(content);

    Element Layout() => Layer(
        Bar(Flow.Row,
            parentTileToDraw = Row(20),
            Spacer(),
            Row(10, togglePencil = CheckBox(isOn: true).Named("Pencil"), Text("pencil")),
            Row(10, toggleFill = CheckBox().Named("Fill"), Text("fill")),
            Spacer(8),
            Row(10, toggleAllowEdit = Toggle().Named("AllowEdit"), Text("allow edit")))
            .Padding(28, 0).Size(MapArea.Width, TopBarHeight).At(Anchor.TopRight),
        Bar(Flow.Row,
            txtHint = Note().Left().Flex(),
            btnGenPaths = Command("check paths"),
            Command("undo (CTRL+Z)").Hidden(), // There is no undo.
            btnPreview = Command("preview (CTRL+P)"),
            btnSave = Command("save (CTRL+S)", Tone.Confirm))
            .Padding(28, 0).Size(MapArea.Width, BottomBarHeight).At(Anchor.BottomRight),
        Bar(Flow.Column,
            btnCreateNew = Command("new map", Tone.Confirm).Stretch(),
            Field("go to map", inputGotoMap = IntegerField("go to map")),
            Well((scrollListMaps = Scroll(parentMap = Column(16).Padding(new Insets(8, 8, 18, 8)))).Flex()).Padding(8).Flex())
            .Padding(16).Size(ListWidth, Screen.Height).At(Anchor.Left),
        parentPopup = Layer());
}
