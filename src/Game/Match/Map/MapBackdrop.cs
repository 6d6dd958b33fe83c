namespace Townwatch.Match;

/// <summary>
/// What shows when the player zooms out past the map: a table in the theme's colour, on which the map lies like a board.
/// </summary>
public sealed class MapBackdrop : Component
{
    const float RimWidth = 0.25f;
    const float ShadowWidth = 0.6f;

    static readonly Vector2 ShadowOffset = new(0.1f, -0.2f);

    LineRenderer shadow = null!;
    LineRenderer rim = null!;

    public void Surround(MapData map, Color color)
    {
        CameraController.instance.mainCamera.Background = color;
        var board = Rect.FromCenter(map.viewport.Min, map.viewport.Size);
        Outline(shadow, board);
        Outline(rim, board);
    }

    protected override void Build()
    {
        shadow = Object.Spawn(
            new LineRenderer { SortingOrder = WorldOrder.Backdrop, Width = ShadowWidth, Color = Palette.Ink.WithAlpha(0.25f) });
        shadow.Object.LocalPosition = ShadowOffset;
        rim = Object.Spawn(new LineRenderer { SortingOrder = WorldOrder.Backdrop, Width = RimWidth, Color = Palette.Ink });
    }

    // It starts and ends in the middle of a side, so that all four corners are mitred.
    static void Outline(LineRenderer line, Rect board)
    {
        var start = board.Center with { Y = board.Y };
        line.Points.Clear();
        line.Points.AddRange([start, new(board.XMax, board.Y), board.Max, new(board.X, board.YMax), board.Min, start]);
    }
}
