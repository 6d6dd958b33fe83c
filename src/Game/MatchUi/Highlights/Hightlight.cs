/*
 * Draws a square frame in the world and remembers which cell and colour it was given, so that
 * OtherObjectManager can find it again. Marks are pooled, so SetData has to set everything that
 * differs between uses.
 */
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>The frame round a cell, or a block of cells, that can be targeted.</summary>
public sealed class Hightlight : Component
{
    public const float SIZE_ONE = 1;

    readonly SpriteRenderer spriteRenderer = new() { SortingOrder = WorldOrder.Marks };
    readonly Sprite spYellow = Marker("highlight-yellow"), spYellowFill = Marker("highlight-yellow-fill"),
        spBlue = Marker("highlight-blue");

    public bool isYellow { get; private set; }
    public Vector2Int posArray { get; private set; }

    public void SetData(float size, Vector2Int posArray, bool isYellow, bool isFill)
    {
        (this.isYellow, this.posArray) = (isYellow, posArray);
        spriteRenderer.Size = new Vector2(size);
        // Fill wins over colour: a filled mark is yellow even when isYellow is false.
        spriteRenderer.Sprite = isFill ? spYellowFill : isYellow ? spYellow : spBlue;
    }

    protected override void Build() => Object.Add(spriteRenderer);
}
