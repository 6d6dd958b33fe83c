namespace Townwatch.Engine;

/// <summary>The rectangle of the world that a camera shows, and its mapping onto the logical screen.</summary>
public readonly struct CameraView(Rect bounds)
{
    public readonly Rect Bounds = bounds;

    public readonly Matrix3x2 ToScreen = Matrix3x2.CreateTranslation(-bounds.Min) * Matrix3x2.CreateScale(Screen.Size / bounds.Size);

    /// <summary>Whether any of <paramref name="area"/> may be in view once it is placed in the world.</summary>
    public bool Sees(Rect area, in Matrix3x2 toWorld) => Bounds.Overlaps(area.Transformed(toWorld));
}
