namespace Townwatch.Match;

/// <summary>The kept picture of one map of the random mode.</summary>
public sealed class ObjRenderMapRandom(int stage, Texture renderTexture)
{
    public readonly int stage = stage;
    public readonly Texture renderTexture = renderTexture;

    /// <summary>The map's columns and rows.</summary>
    public Vector2 sizeMap;

    /// <summary>The picture has been captured.</summary>
    public bool isGeneral;
}

/// <summary>
/// Photographs <see cref="RenderTileMap"/>. The picture is square; the map is centred and spans it with its longer side.
/// </summary>
public sealed class CameraRender : SingletonBehaviour<CameraRender>
{
    const int Side = 512;

    /// <summary>Always shows the map that was drawn last.</summary>
    public readonly Texture renderTexture = new("map preview", Side, Side);

    readonly List<ObjRenderMapRandom> renderTexturesRandom = [];

    public Camera camRender { get; private set; } = null!;

    static MapData Map => RenderTileMap.instance.mapData;

    public void SetSizeCamRender() => camRender.OrthographicSize = Math.Max(Map.mapSize.X, Map.mapSize.Y) * 0.5f;

    public void SetPosCamRender() => camRender.Position = Map.viewport.Min;

    /// <summary>Its texture is empty until the map has been captured.</summary>
    public ObjRenderMapRandom GetTextureRandomMode(int stage)
    {
        var record = renderTexturesRandom.Find(record => record.stage == stage);
        if (record == null)
            renderTexturesRandom.Add(record = new ObjRenderMapRandom(stage, new Texture($"random map {stage}", Side, Side)));
        return record;
    }

    public void SaveTextureRandomMode(int stage)
    {
        var record = GetTextureRandomMode(stage);
        if (record.isGeneral) return;
        camRender.Capture(record.renderTexture);
        (record.sizeMap, record.isGeneral) = (Map.mapSize, true);
    }

    protected override void Build() => camRender = Object.Add(new Camera { Target = renderTexture, Layers = RenderTileMap.Layer });

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var record in renderTexturesRandom) record.renderTexture.Unload();
    }
}
