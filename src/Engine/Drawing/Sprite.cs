namespace Townwatch.Engine;

/// <summary>A region of a texture with the size, pivot and nine-slice border it was authored with.</summary>
/// <param name="Region">In texels, from the texture's top left.</param>
/// <param name="Size">In logical pixels, of which <see cref="PixelsPerUnit"/> make one world unit.</param>
public sealed record Sprite(string Name, Texture Texture, Rect Region, Vector2 Size)
{
    public const float PixelsPerUnit = 96;

    public static Sprite White { get; } = new("white", Texture.White, new Rect(0, 0, 1, 1), new Vector2(PixelsPerUnit));

    /// <summary>Fractions of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>In logical pixels; zero for a picture that simply stretches.</summary>
    public Insets Border { get; init; }

    /// <summary>Texture coordinates of the region, with the origin at its top left.</summary>
    public Rect Uv { get; } = new(
        Region.X / Texture.Width, Region.Y / Texture.Height, Region.Width / Texture.Width, Region.Height / Texture.Height);

    /// <summary>The rectangle covered in world units when the pivot is at the origin.</summary>
    public Rect Bounds => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    public bool Equals(Sprite? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
