namespace Townwatch.Editor;

/// <summary>A map as a match draws it, or a line on why it cannot be drawn.</summary>
public abstract class BattlefieldPicture : Component
{
    Label txtStatus = null!;
    Rect? framed;

    public Tilemap tilemap { get; private set; } = null!;

    protected override void Build()
    {
        tilemap = Object.Spawn(new Tilemap());
        Object.AddChild(new Canvas()).With(txtStatus = Literal().Plain().Wrap().Width(1600).At(Anchor.Top, 0, -Sizes.Margin));
    }

    protected void ShowStatus(string text) => txtStatus.Text = text;

    protected async Task CreateMap(MapTileTheme theme, int[,] grid)
    {
        var tile = (MapTile)await AssetManager.instance.LoadTileByType(theme);
        try
        {
            var map = new MapData(grid, enableRotateTownhall: true);
            tile.Fill(tilemap, map);
            ShowStatus("");
            CameraController.instance.mainCamera.Background = tile.backdrop;

            // A redraw leaves the view where the designer put it, unless the size has changed.
            var area = Rect.FromCenter(map.viewport.Min, map.viewport.Size).Inflate(0.5f);
            if (framed != area) EditorCamera.Frame(area, Screen.Bounds);
            framed = area;
        }
        catch (MapLayoutException fault)
        {
            tilemap.ClearAllTiles();
            ShowStatus($"this map cannot be drawn: {fault.Message}");
        }
    }
}
