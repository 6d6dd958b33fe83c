/*
 * Builds the panel of actions on one map and keeps its inputs and position up to date. Each Add
 * call in Layout puts a button and a hidden view into lCommands, and the window is then assembled
 * from that list; a click on a button goes to ToggleView with its command type. ShowSizeAndTheme
 * and ShowPathLengths refill the inputs, and PointAtButton places the window and its arrow. All
 * three use elements that Layout assigns, so Layout must have run first.
 */
using static Townwatch.Editor.EditorTheme;

namespace Townwatch.Editor;

partial class PopupMapInfoMoreOptions
{
    const float ArrowHalfWidth = 22;
    const float LengthRowHeight = 68;
    const float ShownLengthRows = 3.5f;

    readonly UIMesh arrowMesh = new() { Color = Palette.Slate };
    readonly Element arrowPos1 = new(), arrowPos2 = new();
    Box content = null!, parentReplacements = null!;
    ScrollView scrollPathLengths = null!;
    TextInput inputRows = null!, inputColumns = null!, inputSwapMap = null!, inputStraightRate = null!, inputEntryCount = null!;
    Toggle toggleSymmetric = null!, toggleFixPathTiles = null!, toggleUseLastRandom = null!;
    Dropdown dropdownTheme = null!;

    protected override Element Layout()
    {
        Add(CommandType.CountObjects, "objects", ObjectCounts());
        Add(CommandType.ChangeMapSz, "size",
            Field("rows", inputRows = IntegerField("rows")),
            Field("columns", inputColumns = IntegerField("columns")),
            Does("resize", Resize));
        // The replacement grid starts empty; ShowSizeAndTheme fills it with the objects of the
        // map's theme.
        Add(CommandType.ChangeTheme, "theme",
            dropdownTheme = ThemeChoice(),
            parentReplacements = Grid(2, 216, 80, 6),
            Does("change theme", ChangeTheme));
        Add(CommandType.Clone, "clone", Grid(2, 220, ControlHeight, 8,
            Clones("as it is", grid => grid), Clones("rotate 180", MapTurns.Rotate180),
            Clones("rotate left", MapTurns.RotateLeft), Clones("rotate right", MapTurns.RotateRight),
            Clones("flip up-down", MapTurns.FlipVertical), Clones("flip sideways", MapTurns.FlipHorizontal)));
        Add(CommandType.Swap, "swap",
            Field("with map", inputSwapMap = IntegerField("map id")),
            Does("swap maps", Swap));
        Add(CommandType.AI, "generate",
            Field("straight rate (%)", inputStraightRate = IntegerField("straight rate", "75")),
            Field("entries", inputEntryCount = IntegerField("entries", "1").Set(input => input.CharacterLimit = 2)),
            Field("symmetric", toggleSymmetric = CheckBox().Named("Symmetric")),
            Field("use last random", toggleUseLastRandom = CheckBox().Named("UseLastRandom")),
            Field("fix path lengths", toggleFixPathTiles = CheckBox().Named("FixPathTiles")),
            scrollPathLengths = Scroll(Column(0).Padding(new Insets(0, 0, 18, 0))).Stretch(),
            Does("generate (G)", Generate));

        // lCommands must be complete here, since a command added later would get neither a button
        // nor a view in the window.
        var buttons = Grid(3, 156, ControlHeight, 8, [.. lCommands.Select(command => command.btn)]);
        content = Window(Text($"map {mapId}"), out btnClose, 540, buttons).With([.. lCommands.Select(command => command.view)]);
        return Layer(arrowMesh.At(Anchor.Center), arrowPos1, arrowPos2, content);
    }

    static Button Does(string caption, Action command) =>
        Command(caption, Tone.Confirm).OnClick(() => EditorCommands.Attempt(command));

    void Add(CommandType type, string caption, params ReadOnlySpan<Element?> view) => lCommands.Add(new(
        type, Command(caption, Tone.Quiet).MinWidth(0).Padding(new Insets(10, 4, 10, 12)).OnClick(() => ToggleView(type)),
        Well(view).Gap(8).Stretch().Hidden()));

    Button Clones(string caption, Func<int[,], int[,]> modifier) =>
        Command(caption).Padding(new Insets(12, 4, 12, 12)).OnClick(() => Clone(modifier));

    /// <summary>
    /// The counts are taken as the element is built and go into the labels as plain text, so later
    /// edits to the map do not change them.
    /// </summary>
    Element ObjectCounts()
    {
        var theme = Document.GetMapTheme(mapId);
        var census = new ObstacleCensus(Document.currentData, mapId, theme);
        var codes = ObstacleCensus.Codes(theme, SubTiles.BigObstacle, SubTiles.SmallObstacle);
        return Column(
            Grid(2, 216, 72, 8, [.. codes.Select(code =>
                Row(new TileIcon().Show(theme, code).Size(72), Text($"x{census.Count(code)}").Left().Width(90))
                    .Named($"Count {code}"))]),
            Divider(),
            Price($"x{census.Gold(codes)}").Named("Gold"));
    }

    void ShowSizeAndTheme()
    {
        var map = Document.GetMap(mapId);
        (inputRows.Text, inputColumns.Text) = ($"{map.Height}", $"{map.Width}");
        // SetWithoutNotify raises no change event, so newThemeRx is set by hand to keep the two in
        // step.
        dropdownTheme.SetWithoutNotify((int)map.theme);
        newThemeRx.Value = map.theme;

        parentReplacements.DestroyChildren();
        // The list has to match the items on show, so it is emptied together with the grid.
        lItems.Clear();
        var entries = TileMapEditorSpriteConfig.Shared.GetEntries(map.theme);
        foreach (var entry in entries.Where(entry => entry.code >= SubTiles.SmallObstacle))
            lItems.Add(new ItemChangeObjectTheme(entry.code, map.theme, newThemeRx));
        parentReplacements.With([.. lItems]);
    }

    /// <summary>
    /// Rebuilds the fields from nothing, so lengths already typed go back to 30. Entry 0 of
    /// lPathLength belongs to path 1.
    /// </summary>
    void ShowPathLengths(int count)
    {
        scrollPathLengths.Content.DestroyChildren();
        lPathLength.Clear();
        for (var path = 1; path <= count; path++) lPathLength.Add(IntegerField($"path {path} tiles", "30"));
        scrollPathLengths.Content.With([.. lPathLength.Select(input => Field(input.Name, input).Height(LengthRowHeight))]);
        // Two paths take 2 * 68 = 136; six are capped at 3.5 * 68 = 238 and scroll.
        scrollPathLengths.Height = Math.Min(lPathLength.Count, ShownLengthRows) * LengthRowHeight;
    }

    /// <summary>Follows the button as the list scrolls, and keeps the panel on the screen as its view grows.</summary>
    void PointAtButton()
    {
        // The window is placed first, because the clamp below works on its ScreenRect.
        content.PlaceBeside(new Vector2(PanelLeft, contentPos.Position.Y + Rise));
        // Shrinking the rectangle by twice the arrow's half width keeps the arrow's root away from
        // the window's corners. Math.Clamp throws if its lower bound exceeds the upper, so the
        // window must stay taller than what is taken off.
        var edge = content.ScreenRect.Inflate(-2 * ArrowHalfWidth);
        // The root lies 8 inside the window's left edge, and the arrow's base reaches 22 to either
        // side of it, 44 in all. For a button beyond the clamped range the root stays at the
        // nearer end and the arrow slants.
        var root = new Vector2(PanelLeft + 8, Math.Clamp(contentPos.Position.Y, edge.Y, edge.YMax));
        (arrowPos1.Position, arrowPos2.Position) = (root + new Vector2(0, ArrowHalfWidth), root - new Vector2(0, ArrowHalfWidth));
        arrowMesh.CreateTriangle(arrowPos1, arrowPos2, contentPos);
    }
}
