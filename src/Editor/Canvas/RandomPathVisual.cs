namespace Townwatch.Editor;

/// <summary>Draws generated paths as coloured lines. Each stretch lies off centre, so that shared roads show every line.</summary>
public sealed class RandomPathVisual : SingletonBehaviour<RandomPathVisual>, IPathLines
{
    const float LargestOffset = 0.4f;

    // Not the shared source: drawing must not change what a seed generates next.
    readonly Random offsets = new(0);

    public void ShowRandomPathVisual(List<Vector2Int> path, int pathIdx, int[,] data, MapTileTheme theme)
    {
        var colors = PathColors(theme);
        var color = Color.Hex(colors[pathIdx % colors.Length]);
        var line = Object.Spawn(new LineRenderer { Color = color, SortingOrder = CanvasOrder.PathLines });
        var offset = NextOffset();
        for (var i = 0; i < path.Count; i++)
        {
            bool? arrivesAcross = i > 0 ? path[i - 1].X != path[i].X : null;
            bool? leavesAcross = i + 1 < path.Count ? path[i + 1].X != path[i].X : null;
            var point = CanvasFrame.Of(data).CenterOf(path[i]);
            if ((arrivesAcross ?? leavesAcross) is { } across)
            {
                point += Aside(across, offset);
                if (leavesAcross == !across) point += Aside(!across, offset = NextOffset());
            }
            line.Points.Add(point);
        }
    }

    public void HideRandomPathVisual() => Object.DestroyChildren();

    /// <summary>Colours that stand out on each theme's ground. Further lines take them again.</summary>
    static uint[] PathColors(MapTileTheme theme) => theme switch
    {
        MapTileTheme.residential_area => [0xFFFFFF, 0xC2D30B, 0x2BF0C8, 0xF57DFF, 0xFB6B00, 0x0CD10C],
        MapTileTheme.snowland or MapTileTheme.arctic_outpost => [0xFFFFFF, 0x000000, 0xAE1000, 0x0A00F7, 0x5F169D, 0xD501BD],
        MapTileTheme.solar_farm => [0xFFFFFF, 0xF2FF00, 0x22FFDE, 0x17FF3E, 0xFF1C46, 0x0700BF],
        MapTileTheme.oil_mining => [0xFFFFFF, 0xF2FF00, 0x22FFDE, 0x17FF3E, 0xC10000, 0x0700BF],
        MapTileTheme.coastal_village => [0xFFFFFF, 0xF2FF00, 0x22FFDE, 0x17FF3E, 0xFF7600, 0xEA7BFF],
        _ => [0xFFFFFF, 0x000000, 0xB40000, 0xA500B2, 0x1115D7, 0x00AE00],
    };

    static Vector2 Aside(bool runsAcross, float offset) => runsAcross ? new(0, offset) : new(offset, 0);

    float NextOffset() => (offsets.NextSingle() * 2 - 1) * LargestOffset;
}
