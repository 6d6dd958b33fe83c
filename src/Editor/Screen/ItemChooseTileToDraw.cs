namespace Townwatch.Editor;

/// <summary>A palette entry for one hundred of codes. A click selects the code it shows, a second offers the others.</summary>
public sealed class ItemChooseTileToDraw(int baseTileId) : View
{
    public const float Side = 100;

    public readonly ReactiveProperty<int> selectSubTileRx = new(baseTileId);

    readonly Image imgHighlight = EditorTheme.HighlightFrame();
    readonly TileIcon imgTile = new();
    readonly float seed = Rng.Range(0, 100);

    static UITileMapEditor Editor => UITileMapEditor.instance;

    protected override Element Layout() =>
        Stack(imgHighlight, Clickable(imgTile.Fill(8)).Skin("field").Named($"Palette {baseTileId}").Fill().OnClick(OnClick))
            .Size(Side);

    // At once rather than at the start, so that whoever made the entry can still give it another code.
    protected override void OnCreate()
    {
        Editor.selectTileRx.Subscribe(code => imgHighlight.SetActive(SubTiles.HundredOf(code) == baseTileId)).AddTo(this);

        // Without a map there is no theme to picture, and nothing to draw on.
        Editor.selectMapRx.Subscribe(mapId => SetActive(mapId > 0)).AddTo(this);
        Editor.selectMapRx.Where(mapId => mapId > 0).Subscribe(_ =>
        {
            selectSubTileRx.Value = Editor.GetListSubTile(baseTileId)?[0] ?? baseTileId;
            ShowIcon();
        }).AddTo(this);
        selectSubTileRx.Where(_ => Editor.selectMapRx.Value > 0).Subscribe(_ => ShowIcon()).AddTo(this);
    }

    protected override void OnUpdate() => imgHighlight.Shimmer(seed);

    void ShowIcon()
    {
        var code = selectSubTileRx.Value;
        if (Editor.GetListSubTile(baseTileId)?.Contains(code) != false) imgTile.Show(Editor.SelectedTheme, code);
    }

    void OnClick()
    {
        if (!imgTile.HasPicture) return;
        if (Editor.selectTile != selectSubTileRx.Value)
            Editor.selectTileRx.Value = selectSubTileRx.Value;
        else if (Editor.GetListSubTile(baseTileId) != null)
            Editor.OpenChooseSubTilePopup(baseTileId, Position, code => Editor.selectTileRx.Value = selectSubTileRx.Value = code);
    }
}
