/*
 * Shows a rectangle of cells as four stretched white sprites. The first Draw spawns them and later
 * ones move the same four; Dispose only deactivates them, and the next Draw brings them back
 * through SetLine.
 */
namespace Townwatch.Editor;

/// <summary>The outline of the rectangle that the fill tool is dragging out.</summary>
public sealed class TileMapDrawFillPreview : SingletonBehaviour<TileMapDrawFillPreview>
{
    const float lineWidth = 0.1f;

    /// <summary>Left, top, right and bottom.</summary>
    readonly List<SceneObject> lLines = [];

    public void Draw(Vector2Int begin, Vector2Int end)
    {
        while (lLines.Count < 4) lLines.Add(Object.Spawn(NewLine()).Object);

        // Both cells count as inside, hence the added one. A drag from (5, 1) to (2, 3) spans (2,
        // 1) to (6, 4), which is 4 by 3 cells; a single cell gives 1 by 1.
        var area = Rect.FromCorners(Vector2.Min(begin, end), Vector2.Max(begin, end) + Vector2.One);
        SetLine(lLines[0], area.X, area.Center.Y, lineWidth, area.Height);
        SetLine(lLines[1], area.Center.X, area.YMax, area.Width, lineWidth);
        SetLine(lLines[2], area.XMax, area.Center.Y, lineWidth, area.Height);
        SetLine(lLines[3], area.Center.X, area.Y, area.Width, lineWidth);
    }

    /// <summary>Hides the outline until the next drag.</summary>
    public void Dispose() => lLines.ForEach(line => line.SetActive(false));

    static SpriteRenderer NewLine() => new(Sprite.White) { Color = Color.White, SortingOrder = CanvasOrder.FillOutline };

    static void SetLine(SceneObject line, float x, float y, float width, float height)
    {
        line.SetActive(true);
        (line.Position, line.LocalScale) = (new(x, y), new(width, height));
    }
}
