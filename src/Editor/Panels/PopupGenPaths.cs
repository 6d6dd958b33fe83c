/*
 * Lists the paths that Document.Check reports for one map and draws one at a time as a line of
 * markers with a highlight running along it. OnStart fills the list and, if the report has an
 * invalid path, draws that first; a click on a row goes through SelectPath, which replaces the
 * markers. CreatePathVisual creates and destroys the markers in objPathLine, and OnUpdate only
 * recolours them.
 */
using static Townwatch.Editor.EditorTheme;

namespace Townwatch.Editor;

/// <summary>Finds a map's paths as a match would, and marks the chosen one on the canvas, or the one that is at fault.</summary>
public sealed class PopupGenPaths(int mapId) : EditorPopup
{
    /// <summary>Seconds for each step of the highlight.</summary>
    const float speedHighlight = 0.06f;

    const float RowHeight = 76;
    const float ShownRows = 5.5f;
    const float ShownRowsBesideFaults = 2.5f;
    const int MaxFaultsShown = 2;

    static readonly Color normalColor = Color.Hex(0x2a7fe0);
    static readonly Color highlightColor = Palette.Gold;

    /// <summary>
    /// Holds a path id counted from 1; -1 means that none is chosen.
    /// </summary>
    readonly ReactiveProperty<int> selectPath = new(-1);
    readonly List<SpriteRenderer> objPathLine = [];
    List<List<Vector2>> paths = [];
    int highlightPathId;
    /// <summary>
    /// Below zero, the next OnUpdate recolours the markers at once.
    /// </summary>
    float timeCounter = -1;

    ScrollView list = null!;
    Element objInvalidPath = null!;
    Label txtFault = null!;

    public void SelectPath(int pathId)
    {
        selectPath.Value = pathId;
        CreatePathVisual(paths[pathId - 1]);
    }

    public override void ClosePopup()
    {
        // The markers are spawned under Scenes.Root, not in the panel, so they have to be removed
        // separately from it.
        CreatePathVisual([]);
        base.ClosePopup();
    }

    protected override Element Layout() => Window(Text("paths"), out btnClose, 400,
        list = Scroll(Column(0).Padding(14, 0)).Stretch(),
        objInvalidPath = Column(8,
            Icon("warning"), Text("invalid map").Tint(Palette.Red), txtFault = Note().Wrap().Width(340)).Hidden())
        .At(Anchor.BottomRight, -24, BottomBarHeight + 12);

    protected override void OnStart()
    {
        CloseWithSelection();
        var report = Document.Check(mapId);
        paths = report.Paths;
        if (report.InvalidPath != null) CreatePathVisual(report.InvalidPath);
        var faults = Document.Faults(mapId, report);
        if (faults.Count > 0) Warn(DescribeFirst(faults));

        // Beside a warning the list is shorter, so that the panel stays on the screen.
        for (var pathId = 1; pathId <= paths.Count; pathId++) list.Content.With(PathRow(pathId));
        // Eight paths take 5.5 * 76 = 418 without faults and 2.5 * 76 = 190 with them; three
        // without faults take 228.
        list.Height = Math.Min(paths.Count, faults.Count == 0 ? ShownRows : ShownRowsBesideFaults) * RowHeight;
    }

    protected override void OnUpdate()
    {
        if (timeCounter >= 0)
        {
            timeCounter -= Time.Delta;
            return;
        }

        timeCounter = speedHighlight;
        // An index past the end wraps to the first marker, which also covers a switch to a shorter
        // path.
        var (count, lit) = (objPathLine.Count, highlightPathId < objPathLine.Count ? highlightPathId : 0);
        for (var i = 0; i < count; i++)
        {
            // A blend of 0 is the full highlight and 1 the normal colour, fading towards both
            // ends: with 5 markers and lit at 2 the blends are 1, 0.5, 0, 0.5, 1. Neither divisor
            // can be zero, as a marker before lit needs lit >= 1 and one after it needs lit <
            // count - 1.
            var blend = i == lit ? 0 : i < lit ? (float)(lit - i) / lit : (float)(i - lit) / (count - 1 - lit);
            objPathLine[i].Color = Color.Lerp(highlightColor, normalColor, blend);
        }
        highlightPathId = lit + 1;
    }

    Button PathRow(int pathId)
    {
        var row = Command($"path {pathId} ({paths[pathId - 1].Count} tiles)").Named($"Path {pathId}").Height(RowHeight).Stretch();
        selectPath.Subscribe(selected => row.Skin(selected == pathId ? Tone.Neutral : Tone.Quiet)).AddTo(this);
        return row.OnClick(() => SelectPath(pathId));
    }

    static string DescribeFirst(List<string> faults)
    {
        var shown = faults.Take(MaxFaultsShown);
        return string.Join('\n', faults.Count > MaxFaultsShown ? shown.Append($"and {faults.Count - MaxFaultsShown} more") : shown);
    }

    void Warn(string fault)
    {
        txtFault.Text = fault;
        objInvalidPath.SetActive(true);
    }

    void CreatePathVisual(List<Vector2> points)
    {
        foreach (var marker in objPathLine) marker.Object.Destroy();
        objPathLine.Clear();

        // The canvas lies a row higher than the match's world when the number of rows is odd.
        var lift = new Vector2(0, Document.GetMap(mapId).Height % 2);
        foreach (var point in points)
        {
            var marker = Scenes.Root.Spawn(
                new SpriteRenderer(Assets.Sprite("editor/cell/marker")) { SortingOrder = CanvasOrder.Markers });
            marker.Position = point + lift;
            objPathLine.Add(marker);
        }
        timeCounter = -1;
    }
}
