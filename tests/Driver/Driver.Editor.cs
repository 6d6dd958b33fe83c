using Townwatch.Editor;

namespace Townwatch.Testing;

// The map editor, worked as a designer would.
partial class Driver
{
    /// <summary>Starts the editor on its data folder and waits for the project chooser.</summary>
    /// <param name="files">Names and texts of the files that are in the folder already.</param>
    public static Driver AtProjectChooser(DriverOptions? options = null, params (string Name, string Text)[] files) =>
        Open((options ?? new()) with { Launch = host => EditorApp.Start(host, host.DataFolder) }, driver =>
        {
            foreach (var (name, text) in files) File.WriteAllText(Path.Combine(driver.DataFolder, name), text);
            driver.WaitForScene(EditorApp.StartScene);
        });

    /// <summary>Presses "open" or "new project".</summary>
    public void EnterEditor(string choice)
    {
        Click(choice);
        WaitForScene(EditorApp.EditorScene);
        Step();
    }

    public void Fill(string inputName, string text) => Fill(Matches(inputName).OfType<TextInput>().First(), text);

    /// <summary>Picks a code from the palette, through its chooser if need be.</summary>
    public void PickCode(int code)
    {
        for (var clicks = 0; clicks < 2 && UITileMapEditor.instance.selectTile != code; clicks++)
            Click($"Palette {SubTiles.HundredOf(code)}");
        if (UITileMapEditor.instance.selectTile != code) Click($"Tile {code}");
    }

    /// <summary>Where a cell of the selected map is on the screen.</summary>
    public Vector2 CanvasPoint(int column, int row)
    {
        var grid = Find<TileMapDataManager>().GetMap(UITileMapEditor.instance.selectMapRx.Value).data;
        return Camera.Main!.WorldToScreen(CanvasFrame.Of(grid).CenterOf(new Vector2Int(column, row)));
    }

    /// <summary>Drags the current tool from one cell to another with a code.</summary>
    public void Paint(int code, (int Column, int Row) from, (int Column, int Row) to)
    {
        PickCode(code);
        Drag(CanvasPoint(from.Column, from.Row), CanvasPoint(to.Column, to.Row), frames: 30);
    }
}
