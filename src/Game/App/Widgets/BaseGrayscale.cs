namespace Townwatch.App;

/// <summary>Greys out the picture on its object, for something that cannot be used now.</summary>
public abstract class BaseGrayscale : Component
{
    /// <summary>0 shows the picture's own colours, 1 grey.</summary>
    public float grayscale { get; set; }

    protected abstract void Apply();

    protected override void OnUpdate() => Apply();
}

/// <summary>On an image, a box or a button; when fully grey, so is everything in it.</summary>
public sealed class UIGrayscale : BaseGrayscale
{
    protected override void Apply() => ((Image)Object).Grayscale = grayscale;
}

/// <summary>On an object with a sprite renderer.</summary>
public sealed class SpriteGrayscale : BaseGrayscale
{
    protected override void Apply() => Object.Get<SpriteRenderer>()!.Grayscale = grayscale;
}
