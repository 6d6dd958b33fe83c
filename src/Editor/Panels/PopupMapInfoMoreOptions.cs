/*
 * Runs the commands of the options panel for one map, whose number is fixed when the panel is
 * made. Resize, ChangeTheme, Swap and Generate change the document first and then call Redraw, so
 * that the list entry and the canvas are drawn from the new state. ToggleView decides which
 * command's controls are open, and the generate key depends on that choice. The number of path
 * lengths runs from the toggle and the entry count through numPathLengthRx to ShowPathLengths.
 */
namespace Townwatch.Editor;

/// <summary>The commands that work on a whole map: count, resize, re-theme, clone, swap and generate.</summary>
/// <param name="contentPos">The button in the map list that the panel points at.</param>
public sealed partial class PopupMapInfoMoreOptions(int mapId, Element contentPos) : MapListPanel
{
    public enum CommandType { None = -1, CountObjects, ChangeMapSz, ChangeTheme, Clone, Swap, AI }

    sealed record CommandInfo(CommandType commandType, Button btn, Element view);

    readonly ReactiveProperty<MapTileTheme> newThemeRx = new(Document.GetMapTheme(mapId));
    readonly ReactiveProperty<int> numPathLengthRx = new(0);
    readonly List<CommandInfo> lCommands = [];
    readonly List<ItemChangeObjectTheme> lItems = [];
    readonly List<TextInput> lPathLength = [];
    CommandType activeView = CommandType.None;

    public override void ClosePopup()
    {
        base.ClosePopup();
        RandomPathVisual.instance.HideRandomPathVisual();
    }

    protected override void OnStart()
    {
        CloseWithSelection();
        ShowSizeAndTheme();
        dropdownTheme.Changed += index => newThemeRx.Value = (MapTileTheme)index;
        toggleFixPathTiles.Changed += _ => CountPathLengths();
        inputEntryCount.Changed += _ => CountPathLengths();
        numPathLengthRx.Subscribe(ShowPathLengths).AddTo(this);
        PointAtButton();
    }

    protected override void OnUpdate()
    {
        PointAtButton();
        if (activeView == CommandType.AI && Input.WasReleased(Key.G)) EditorCommands.Attempt(Generate);
    }

    void ToggleView(CommandType pressed)
    {
        // Pressing the open command again closes it: with Clone open, a second press on Clone
        // gives None.
        activeView = pressed == activeView ? CommandType.None : pressed;
        foreach (var (type, btn, view) in lCommands)
        {
            view.SetActive(type == activeView);
            btn.Skin(type == activeView ? Tone.Neutral : Tone.Quiet);
        }
        PointAtButton();
    }

    void Resize()
    {
        Document.ChangeMapSize(mapId, inputRows.Side(), inputColumns.Side());
        RandomPathVisual.instance.HideRandomPathVisual();
        Redraw();
    }

    void ChangeTheme()
    {
        var theme = newThemeRx.Value;
        // Built in full before the document is touched. One item without a choice throws here, and
        // the map keeps its theme and tiles. Two items with the same TileId would throw as well.
        var mapping = lItems.ToDictionary(
            item => item.TileId,
            item => item.SelectingNewTile ?? throw EditorCommands.Refusal($"{theme} has nothing to replace {item.TileId} with"));
        Document.ChangeTheme(mapId, theme, mapping);
        Editor.RefreshListTile();
        // Closed before the redraw, because Redraw leaves room for the panel while it is running.
        ClosePopup();
        Redraw();
    }

    void Clone(Func<int[,], int[,]> modifier)
    {
        Document.CloneMap(mapId, modifier);
        // The copy is listed as the last map, so the count after cloning is its number: cloning in
        // a document of 5 lists map 6.
        Editor.AddNewMap(Document.MapCount);
    }

    void Swap()
    {
        var other = inputSwapMap.Integer();
        // Maps are numbered from 1. With 8 maps, 1 to 8 pass, while 0 and 9 are refused before
        // anything is swapped.
        if (other < 1 || other > Document.MapCount) throw EditorCommands.Refusal($"there is no map {other}");
        Document.SwapMap(mapId, other);
        Editor.RefreshMapInfo(other);
        Editor.RefreshListTile();
        RandomPathVisual.instance.HideRandomPathVisual();
        ShowSizeAndTheme();
        Redraw();
    }

    void Generate()
    {
        // With the path toggle off, pathTilesCount is null rather than an empty list. With it on,
        // it has one number for each input in lPathLength.
        var settings = new BaseMapGenerator.GenerateMapConfig
        {
            straightRate = inputStraightRate.Integer(),
            entryCount = inputEntryCount.Integer(),
            pathTilesCount = toggleFixPathTiles.IsOn ? lPathLength.ConvertAll(input => input.Integer()) : null,
            symmetric = toggleSymmetric.IsOn,
            useLastRandom = toggleUseLastRandom.IsOn,
        };
        var departure = Document.GenerateMap(mapId, settings, RandomPathVisual.instance);
        Redraw();
        Document.Save();
        // Shown last, when the map is already drawn and saved: a departure is news about the
        // result and does not undo it.
        if (departure != null) EditorCommands.Toast(departure);
    }

    /// <summary>
    /// An entry count that gives no number keeps the last count, so the inputs stay while the field
    /// is being retyped. Switching the toggle off gives 0.
    /// </summary>
    void CountPathLengths() =>
        numPathLengthRx.Value = toggleFixPathTiles.IsOn ? inputEntryCount.AsInteger() ?? numPathLengthRx.Value : 0;

    /// <summary>Shows the whole result, beside the panel while that is open.</summary>
    void Redraw()
    {
        var area = EditorTheme.MapArea;
        // Moves the left edge of the area to the right edge of the panel, so that the map is not
        // framed beneath it.
        if (IsRunning) area = Rect.FromCorners(area.Min with { X = content.ScreenRect.XMax }, area.Max);
        Editor.RefreshMapInfo(mapId);
        TileMapEditController.instance.InitMap(mapId);
        TileMapEditController.instance.ShowWholeMap(area);
    }
}
