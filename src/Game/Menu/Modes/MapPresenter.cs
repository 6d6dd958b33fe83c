namespace Townwatch.Menu;

/// <summary>The panel of a mode tab that shows one map and starts a match on it. The menu previews one map at a time.</summary>
/// <param name="heightFirstImgMap">The reference height of the picture.</param>
/// <param name="strScene">The mode's match scene.</param>
public abstract class MapPresenter(float heightFirstImgMap, string strScene) : View
{
    /// <summary>The map last asked for, even while its picture is still being drawn.</summary>
    public int stage { get; private set; }

    protected MapFrame Map { get; } = new(heightFirstImgMap);

    protected Button btnStart { get; } = LobbyLook.PlayButton(300);

    /// <param name="isNextWeek">Next week's maps can be looked at, but not played.</param>
    public async Task CreateMap(GameModeType gameMode, int stage, bool isNextWeek)
    {
        this.stage = stage;
        SetupBeforeCreateMap();
        btnStart.SetActive(!isNextWeek);
        await RenderTileMap.instance.CreateMapRenderUI(stage, gameMode);
        SetAnchorForImgMap();
    }

    public void SetAnchorForImgMap() => Map.FitPreview(GetHeightFirstImgMap());

    public void InitData() => Map.Show(CameraRender.instance.renderTexture);

    protected abstract void PlayMode();

    protected virtual void SetupBeforeCreateMap() { }

    protected virtual float GetHeightFirstImgMap() => heightFirstImgMap;

    protected void LoadMatch()
    {
        GamePlayManager.stage = stage;
        TransitionEffect.instance.LoadScene(strScene);
    }

    protected override void OnCreate()
    {
        InitData();
        btnStart.Clicked += PlayMode;
    }
}
