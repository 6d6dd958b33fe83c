/*
 * Plays the editor through pointer and keys to test drawing, the camera, the palette and the
 * return from the preview. Each test opens its own editor with Editing, which leaves map 1
 * selected, and then compares the document, the saved text or the screen's state with what the
 * input should have done. Cells are given as column and row, counted from the top left.
 */
namespace Townwatch.Editor.Tests;

public sealed class DrawingTests : EditorStory
{
    [Fact]
    public void The_tools_write_the_cells_under_the_pointer_and_only_when_allowed()
    {
        using var editor = Editing();
        // The same stroke is tried with editing off and again after AllowEdit and Pencil. Other
        // tests draw right after AllowEdit, so the pencil is in hand from the start and this click
        // puts it down.
        editor.Paint(200, (0, 4), (1, 4));
        Clicks(editor, "AllowEdit", "Pencil");
        editor.Paint(200, (0, 4), (1, 4));
        editor.Click("Fill");
        // A drag that begins on the list must not draw, even though it ends on the canvas with
        // Fill chosen.
        editor.Drag(editor.Find("Map 1").Position, editor.CanvasPoint(3, 3));
        Assert.False(Document.IsDataHaveChanged());

        // Fill is still chosen. The rectangle ends one cell beyond the 7 by 5 map, so only columns
        // 5 and 6 of rows 3 and 4 take the 405.
        editor.Paint(405, (5, 3), (7, 5));
        editor.Click("Pencil");
        editor.Paint(209, (0, 4), (1, 4));
        editor.Press(Key.Control, Key.S);
        Assert.Contains("\n100, 100, 200, 100, 100, 405, 405\n209, 209, 200, 100, 100, 405, 405\n", SavedText);

        // Five rows lie from -2 to 2, one higher than in a match.
        Assert.Same(TileMapEditorSpriteConfig.Shared.GetTile(MapTileTheme.forest, 209),
            TileMapEditController.instance.tilemap.GetTile(new(-3, -2)));
    }

    [Fact]
    public void Panning_and_zooming_keep_clear_of_drawing_and_of_the_list()
    {
        using var editor = Editing();
        editor.Click("AllowEdit");
        var view = Camera.Main!.View.Bounds;
        var (from, to) = (editor.CanvasPoint(4, 3), editor.CanvasPoint(6, 4));

        // Neither a wheel over the list nor one turned in the middle of a left-button stroke may
        // move the view.
        editor.Wheel(editor.Find("Map 2"), 2);
        editor.Send(InputEvent.Move(from), InputEvent.Down(from), InputEvent.Wheel(2), InputEvent.Move(to), InputEvent.Up(to));
        Assert.Equal(view, Camera.Main.View.Bounds);

        // The cell grabbed with the right button must stay under the pointer, so cell (1, 1) ends
        // within one unit of where the drag stopped.
        editor.Drag(editor.CanvasPoint(1, 1), to, button: PointerButton.Right);
        Assert.True(Vector2.Distance(to, editor.CanvasPoint(1, 1)) < 1);
        editor.Wheel(from, 2);
        Assert.True(Camera.Main.View.Bounds.Height < view.Height);
        Assert.False(Document.IsDataHaveChanged());
    }

    [Fact]
    public void The_palette_follows_the_theme_and_has_a_picture_for_every_code()
    {
        using var editor = Editing();
        Clicks(editor, "Map 2", "Palette 100", "Palette 400");
        // The palette button picks the group's first code for the map's theme: 440 on the arctic
        // map, and 400 once the forest map is selected, where 446 does not carry over.
        Assert.Equal(440, Screen.selectTile);
        Assert.Equal("""{"selectMap":2}""", File.ReadAllText(InterProcessCommunicationModel.modelPath));

        Clicks(editor, "Palette 400", "Tile 446");
        Assert.Equal(446, Screen.selectTile);
        editor.Click("Map 1");
        Assert.Equal(400, Screen.selectTile);

        foreach (var theme in MapTileAssets.Themes)
        {
            // A group without sub-tiles gives null and is then checked by its own hundred.
            var codes = SubTiles.Hundreds.SelectMany(hundred => SubTiles.GetListSubTile(hundred, theme) ?? [hundred]);
            Assert.All(codes, code => Assert.NotNull(TileMapEditorSpriteConfig.Shared.GetSprite(theme, code)));
            Assert.All(ObstacleCensus.Codes(theme, 400, 500),
                code => Assert.NotEqual(ObjectIndex.none, ObjectIndexExtension.GetObstacleFromTileType(code)));
        }
    }

    [Fact]
    public void The_screen_comes_back_from_the_preview_as_it_was_left_but_with_editing_off()
    {
        // Twelve maps make a list long enough to scroll, so the scroll position can be tested too.
        // The space after the number belongs to the text that is replaced.
        using var editor = Editing(string.Concat(Enumerable.Range(1, 12).Select(map => Village.Replace("map 1 ", $"map {map} "))));
        editor.Fill("go to map", "6");
        editor.Press(Key.Enter);
        Clicks(editor, "Map 7", "Fill", "AllowEdit");
        // Two groups get a pick of their own. 301 is the current tile, while 405 must still be
        // remembered for its group after the preview.
        editor.PickCode(405);
        editor.PickCode(301);
        editor.Drag(editor.CanvasPoint(1, 1), editor.CanvasPoint(3, 2), button: PointerButton.Right);
        editor.Wheel(editor.CanvasPoint(1, 1), -2);
        var before = State();

        editor.Press(Key.Control, Key.P);
        editor.WaitForScene(EditorApp.PreviewScene);
        Assert.Equal(35, editor.Find<BattlefieldPicture>().tilemap.Cells.Count);
        editor.Click("back to editor");
        editor.Settle();

        Assert.Equal(before, State());
        Assert.False(Screen.isAllowEdit);
        editor.Click("Palette 400");
        Assert.Equal(405, Screen.selectTile);

        // The tuple is boxed but still compares by value. The list's position is rounded to ignore
        // tiny shifts, and isAllowEdit is left out because it is the one thing that must change.
        object State() => (Screen.selectMapRx.Value, Screen.selectTile, Screen.drawMode,
            Camera.Main!.View.Bounds, MathF.Round(editor.Find("Map 7").Position.Y));
    }
}
