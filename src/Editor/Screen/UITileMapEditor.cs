/*
 * Keeps the selected map and code in reactive values that the palette, the list and the buttons
 * subscribe to, so setting one is enough to update the rest of the screen. Build lays out the
 * controls, then OnStart fills the palette and the list, connects the handlers and restores the
 * view left for a preview. OnUpdate polls the keys and the document, which decides whether saving
 * is offered. Drawing tools, by contrast, are not stored but read from their toggles.
 */
namespace Townwatch.Editor;

/// <summary>The editor's screen. It owns what is selected: the map, the code to draw and the tool.</summary>
public sealed partial class UITileMapEditor : SingletonBehaviour<UITileMapEditor>
{
    public readonly ReactiveProperty<int> selectTileRx = new(CellCode.Ground);

    /// <summary>0 until a map is selected.</summary>
    public readonly ReactiveProperty<int> selectMapRx = new(0);

    readonly ReactiveProperty<bool> isDataChangedRx = new(false);
    readonly List<ItemChooseTileToDraw> lItemTilesToDraw = [];
    /// <summary>
    /// Filled in map order, because RefreshMapInfo finds a map by its position: map 3 is at index
    /// 2.
    /// </summary>
    readonly List<ItemTileMapList> lItemTileMapList = [];

    public int selectTile => selectTileRx.Value;

    public DrawTileMapMode drawMode =>
        togglePencil.IsOn ? DrawTileMapMode.Pencil : toggleFill.IsOn ? DrawTileMapMode.Fill : DrawTileMapMode.none;

    public bool isAllowEdit => toggleAllowEdit.IsOn;

    public MapTileTheme SelectedTheme => Document.GetMapTheme(selectMapRx.Value);

    /// <summary>
    /// Static, so that it outlives this screen while the preview scene is loaded.
    /// </summary>
    internal static EditorTileMapSceneSettings? settingsBeforePreview { get; set; }

    static TileMapDataManager Document => TileMapDataManager.instance;

    static CameraComponent_pan Pan => CameraController.instance.GetCameraComponent<CameraComponent_pan>()!;

    static CameraComponent_zoom Zoom => CameraController.instance.GetCameraComponent<CameraComponent_zoom>()!;

    /// <summary>The codes of a hundred in the selected map's theme.</summary>
    public IReadOnlyList<int>? GetListSubTile(int baseTile) => SubTiles.GetListSubTile(baseTile, SelectedTheme);

    /// <summary>Lists a map that the document already holds.</summary>
    public void AddNewMap(int mapId) => lItemTileMapList.Add(parentMap.Spawn(new ItemTileMapList(mapId)));

    /// <summary>After a change of a map's size, theme or place.</summary>
    public void RefreshMapInfo(int mapId) => lItemTileMapList[mapId - 1].UpdateItemText();

    /// <summary>Makes the palette anew, with ground selected and every entry at its default.</summary>
    public void RefreshListTile()
    {
        foreach (var item in lItemTilesToDraw) item.SetActive(false);
        parentTileToDraw.DestroyChildren();
        lItemTilesToDraw.Clear();
        // Reset before the new entries subscribe, so that no code of the former theme stays
        // selected.
        selectTileRx.Value = CellCode.Ground;
        foreach (var hundred in SubTiles.Hundreds) lItemTilesToDraw.Add(parentTileToDraw.Spawn(new ItemChooseTileToDraw(hundred)));
    }

    public void OnSave(bool showToast)
    {
        // The save goes ahead whatever faults the maps have. They are only looked up afterwards,
        // for the toast.
        Document.Save();
        if (showToast) EditorCommands.Toast(SavedNote());
    }

    /// <summary>"saved", and the first fault for which the content build will refuse the maps, the selected map's first.</summary>
    string SavedNote()
    {
        // False sorts before true, and the sort is stable: with map 3 of 4 selected, the order is
        // 3, 1, 2, 4.
        var faulty = Enumerable.Range(1, Document.MapCount)
            .OrderBy(mapId => mapId != selectMapRx.Value)
            .Select(mapId => (Id: mapId, Faults: Document.Faults(mapId)))
            .Where(map => map.Faults.Count > 0)
            .ToList();
        if (faulty is not [var (mapId, faults), ..]) return "saved";
        // Counts the faulty maps besides the one named, so 3 faulty maps read as "2 more maps".
        var others = faulty.Count switch
        {
            1 => "",
            2 => "\n1 more map has a fault too",
            _ => $"\n{faulty.Count - 1} more maps have faults too",
        };
        return $"saved, but the game will not build with map {mapId}:\n{faults[0]}{others}";
    }

    protected override void Build() => Object.AddChild(new Canvas()).With(Layout());

    protected override void OnStart()
    {
        RefreshListTile();
        for (var mapId = 1; mapId <= Document.MapCount; mapId++) AddNewMap(mapId);
        btnCreateNew.Clicked += OpenConfigNewMapPopup;
        inputGotoMap.EditEnded += _ => GoToMap();

        // Switching one tool on switches the other off. Switching one off leaves the other alone,
        // since the mask is then true, so both can be off.
        togglePencil.Changed += isOn => toggleFill.IsOn &= !isOn;
        toggleFill.Changed += isOn => togglePencil.IsOn &= !isOn;
        btnSave.Clicked += SaveAndTell;
        btnPreview.Clicked += OnPreview;
        btnGenPaths.Clicked += () => OpenGenPathsPopup(selectMapRx.Value);
        selectMapRx.Subscribe(mapId => btnPreview.Interactable = btnGenPaths.Interactable = mapId > 0).AddTo(this);

        // Needs the palette and the list to be filled already, as it sets the codes of the entries
        // and the place of the scroll.
        RestoreSettingsAfterPreview();
        selectMapRx.Where(mapId => mapId > 0).Subscribe(_ => KeepCodeInTheme()).AddTo(this);
        isDataChangedRx.Subscribe(isChanged => btnSave.Interactable = isChanged).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (StaticUtils.IsPressCombinationCtrl(Key.S)) SaveAndTell();
        // The key does not pass through the button, so it needs its own check that a map is
        // selected.
        if (StaticUtils.IsPressCombinationCtrl(Key.P) && selectMapRx.Value > 0) OnPreview();
        isDataChangedRx.Value = Document.IsDataHaveChanged();
        txtHint.Text = Hint();
    }

    /// <summary>
    /// Names the first step still missing, so the order of the cases is the order in which the user
    /// has to act.
    /// </summary>
    string Hint() =>
        Document.MapCount == 0 ? "create a map to begin"
        : selectMapRx.Value == 0 ? "choose a map in the list"
        : !isAllowEdit ? "switch on \"allow edit\" to draw"
        : "left: draw    right: pan    wheel: zoom";

    void SaveAndTell() => EditorCommands.Attempt(() => OnSave(showToast: true));

    void KeepCodeInTheme()
    {
        // The theme of a newly selected map may lack the code. Code 410, under a theme that offers
        // 420, 421 and 425, becomes 420. Ground has no list and stays as it is.
        if (GetListSubTile(SubTiles.HundredOf(selectTile)) is { } codes && !codes.Contains(selectTile)) selectTileRx.Value = codes[0];
    }

    void GoToMap()
    {
        if (inputGotoMap.AsInteger() is not { } mapId) return;
        // Each entry takes its height and one gap. With a gap of 16, map 4 lies at (168 + 16) * 3
        // = 552. Numbers outside the list end at its top or bottom.
        scrollListMaps.Offset = Math.Clamp((ItemTileMapList.Height + parentMap.Gap) * (mapId - 1f), 0, scrollListMaps.MaxOffset);
    }

    void OnPreview()
    {
        // Taken before the scene changes, while the toggles, the palette and the camera can still
        // be read.
        settingsBeforePreview = new EditorTileMapSceneSettings(
            selectTile, selectMapRx.Value, drawMode, lItemTilesToDraw.ConvertAll(item => item.selectSubTileRx.Value),
            scrollListMaps.NormalizedOffset, Pan.CameraPosition, Zoom.CameraZoom);
        // The preview reads this when it starts, so it has to be set before the scene is loaded.
        PreviewTilemapController.mapId = selectMapRx.Value;
        Scenes.Load(EditorApp.PreviewScene);
    }

    void RestoreSettingsAfterPreview()
    {
        // Null until a preview has been opened, in which case the screen keeps its defaults.
        if (settingsBeforePreview is not { } view) return;
        selectTileRx.Value = view.selectTile;

        // Selecting the map moves the camera and resets the palette, so both are restored after it.
        selectMapRx.Value = view.selectMap;
        togglePencil.IsOn = view.drawMode == DrawTileMapMode.Pencil;
        toggleFill.IsOn = view.drawMode == DrawTileMapMode.Fill;
        // The settings do not record this toggle, so drawing has to be allowed again after a
        // preview.
        toggleAllowEdit.IsOn = false;
        scrollListMaps.NormalizedOffset = view.scrollListMapPos;
        (Pan.CameraPosition, Zoom.CameraZoom) = (view.cameraPos, view.cameraZoom);
        // Paired by position, which fits because the palette and the saved codes both follow the
        // order of SubTiles.Hundreds.
        foreach (var (item, code) in lItemTilesToDraw.Zip(view.lSubTileSelect)) item.selectSubTileRx.Value = code;
    }
}
