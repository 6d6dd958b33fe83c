namespace Townwatch.Match;

/// <summary>The menu's off-screen battlefield, which <see cref="CameraRender"/> turns into the picture of a map.</summary>
public sealed class RenderTileMap : SingletonBehaviour<RenderTileMap>
{
    /// <summary>The layer bit that only the preview camera sees.</summary>
    public const int Layer = 2;

    public Tilemap tilemap { get; private set; } = null!;

    /// <summary>The map that was drawn last; null before the first.</summary>
    public MapData mapData { get; private set; } = null!;

    public int mapId { get; private set; }

    /// <summary>Draws a map, which from then on shows in <see cref="CameraRender.renderTexture"/>.</summary>
    public async Task CreateMapRenderUI(int mapId, GameModeType gameModeType)
    {
        this.mapId = mapId;
        if (!ConfigManager.HasInstance) return;

        mapData = MapData.Load(mapId, gameModeType);
        var tile = await AssetManager.instance.LoadTileByType(ConfigManager.instance.GetMapTheme(mapId, gameModeType));
        tile.Fill(tilemap, mapData);
        if (!CameraRender.HasInstance) return;

        CameraRender.instance.camRender.Background = tile.backdrop;
        CameraRender.instance.SetSizeCamRender();
        CameraRender.instance.SetPosCamRender();
    }

    /// <summary>Draws a map of the random mode and keeps its picture, so that several can be shown at once.</summary>
    public async Task CreateMapRandomRenderUI(int mapId)
    {
        await CreateMapRenderUI(mapId, GameModeType.random);
        var drawn = mapData;
        await Wait.NextFrame(this);

        // A screen that asked for another map meanwhile would otherwise leave its picture under this number for good.
        if (mapData != drawn) await CreateMapRenderUI(mapId, GameModeType.random);
        CameraRender.instance.SaveTextureRandomMode(mapId);
    }

    protected override void Build() => tilemap = Object.Add(new Tilemap { Layer = Layer });
}
