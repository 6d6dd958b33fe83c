namespace Townwatch.MatchUi;

/// <summary>A panel of the head-up display, measured in the world.</summary>
public readonly record struct HudBox(float HalfHeight, float HalfWidth, Vector2 Center)
{
    /// <summary>The box that the centre of an object with these half extents must stay out of.</summary>
    public Rect Around(Vector2 half) => Rect.FromCenter(Center, 2 * (new Vector2(HalfWidth, HalfHeight) + half));
}
